namespace Yorl;

/// <summary>
/// A clock that was ahead, and is then put right, leaves saved moments in the future, and whatever waits for them would
/// stand still for as long as the clock was ahead. No wait may last longer than its own length from now: a moment
/// further ahead than that counts as that length from now, and one at which something began counts as now.
/// </summary>
public static class Moments
{
    /// <param name="seconds">The longest that the wait for the moment can be.</param>
    public static DateTime AtMostAhead(DateTime moment, double seconds = 0)
    {
        var now = Clock.Now;
        if (moment <= now || seconds >= (DateTime.MaxValue - now).TotalSeconds)
            return moment;
        var latest = now.AddSeconds(Math.Max(0, seconds));
        return moment > latest ? latest : moment;
    }

    /// <inheritdoc cref="AtMostAhead(DateTime, double)"/>
    /// <param name="unixSeconds">The moment in Unix seconds.</param>
    public static long AtMostAhead(long unixSeconds, long seconds = 0) =>
        Math.Min(unixSeconds, DateTimeHelper.GetUnixTimestamp() + Math.Clamp(seconds, 0, int.MaxValue));

    /// <summary>When something began, as a record packs it into one number. It is mended there, once.</summary>
    public static DateTime Begun(ref long packed)
    {
        var moment = BinaryDate.Read(packed);
        if (AtMostAhead(moment) is var mended && mended != moment)
            packed = mended.ToBinary();
        return mended;
    }
}
