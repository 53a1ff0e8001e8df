namespace Quillanor.Game;

/// <summary>What a package's end time says. It is local time, and the zero date until the package starts.</summary>
public static class PackageClock
{
    public static bool IsActive(DateTime endTime) => endTime > Clock.Now;

    /// <summary>At the very instant of its end a package is neither active nor over.</summary>
    public static bool IsOver(DateTime endTime) => endTime != default && endTime < Clock.Now;

    /// <summary>Whole seconds, and never fewer than 0.</summary>
    public static int SecondsLeft(DateTime endTime) => Math.Max(0, (int)(endTime - Clock.Now).TotalSeconds);

    /// <summary>Such as "2h 0m 5s", or "0m 59s" in the last hour.</summary>
    public static string ToTheSecond(int seconds) => seconds >= 3600
        ? $"{seconds / 3600}h {seconds / 60 % 60}m {seconds % 60}s"
        : $"{seconds / 60 % 60}m {seconds % 60}s";

    /// <summary>The two largest units, in the player's language.</summary>
    public static string InBrief(int seconds) =>
        ServiceContainer.Require<LocalizationManager>().GetLocalizedTimeSpan(TimeSpan.FromSeconds(seconds));
}
