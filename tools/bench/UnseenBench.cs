/*
 * Sets played game time against the time the work takes, on a full board, on the restored map and
 * with a bot, and times how long a new game takes to start and close.
 */
namespace Quillanor.Tools;

/// <summary>What the game costs when nobody draws it, which is what tests and bots pay.</summary>
internal static class UnseenBench
{
    private const int Seconds = 300;

    public static IEnumerable<Measurement> Speed()
    {
        yield return TimesRealTime("without drawing, on a full board", BenchScenes.OnFullBoard());
        yield return TimesRealTime("without drawing, on the restored map", BenchScenes.OnRestoredMap());

        using var game = TestGame.OnMap();
        var player = new Player(game);
        var end = game.Clock.Now.AddSeconds(Seconds);
        yield return TimesRealTime("without drawing, with the bot playing", () =>
        {
            // The game's clock ends the loop, not a number of moves, so each move may take its own
            // length of game time.
            while (game.Clock.Now < end)
                player.Act();
        });
    }

    public static IEnumerable<Measurement> Starting()
    {
        // An odd number of starts leaves one in the middle, index 10 once sorted.
        var starts = Enumerable.Range(0, 21).Select(_ => WorkClock.Milliseconds(() => TestGame.OnMap().Dispose())).ToList();
        starts.Sort();
        yield return new Measurement("a test game up to the map, median", starts[starts.Count / 2], "ms");
    }

    private static Measurement TimesRealTime(string what, TestGame game)
    {
        using (game)
            return TimesRealTime(what, () => game.Run(Seconds));
    }

    /// <summary>
    /// 300 seconds played in 1500 ms give 200, which just meets the goal.
    /// </summary>
    private static Measurement TimesRealTime(string what, Action run) =>
        new(what, Seconds * 1000 / WorkClock.Milliseconds(run), "x real time") { AtLeast = 200 };
}
