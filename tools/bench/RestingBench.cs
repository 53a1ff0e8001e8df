using SkiaSharp;

namespace Quillanor.Tools;

/// <summary>
/// What a screen at rest costs a frame as the window draws it: only what changed, with poses, at the window's smaller
/// size. Frames are timed back to back and then a thirtieth of a second apart, as the window steps them: in between,
/// the processor turns to other work and loses what the frame had in its caches, and the same frame costs several
/// times as much.
/// </summary>
internal static class RestingBench
{
    private const int Frames = 300;
    private static readonly Viewport Viewport = new(549, 976);

    public static IEnumerable<Measurement> Screens()
    {
        yield return Measure("the welcome-back dialogue", () =>
        {
            var game = TestGame.OnMap(BenchScenes.AsInTheWindow).SkipPast("open_pond");
            game.Reopen(TimeSpan.FromHours(9));
            return game;
        });
        yield return Measure("the map", () => TestGame.OnMap(BenchScenes.AsInTheWindow).SkipPast("open_pond"));
        yield return Measure("the board", () => BenchScenes.OnFullBoard());
    }

    private static Measurement Measure(string what, Func<TestGame> start)
    {
        using var game = start();
        using var surface = SKSurface.Create(new SKImageInfo((int)Viewport.Width, (int)Viewport.Height));
        using var renderer = new Renderer();
        var isBlank = true;
        void Draw()
        {
            renderer.DrawChanges(surface.Canvas, Viewport, isBlank);
            isBlank = false;
        }

        // A screen's first seconds, in which its pictures are made ahead and its poses and kept pixels come, are not timed.
        for (var i = 0; i < 10 * Harness.FramesPerSecond; i++)
            game.RunFrame(Draw);
        var together = Median(game, Draw, apart: false);
        var apart = Median(game, Draw, apart: true);
        return new Measurement($"{what} at rest, frames apart", apart, "ms")
        {
            Remark = $"{together:0.00} ms back to back, {apart / together:0.0} times as much apart",
        };
    }

    private static double Median(TestGame game, Action draw, bool apart)
    {
        var times = new List<double>();
        for (var i = 0; i < Frames; i++)
        {
            var time = WorkClock.Milliseconds(() => game.RunFrame(draw));
            times.Add(time);
            if (apart)
                Thread.Sleep(TimeSpan.FromSeconds(1.0 / Harness.FramesPerSecond));
        }
        return times.Order().ElementAt(Frames / 2);
    }
}
