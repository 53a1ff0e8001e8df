namespace Quillanor.Platform;

/// <summary>The calendar clock, which also runs while the game does not.</summary>
public static class Clock
{
    public static DateTime Now => UtcNow.ToLocalTime();
    public static DateTime UtcNow => Instant.UtcDateTime;
    public static long UnixSeconds => Instant.ToUnixTimeSeconds();

    private static DateTimeOffset Instant => Runtime.Current.Host.Time.GetUtcNow();
}

/// <summary>The frame clock: seconds that the game has been running, not counting pauses.</summary>
public static class GameTime
{
    public const float FixedDelta = 0.02f;

    public static float Now => (float)Runtime.Current.Time;

    /// <summary>The length of this frame.</summary>
    public static float Delta => Runtime.Current.Delta;

    /// <summary>The time of the latest fixed step.</summary>
    public static float Fixed => (float)Runtime.Current.FixedTime;

    public static long Frame => Runtime.Current.Frame;
}
