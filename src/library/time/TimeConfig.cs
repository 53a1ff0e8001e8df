namespace Yorl;

/// <summary>
/// A rule that turns a base time into a scheduled one. It counts by the clock face and knows no time zones, and stops at
/// either end of the calendar.
/// </summary>
public abstract class TimeConfig : Asset
{
    public abstract DateTime GetTime(DateTime baseDateTime);

    /// <summary>How many days it is, from none to six, until a day of the week comes round.</summary>
    private protected static int DaysFrom(DayOfWeek from, DayOfWeek until) => (until - from + 7) % 7;
}

/// <summary>Some seconds after the base, or before it.</summary>
public sealed class TimeConfigFixedSecondsFromBase : TimeConfig
{
    public int secondsFromBase;

    public override DateTime GetTime(DateTime baseDateTime) => baseDateTime.PlusSeconds(secondsFromBase);
}

/// <summary>The first moment at a time of day that is at least some seconds after the base.</summary>
public sealed class TimeConfigFixedTimeOnDate : TimeConfig
{
    public int secondsSinceLastActive;
    public int secondsSinceMidnight;

    public override DateTime GetTime(DateTime baseDateTime)
    {
        var earliest = baseDateTime.PlusSeconds(secondsSinceLastActive);
        var sameDay = earliest.Date.PlusSeconds(secondsSinceMidnight);
        return sameDay < earliest ? sameDay.PlusDays(1) : sameDay;
    }
}

/// <summary>A time of day on the next such weekday.</summary>
public sealed class TimeConfigNextWeekdayFromBase : TimeConfig
{
    public DayOfWeek weekday;
    public int secondsSinceMidnight;

    /// <summary>The base's own day counts, even when the time of day has passed.</summary>
    public bool inclusiveToday = true;

    public override DateTime GetTime(DateTime baseDateTime)
    {
        var first = baseDateTime.Date.PlusDays(inclusiveToday ? 0 : 1);
        return first.PlusDays(DaysFrom(first.DayOfWeek, weekday)).PlusSeconds(secondsSinceMidnight);
    }
}

/// <summary>A time of day on a weekday of the week that holds the base. It may lie before the base.</summary>
public sealed class TimeConfigDayOfCurrentWeek : TimeConfig
{
    public DayOfWeek startOfWeek;
    public DayOfWeek weekday;
    public int secondsSinceMidnight;

    /// <summary>The midnight with which the week of a time began.</summary>
    public static DateTime StartOfWeek(DateTime dt, DayOfWeek startOfWeek) =>
        dt.Date.PlusDays(-DaysFrom(startOfWeek, dt.DayOfWeek));

    public override DateTime GetTime(DateTime baseDateTime) =>
        StartOfWeek(baseDateTime, startOfWeek).PlusDays(DaysFrom(startOfWeek, weekday)).PlusSeconds(secondsSinceMidnight);
}
