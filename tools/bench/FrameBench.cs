namespace Quillanor.Tools;

/// <summary>What whole frames cost, update and drawing together.</summary>
internal static class FrameBench
{
    private const int Frames = 600;
    private const double LongestFrameInFloors = 6;

    public static IEnumerable<Measurement> Board() =>
        Measure("full board, 100 icons", BenchScenes.OnFullBoard(), BenchScenes.KeepIconsFlying, medianAtMost: 1.5);

    public static IEnumerable<Measurement> Shop()
    {
        var game = BenchScenes.OnFullBoard();
        game.OpenShop();
        return Measure("shop, scrolling", game, BenchScenes.Scroll, medianAtMost: 2);
    }

    public static IEnumerable<Measurement> Map() =>
        Measure("restored map, panning and zooming", BenchScenes.OnRestoredMap(), BenchScenes.PanAndZoom, medianAtMost: 2.5);

    /// <summary>Each popup is new to its game: its texts have not been shaped, nor its pictures turned into pixels.</summary>
    public static IEnumerable<Measurement> Popups()
    {
        using var stand = new Stand(BenchScenes.OnFullBoard());
        var popups = stand.Game.Service<PopupManager>();
        foreach (var (id, args) in BenchScenes.Popups(stand.Game))
        {
            stand.Play(Harness.FramesPerSecond);

            // A popup slides in from outside the screen, so much of its cost may come after its very first frame.
            var opening = stand.TimeFrames(Harness.FramesPerSecond, frame => _ = frame == 0 ? popups.Show(id, args) : null);
            yield return Measurement.InFloors($"{id} opens, longest frame", opening.Longest, opening.Floor, LongestFrameInFloors);
            popups.HideAll();
        }
    }

    public static IEnumerable<Measurement> Allocation()
    {
        using var stand = new Stand(BenchScenes.OnFullBoard());
        stand.Play(5 * Harness.FramesPerSecond);
        var kilobytes = Enumerable.Range(0, Frames).Select(_ => KilobytesOfAFrame()).Order().ToList();
        yield return new Measurement("allocation per frame on an idle board, mean", kilobytes.Average(), "KB")
        {
            AtMost = 1,
            Remark = $"median {kilobytes[Frames / 2]:0.00} KB; {kilobytes[^1]:0} KB in a frame that saves",
        };

        double KilobytesOfAFrame()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            stand.Play();
            return (GC.GetAllocatedBytesForCurrentThread() - before) / 1024.0;
        }
    }

    /// <summary>
    /// What the frame that saves pays on the game's thread: the records. The document's text and the file are made on a
    /// worker, which the clock of the game's thread leaves out. The files are in memory.
    /// </summary>
    public static IEnumerable<Measurement> Saving()
    {
        using var stand = new Stand(BenchScenes.OnFullBoard(lastQuest: "good_morning"));
        var state = stand.Game.Service<GameStateManager>();
        var bytes = new List<double>();
        var saves = stand.Time(100, _ =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            state.SaveInBackground();
            bytes.Add((GC.GetAllocatedBytesForCurrentThread() - before) / 1024.0);
        });
        state.Save();
        var measured = Measurement.InFloors("a late save, on the game's thread", saves.Median, saves.Floor, atMost: 1.5);
        yield return measured with { Remark = $"{measured.Remark}, {bytes.Order().ElementAt(bytes.Count / 2):0} KB" };
    }

    /// <summary>Only the screen as it first appears is drawn beforehand; what comes into sight later is paid for.</summary>
    private static IEnumerable<Measurement> Measure(string what, TestGame game, Action<TestGame, int> act, double medianAtMost)
    {
        using var stand = new Stand(game);
        stand.Play(2);
        var frames = stand.TimeFrames(Frames, frame => act(game, frame));
        yield return Measurement.InFloors($"{what}, median", frames.Median, frames.Floor, medianAtMost);
        yield return Measurement.InFloors($"{what}, 99th", frames.NinetyNinth, frames.Floor, LongestFrameInFloors);
    }
}
