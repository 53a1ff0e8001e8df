namespace Quillanor.Tools;

/// <summary>What the game costs when nobody draws it, which is what tests and bots pay.</summary>
internal static class UnseenBench
{
    private const int Seconds = 300;

    public static IEnumerable<Measurement> Speed()
    {
        yield return TimesRealTime("without drawing, on a full board", BenchScenes.OnFullBoard());
        yield return TimesRealTime("without drawing, on the restored map", BenchScenes.OnRestoredMap());
    }

    public static IEnumerable<Measurement> Starting()
    {
        var starts = Enumerable.Range(0, 21).Select(_ => WorkClock.Milliseconds(() => TestGame.OnMap().Dispose())).Order().ToList();
        yield return new Measurement("a test game up to the map, median", starts[starts.Count / 2], "ms");
    }

    private static Measurement TimesRealTime(string what, TestGame game)
    {
        using (game)
            return new Measurement(what, Seconds * 1000 / WorkClock.Milliseconds(() => game.Run(Seconds)), "x real time") { AtLeast = 200 };
    }
}
