/*
 * Checks when the runtime reports a game as calm: after four seconds without a click or a large
 * change on screen. The constructor builds a scene with a camera, a walking picture, a small
 * square and a large panel, which the tests then move or recolour. Run applies a change before
 * each frame and draws that frame onto one lasting surface, so the renderer sees a continuous
 * picture. The tests check on both sides of the limit, at 3.9 and 4.1 seconds.
 */
using SkiaSharp;

namespace Quillanor.Tests.Platform;

public sealed class CalmTests : IDisposable
{
    private static readonly Viewport Window = new(270, 480);

    private readonly Harness _game = new();
    private readonly Renderer _renderer = new();
    /// <summary>
    /// One surface serves the whole test, because DrawChanges is told that it is not blank and so
    /// builds on what earlier frames left there.
    /// </summary>
    private readonly SKSurface _kept = SKSurface.Create(new SKImageInfo((int)Window.Width, (int)Window.Height));
    private readonly Image _small = new() { Sprite = new Dot() };
    private readonly Image _large = new() { IsSolid = true };
    private readonly SceneObject _square;
    private readonly WorldPicture _walker;

    public CalmTests()
    {
        var camera = Scene.Add(new Camera { FieldOfView = 35, Background = Color.White });
        (camera.Owner.Position, camera.Owner.EulerAngles) = (new Vector3(3, 26, -22), new Vector3(50, 0, 0));
        camera.Owner.Add<WorldView>();
        _walker = Scene.Add(new WorldPicture { Sprite = new Dot() });
        _walker.Owner.Position = new Vector3(3, 0, 5);

        var canvas = BareElements.Overlay();
        _square = canvas.AddElement("small", new(0, 0, 100, 100), _small);
        // The panel covers 1080 by 1200 against 100 by 100 for the square, about 130 times the
        // area; that gap separates a large change from a small one.
        canvas.AddElement("large", new(0, 500, 1080, 1200), _large);
    }

    /// <summary>
    /// These names are compared as strings in the test below. One renamed only here would stir
    /// nothing, and the game would wrongly stay calm.
    /// </summary>
    public static TheoryData<string> Stirs => ["a click", "a large change"];

    public void Dispose()
    {
        _renderer.Dispose();
        _kept.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void A_game_left_alone_is_calm_after_four_seconds_though_small_things_go_on_moving()
    {
        Run(3.9, Live);
        Assert.False(_game.Runtime.IsCalm);

        Run(0.2, Live);
        Assert.True(_game.Runtime.IsCalm);
    }

    [Theory]
    [MemberData(nameof(Stirs))]
    public void What_stirs_keeps_the_game_from_being_calm_until_four_seconds_after(string stir)
    {
        // The game has to be calm first, so that the stir is shown to end a calm and not merely to
        // delay one.
        Run(5, _ => { });
        Assert.True(_game.Runtime.IsCalm);

        Run(2, frame =>
        {
            if (stir == "a click" && frame % 10 == 9)
                _game.Click(new Vector2(540, 960));
            // Red flips between 0 and 1, so the whole panel changes on each frame.
            if (stir == "a large change")
                _large.Color = new Color(frame % 2, 1, 1);
        });
        Assert.False(_game.Runtime.IsCalm);

        Run(3.9, _ => { });
        Assert.False(_game.Runtime.IsCalm);
        Run(0.2, _ => { });
        Assert.True(_game.Runtime.IsCalm);
    }

    /// <summary>A twinkle fades in and out and flies off, and a character walks.</summary>
    private void Live(int frame)
    {
        _small.Color = new Color(1, 1, 1, frame % 2);
        _square.Rect!.AnchoredPosition += new Vector2(8, 0);
        _walker.Owner.Position += new Vector3(0.13f, 0, 0.07f);
    }

    /// <summary>Runs frames and draws what changed in each, as the window does.</summary>
    private void Run(double seconds, Action<int> change)
    {
        // The count starts from 0 on each call, so the frame numbers handed to the change are
        // relative to this run.
        for (var frame = 0; frame < seconds * Harness.FramesPerSecond; frame++)
        {
            change(frame);
            _game.RunFrame(() => _renderer.DrawChanges(_kept.Canvas, Window, isBlank: false));
        }
    }

    private sealed class Dot : Sprite
    {
        public override string Name => "dot";
        public override Vector2 Size => new(100);

        public override void Draw(SKCanvas canvas, Vector2 size)
        {
            using var fill = new SKPaint { IsAntialias = true, Color = SKColors.Orange };
            canvas.DrawCircle(size.X / 2, size.Y / 2, size.X / 2, fill);
        }
    }
}
