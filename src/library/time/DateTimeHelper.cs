namespace Yorl;

/// <summary>Unix time: whole seconds since the start of 1970, universal time, as many as the calendar holds.</summary>
public static class DateTimeHelper
{
    public static long GetUnixTimestamp() => Clock.UnixSeconds;

    /// <summary>A date that is not marked as universal counts as local.</summary>
    public static double ConvertToUnixTimestamp(DateTime date) =>
        new DateTimeOffset(date.ToUniversalTime()).ToUnixTimeSeconds();
}
