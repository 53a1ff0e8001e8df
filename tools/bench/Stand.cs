using SkiaSharp;

namespace Quillanor.Tools;

/// <summary>
/// Plays a game with every frame drawn, as the window does, and times work on it. The floor is drawn on the same surface
/// before each piece of work, so that whatever slows the machine down slows both.
/// </summary>
internal sealed class Stand : IDisposable
{
    private static readonly Viewport Viewport = new(540, 960);

    private readonly SKSurface _surface = SKSurface.Create(new SKImageInfo((int)Viewport.Width, (int)Viewport.Height));
    private readonly Renderer _renderer = new();
    private readonly Floor _floor = new();
    private readonly Action _draw;

    public Stand(TestGame game)
    {
        Game = game;
        _draw = () => _renderer.Draw(_surface.Canvas, Viewport);
    }

    public TestGame Game { get; }

    public void Play(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Game.RunFrame(_draw);
    }

    public Timings Time(int times, Action<int> work)
    {
        Timings timings = new();
        for (var i = 0; i < times; i++)
        {
            var floor = WorkClock.Milliseconds(() => _floor.Draw(_surface.Canvas));
            timings.Add(WorkClock.Milliseconds(() => work(i)), floor);
        }
        return timings;
    }

    /// <summary>Times whole frames: what the player does before each, the update and the drawing.</summary>
    public Timings TimeFrames(int frames, Action<int> act) => Time(frames, frame =>
    {
        act(frame);
        Play();
    });

    public void Dispose()
    {
        Game.Dispose();
        _floor.Dispose();
        _renderer.Dispose();
        _surface.Dispose();
    }
}
