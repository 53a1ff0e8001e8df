using SkiaSharp;

namespace Quillanor.Tests.App;

/// <summary>
/// The renderer keeps the pixels of what stays the same beneath what changes. Two games play the same scene, one drawn
/// with kept pixels and one without, and every frame of the one must be the very frame of the other.
/// </summary>
public sealed class KeptPixelsTests
{
    private static readonly Viewport Window = new(270, 480);

    public static TheoryData<string> Scenes => [.. Plays.Keys];

    private static Dictionary<string, (Func<TestGame> Start, Action<TestGame, int> Act)> Plays { get; } = new()
    {
        ["icons fly over the board"] = (OnBoard, LaunchIcons),
        ["popups open over the board"] = (OnBoard, OpenPopups),
        ["the shop scrolls"] = (InShop, Scroll),
    };

    private static TestGame OnBoard() => TestGame.OnMap().GoToBoard();

    private static TestGame InShop()
    {
        var game = OnBoard();
        game.OpenShop();
        return game;
    }

    /// <summary>Icons fly off the board from cell after cell, and the tasks' characters move beneath them.</summary>
    private static void LaunchIcons(TestGame game, int frame)
    {
        if (frame % 3 == 0)
        {
            AnimatedSpriteRuntimeSet.Shared.Add(game.View(frame % 7, frame % 9).ScreenPoint, new Vector2(540, 1830),
                Pictures.Get("ui/coin"), 4, startSize: new Vector2(90), endSize: new Vector2(70), impulse: true, scale: true);
        }
    }

    /// <summary>Popups slide in over the board and go again.</summary>
    private static void OpenPopups(TestGame game, int frame)
    {
        var popups = game.Service<PopupManager>();
        if (frame % 40 == 5)
            popups.Show(frame % 80 == 5 ? "settings" : PopupInventory.Id);
        else if (frame % 40 == 30)
            popups.HideAll();
    }

    /// <summary>Swipes down the list and back.</summary>
    private static void Scroll(TestGame game, int frame)
    {
        var point = Screen.Center + new Vector2(0, 600 * (frame % 20 / 19f - 0.5f) * (frame / 40 % 2 == 0 ? 1 : -1));
        if (frame % 20 == 0)
            game.Runtime.Input.Press(point);
        else if (frame % 20 == 19)
            game.Runtime.Input.Release(point);
        else
            game.Runtime.Input.Move(point);
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Each_frame_drawn_over_kept_pixels_is_the_frame_drawn_without_them(string scene)
    {
        var (start, act) = Plays[scene];
        using var kept = new Player(start(), keepsBackdrop: true);
        using var plain = new Player(start(), keepsBackdrop: false);
        for (var frame = 0; frame < 120; frame++)
        {
            kept.Play(act, frame);
            plain.Play(act, frame);
            Assert.True(kept.Differences(plain) == 0, $"{scene}: frame {frame} differs");
        }
        Assert.InRange(kept.Renderer.BackdropFrames.OverKept, 40, 120);
    }

    private sealed class Player(TestGame game, bool keepsBackdrop) : IDisposable
    {
        private readonly SKSurface _surface = SKSurface.Create(new SKImageInfo((int)Window.Width, (int)Window.Height));

        public Renderer Renderer { get; } = new() { KeepsBackdrop = keepsBackdrop };

        public void Play(Action<TestGame, int> act, int frame)
        {
            game.Runtime.MakeCurrent();
            act(game, frame);
            game.RunFrame(() => Renderer.Draw(_surface.Canvas, Window));
        }

        public int Differences(Player other)
        {
            using var a = _surface.Snapshot();
            using var b = other._surface.Snapshot();
            using var pa = SKBitmap.FromImage(a);
            using var pb = SKBitmap.FromImage(b);
            return pa.Pixels.Zip(pb.Pixels).Count(pair => pair.First != pair.Second);
        }

        public void Dispose()
        {
            game.Runtime.MakeCurrent();
            Renderer.Dispose();
            game.Dispose();
            _surface.Dispose();
        }
    }
}
