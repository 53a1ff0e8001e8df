namespace Yorl;

/// <summary>Unix time: whole seconds since the start of 1970, universal time.</summary>
public static class DateTimeHelper
{
    public static int GetUnixTimestamp() => (int)Clock.UnixSeconds;

    /// <summary>A date that is not marked as universal counts as local.</summary>
    public static double ConvertToUnixTimestamp(DateTime date) =>
        new DateTimeOffset(date.ToUniversalTime()).ToUnixTimeSeconds();
}
