/*
 * Checks rules that turn a moment into a target date, and the conversion to Unix time. The rule
 * tests go through Check, which reads short texts such as "Mon 4 09:00" as days of one fixed
 * month. That month's 4th is a Monday, which makes week boundaries easy to follow.
 */
using System.Globalization;
using static System.DayOfWeek;

namespace Quillanor.Tests.Library;

public sealed class TimeRuleTests
{
    private const int Hour = 3600;

    /// <summary>
    /// In the last row, 24 hours after Monday 20:00 is Tuesday 20:00. Tuesday's 09:00 has passed by
    /// then, so Wednesday's is the first that fits.
    /// </summary>
    [Theory]
    [InlineData(0, "Mon 4 08:59", "Mon 4 09:00")]
    [InlineData(0, "Mon 4 09:00", "Mon 4 09:00")]
    [InlineData(0, "Mon 4 09:01", "Tue 5 09:00")]
    [InlineData(24, "Mon 4 20:00", "Wed 6 09:00")]
    public void A_time_of_day_is_the_first_that_is_not_too_early(int hoursAway, string from, string expected) => Check(
        new TimeConfigFixedTimeOnDate { secondsSinceLastActive = hoursAway * Hour, secondsSinceMidnight = 9 * Hour },
        from,
        expected);

    /// <summary>
    /// When today counts, the result may lie before the given moment, as 18:00 does at 20:00. When
    /// it does not, a Sunday leads to the one seven days later.
    /// </summary>
    [Theory]
    [InlineData(true, "Sun 10 20:00", "Sun 10 18:00")]
    [InlineData(false, "Sun 10 12:00", "Sun 17 18:00")]
    [InlineData(true, "Mon 4 12:00", "Sun 10 18:00")]
    public void The_next_weekday_may_be_today(bool today, string from, string expected) => Check(
        new TimeConfigNextWeekdayFromBase { weekday = Sunday, secondsSinceMidnight = 18 * Hour, inclusiveToday = today },
        from,
        expected);

    [Theory]
    [InlineData(Sunday, "Mon 4 00:00", "Sun 10 00:00")]
    [InlineData(Sunday, "Sun 10 23:59", "Sun 10 00:00")]
    [InlineData(Monday, "Wed 6 12:00", "Mon 4 00:00")]
    public void A_day_of_the_current_week_may_lie_in_the_past(DayOfWeek weekday, string from, string expected) =>
        Check(new TimeConfigDayOfCurrentWeek { startOfWeek = Monday, weekday = weekday }, from, expected);

    [Fact]
    public void Unix_time_is_rounded_down_and_takes_an_unmarked_date_as_local()
    {
        using var game = new Harness();
        game.Clock.Now = DateTimeOffset.FromUnixTimeMilliseconds(1_800_000_000_900);
        Assert.Equal(1_800_000_000, DateTimeHelper.GetUnixTimestamp());
        // A date built from bare ticks has an unspecified kind, and it must be read as local time
        // to give the same second.
        Assert.Equal(1_800_000_000, DateTimeHelper.ConvertToUnixTimestamp(new DateTime(Clock.Now.Ticks)));
        // Half a second before the epoch is -1; cutting off the fraction would give 0.
        Assert.Equal(-1, DateTimeHelper.ConvertToUnixTimestamp(DateTime.UnixEpoch.AddSeconds(-0.5)));
    }

    private static void Check(TimeConfig rule, string from, string expected)
    {
        var result = rule.GetTime(InJanuary(from));
        // Equality of DateTime ignores the kind, so it is compared separately.
        Assert.Equal((InJanuary(expected), DateTimeKind.Local), (result, result.Kind));
    }

    /// <summary>
    /// Parsing throws if the weekday does not match the date, which catches mistakes in the test
    /// data.
    /// </summary>
    private static DateTime InJanuary(string time) =>
        DateTime.ParseExact($"2027-01 {time}", "yyyy-MM ddd d HH:mm", CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal);
}
