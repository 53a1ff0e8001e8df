namespace Quillanor.Game;

// A clock that was set back, by hand or at the end of summer, must not make any wait longer than its full length.
public static partial class MergeGame
{
    /// <summary>Shortens every wait of a board that was loaded to at most its length, as every saved moment is.</summary>
    public static void AcceptClock(MergeBoard board) => ShortenOverlongWaits(board);

    /// <returns>Whether any wait was too long.</returns>
    private static bool ShortenOverlongWaits(MergeBoard board)
    {
        var foundAny = false;
        var boosts = board.mergeBoardEffects.SourceSpawnLevels;
        foreach (var slot in board.Slots)
        {
            if (slot.IsEmpty)
                continue;
            slot.LastProduced = AtMost(slot.LastProduced, secondsAhead: 0);
            slot.LastProduceCycleReset = AtMost(slot.LastProduceCycleReset, secondsAhead: 0);
            slot.SpawnedAt = AtMost(slot.SpawnedAt, secondsAhead: 0);
            slot.OpenAt = AtMost(slot.OpenAt, slot.GetLevelConfig().unlockTime);
            if (slot.Config is not SourceBoostResourceConfig booster)
                continue;

            var itsBoost = IndexEndingAt(boosts, slot.ReduceStackAt);
            slot.ReduceStackAt = AtMost(slot.ReduceStackAt, booster.boostDurationInSeconds);
            if (itsBoost >= 0)
                boosts[itsBoost] = boosts[itsBoost] with { endBoosterAt = slot.ReduceStackAt };
        }
        return foundAny;

        // Apart, since a lambda in the loop would be given a closure for every cell.
        static int IndexEndingAt(List<MergeBoardEffectSourceSpawnLevel> boosts, DateTime end) =>
            boosts.FindIndex(boost => boost.endBoosterAt == end);

        DateTime AtMost(DateTime time, double secondsAhead)
        {
            var mended = Moments.AtMostAhead(time, secondsAhead);
            foundAny |= mended != time;
            return mended;
        }
    }
}
