/*
 * Checks that ScreenManager creates a screen once, shows one at a time and gives its canvas the
 * right camera. The templates wrap a Probe, which records the arguments that Init receives, and
 * one bare template has no ScreenBehaviour. Tests call Show and then read the active screens or
 * the camera of the canvas.
 */
using Quillanor.App;
using static Quillanor.App.Kit;

namespace Quillanor.Tests.Framework;

public sealed class ScreenTests : IDisposable
{
    private readonly Harness _game = new();
    private readonly ScreenManager _screens;

    public ScreenTests() => _screens = Scene.Add(new ScreenManager
    {
        screenPrefabs = [On("map", CanvasMode.Overlay), On("board", CanvasMode.Camera), new("bare", () => Group("bare"))],
    });

    /// <summary>
    /// Screens that were switched off stay in the manager's list, so only the active ones count as
    /// shown.
    /// </summary>
    private IEnumerable<string> Shown => _screens.screens.Where(each => each.Owner.Active).Select(each => each.screenId);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_screen_is_created_and_told_its_arguments_once_and_then_only_switched()
    {
        var args = new ScreenArgs();
        _screens.Show("map", args);
        _screens.Show("board");
        Assert.Equal(["board"], Shown);

        _screens.Show("map", new ScreenArgs());
        Assert.Equal(["map"], Shown);
        // Told holds just the first arguments: the second Show reuses the screen and does not call
        // Init again.
        Assert.Equal([args], Assert.Single(Scene.FindAll<Probe>(), each => each.screenId == "map").Told);
    }

    [Theory]
    [InlineData("nowhere", "Missing screen prefab: nowhere")]
    [InlineData("bare", "Missing ScreenBehaviour: bare")]
    public void A_screen_that_cannot_be_created_leaves_none_shown(string id, string warning)
    {
        _screens.Show("map");
        _screens.Show(id);

        // The earlier screen is hidden even though the new one fails.
        Assert.Empty(Shown);
        Assert.Equal([warning], _game.Log.Warnings);
    }

    [Fact]
    public void A_camera_canvas_is_seen_through_the_interface_camera_or_else_the_main_one()
    {
        var main = Scene.Add(new Camera());
        Assert.Same(main, CameraOf("board"));

        // Not the main camera, yet its UICamera makes it the one preferred.
        var marked = Scene.Add(new Camera { IsMain = false });
        marked.Owner.Add<UICamera>();
        Assert.Same(marked, CameraOf("board"));
        Assert.Null(CameraOf("map"));

        // An overlay canvas gets no camera until attachCamera is set, and the next Show applies
        // it.
        _screens.Find("map")!.attachCamera = true;
        Assert.Same(marked, CameraOf("map"));
    }

    private static Template On(string id, CanvasMode mode) =>
        new(id, () => Group(id).With(new Canvas { Mode = mode }, new Probe()));

    private Camera? CameraOf(string id)
    {
        _screens.Show(id);
        return _screens.Find(id)!.Owner.Require<Canvas>().Camera;
    }

    private sealed class Probe : ScreenBehaviour
    {
        public List<ScreenArgs?> Told { get; } = [];

        public override void Init(ScreenArgs? args) => Told.Add(args);
    }
}
