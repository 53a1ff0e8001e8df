using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Quillanor.Tools;

/// <summary>How a <see cref="Harness"/> runs its game.</summary>
public sealed record HarnessOptions
{
    public int Seed { get; init; } = 1;
    public string Language { get; init; } = "en";
    public bool IsDebugBuild { get; init; }

    /// <summary>Without it a <see cref="TestGame"/> starts with the tutorial already done.</summary>
    public bool WithTutorial { get; init; }

    /// <summary>Prepares on other threads, as the window does. A picture may then show a stand-in of another size.</summary>
    public bool WorksAhead { get; init; }

    /// <summary>A folder on the real disk. Without one the game's files are kept in memory.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Another file layer, for example one that fails.</summary>
    public IFileSystem? Files { get; init; }
}

/// <summary>
/// Runs a game without a window, on a clock that it steps. An error in the game's log that nobody has taken or
/// tolerated throws at the next step. By itself it gives an empty scene, which is all that a single component needs.
/// </summary>
public partial class Harness : IDisposable
{
    public const int FramesPerSecond = 30;

    private readonly HarnessOptions _options;
    private Renderer? _renderer;
    private int _launches;

    public Harness(HarnessOptions? options = null)
    {
        _options = options ?? new HarnessOptions();
        DataFolder = _options.DataFolder ?? Path.Combine(Path.GetTempPath(), "quillanor-in-memory");
        Files = _options.Files ?? (_options.DataFolder == null ? new MemoryFileSystem() : new DiskFileSystem());
        Device.Language = _options.Language;
        Runtime = NewRuntime();
    }

    public Runtime Runtime { get; private set; }
    public RecordedLog Log { get; } = new();
    public SteppedClock Clock { get; } = new();
    public RecordedDevice Device { get; } = new();
    public IFileSystem Files { get; }
    public string DataFolder { get; }

    /// <summary>The game time that has been stepped through, over all starts.</summary>
    public TimeSpan Played { get; private set; }

    /// <summary>For a check that must hold after every frame.</summary>
    public Action? AfterFrame { get; set; }

    /// <summary>Runs frames; the calendar clock moves with them.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            RunFrame(draw: null);
    }

    /// <summary>Runs one frame and lets the caller draw it.</summary>
    public void RunFrame(Action? draw)
    {
        var frame = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / FramesPerSecond + 1);
        Played += frame;
        Clock.Advance(frame);
        Runtime.Step(1f / FramesPerSecond, draw);
        Log.ThrowOnErrors();
        AfterFrame?.Invoke();
    }

    public void Run(double seconds) => Step((int)Math.Ceiling(seconds * FramesPerSecond - 1e-3));

    /// <summary>Runs until a condition holds, and throws if it takes longer than it should.</summary>
    public void RunUntil(
        Func<bool> condition, double seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var frames = seconds * FramesPerSecond; !condition(); frames--)
        {
            if (frames <= 0)
                throw new TimeoutException($"Waited {seconds} s in vain for {what}");
            Step();
        }
    }

    /// <summary>Ends the game and starts it again on the same files.</summary>
    /// <param name="away">How long it stays closed.</param>
    /// <param name="crash">Ends it without the quit notice.</param>
    public void Restart(TimeSpan away = default, bool crash = false)
    {
        if (crash)
            Runtime.Abort();
        else
            Runtime.Dispose();
        Clock.Advance(away);
        Runtime = NewRuntime();
        Launch();
    }

    /// <summary>The screen as it is now. The game does not move on.</summary>
    public SKImage Capture(int width = 540)
    {
        var viewport = new Viewport(width, MathF.Round(width * Screen.Height / Screen.Width));
        using var surface = SKSurface.Create(new SKImageInfo(width, (int)viewport.Height));
        Runtime.MakeCurrent();
        Layout.RebuildPending();
        _renderer ??= new Renderer();

        // The second drawing finds everything at rest, and so is the sharp one.
        _renderer.Draw(surface.Canvas, viewport);
        _renderer.Draw(surface.Canvas, viewport);
        return surface.Snapshot();
    }

    public void SavePicture(string path, int width = 540)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var image = Capture(width);
        using var png = image.Encode();
        File.WriteAllBytes(path, png.ToArray());
    }

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Runtime.Dispose();
        _renderer?.Dispose();
        Log.ThrowOnErrors();
    }

    /// <summary>Fills the scene of a new <see cref="Runtime"/> after a restart.</summary>
    protected virtual void Launch()
    {
    }

    private Runtime NewRuntime() => new(new Host
    {
        DataFolder = DataFolder,
        Files = Files,
        Log = Log,
        Device = Device,
        Time = Clock,
        Seed = unchecked(_options.Seed * 1_000_003 + _launches++),
        IsDebugBuild = _options.IsDebugBuild,
        WorksAhead = _options.WorksAhead,
    });
}
