namespace Quillanor.Tools;

/// <summary>Looks for leaks: what one run of the game holds after an hour of play, against ten minutes.</summary>
internal static class GrowthBench
{
    public static IEnumerable<Measurement> AnHourOfPlay()
    {
        using var stand = new Stand(TestGame.OnMap(BenchScenes.AsInTheWindow));
        Play(stand, minutes: 10);
        var early = CountOnTheBoard(stand);
        Play(stand, minutes: 50);
        foreach (var (what, late) in CountOnTheBoard(stand))
        {
            var growth = late == early[what] ? 0 : 100 * (late / early[what] - 1);
            yield return new Measurement($"{what} after an hour of play", growth, "% more")
            {
                AtMost = what == Census.AllTweens ? null : 10,
                Remark = $"{early[what]:0} after ten minutes, then {late:0}",
            };
        }
    }

    /// <summary>One frame is drawn for each move. Instead of waiting for energy, the calendar leaps ahead.</summary>
    private static void Play(Stand stand, int minutes)
    {
        var player = new Player(stand.Game);
        for (var second = 0; second < minutes * 60; second++)
        {
            if (player.Act() == Move.WaitForEnergy)
                stand.Game.Clock.Advance(TimeSpan.FromHours(3));
            stand.Play();
        }
    }

    private static OrderedDictionary<string, double> CountOnTheBoard(Stand stand)
    {
        var game = stand.Game;
        var player = new Player(game);
        while (game.Mode != GameModeIds.Merge || game.Service<PopupManager>().IsAnyPopupVisible)
            player.Act();
        stand.Play(10 * Harness.FramesPerSecond);

        var counts = Census.Of(game.Runtime);
        counts["heap (KB)"] = GC.GetTotalMemory(forceFullCollection: true) / 1024.0;
        return counts;
    }
}
