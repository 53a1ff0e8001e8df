namespace Quillanor.Platform;

/// <summary>The calendar clock, which also runs while the game does not.</summary>
public static class Clock
{
    /// <summary>
    /// The latest moment that the game takes from the system's clock: a day or two before the calendar's last year in
    /// any time zone, so that a wait that begins then still ends within the calendar, and a saved date never lies in
    /// that year, which a record reads as damage. A clock that shows a later moment stands still there.
    /// </summary>
    public static readonly DateTimeOffset Latest = new(DateTime.MaxValue.Year - 1, 12, 30, 0, 0, 0, TimeSpan.Zero);

    /// <summary>The earliest, the start of Unix time, which a clock that has lost its setting may show or pass.</summary>
    public static readonly DateTimeOffset Earliest = DateTimeOffset.UnixEpoch;

    public static DateTime Now => UtcNow.ToLocalTime();
    public static DateTime UtcNow => Instant.UtcDateTime;
    public static long UnixSeconds => Instant.ToUnixTimeSeconds();

    private static DateTimeOffset Instant =>
        Runtime.Current.Host.Time.GetUtcNow() is var now && now > Latest ? Latest : now < Earliest ? Earliest : now;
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
