namespace Yorl;

/// <summary>Sums of dates that stop at either end of the calendar, where the plain ones throw.</summary>
public static class Calendar
{
    private static readonly double Span = DateTime.MaxValue.Ticks;

    public static DateTime PlusSeconds(this DateTime date, double seconds) => double.IsNaN(seconds)
        ? date
        : date.Plus(TimeSpan.FromTicks((long)Math.Clamp(seconds * TimeSpan.TicksPerSecond, -Span, Span)));

    public static DateTime PlusDays(this DateTime date, double days) => date.PlusSeconds(days * 86400);

    public static DateTime Plus(this DateTime date, TimeSpan span)
    {
        var ticks = span.Ticks >= 0
            ? Math.Min(span.Ticks, DateTime.MaxValue.Ticks - date.Ticks)
            : Math.Max(span.Ticks, -date.Ticks);
        return date.AddTicks(ticks);
    }
}
