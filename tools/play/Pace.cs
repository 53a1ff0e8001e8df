/*
 * Adds up play time, closed time and actions for one chapter or the whole game. Playthrough calls
 * Count once for every move and CountWait for every closure, on both the chapter and the total.
 */
namespace Quillanor.Tools;

/// <summary>What a stretch of play took.</summary>
public sealed record Pace(string Name)
{
    public TimeSpan Played { get; private set; }

    /// <summary>The time for which the game was closed.</summary>
    public TimeSpan Waited { get; private set; }

    public TimeSpan LongestWait { get; private set; }

    public int Actions { get; private set; }

    public int Waits { get; private set; }

    public void Count(Move move)
    {
        // A move lasts one second of game time, so merely watching adds time but no action.
        Played += TimeSpan.FromSeconds(1);
        if (move.Gesture != null)
            Actions++;
    }

    public void CountWait(TimeSpan wait)
    {
        Waits++;
        Waited += wait;
        if (wait > LongestWait)
            LongestWait = wait;
    }

    public override string ToString() =>
        $"{Name,-10} {Played.TotalMinutes,6:F1} min of play {(Played + Waited).TotalDays,5:F1} days {Actions,6} actions "
        + $"{Waits,3} waits, the longest {LongestWait.TotalHours:F1} h";
}
