/*
 * Checks that the camera's conversions between world and screen agree with each other, with the
 * layout of canvases and with pointer hits. The tests share a camera 10 up and 10 back that looks
 * at the origin, which puts the origin at a depth of 10√2, or 14.142, in the middle of the screen
 * at (540, 960).
 */
namespace Quillanor.Tests.Platform;

public sealed class CameraTests : IDisposable
{
    private readonly Harness _game = new();
    private readonly Camera _camera = Scene.Add(new Camera { FieldOfView = 90, HalfHeight = 10 });

    /// <summary>The camera looks down at the origin, at an angle of 45 degrees.</summary>
    public CameraTests() => (_camera.Owner.Position, _camera.Owner.EulerAngles) = (new(0, 10, -10), new(45, 0, 0));

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// With a field of view of 90 degrees, half the screen's height, 960, spans as many units as
    /// the depth: 5 units at 14.142 are 339 pixels. In the orthographic case it spans `HalfHeight`,
    /// so 5 of 10 units are 480 pixels at any depth.
    /// </summary>
    [Theory]
    [InlineData(false, 540 + 960 * 5 / 14.142f)]
    [InlineData(true, 540 + 960 * 5 / 10f)]
    public void Points_pass_between_the_world_and_the_screen(bool isOrthographic, float expectedX)
    {
        _camera.IsOrthographic = isOrthographic;
        Near.Equal(new Vector3(expectedX, 960, 14.142f), _camera.WorldToScreen(new Vector3(5, 0, 0)));

        var farLeft = new Vector3(-3, 0, 7);
        var seen = _camera.WorldToScreen(farLeft);
        Assert.True(seen is { X: < 540, Y: > 960 });
        Near.Equal(farLeft, _camera.ScreenToWorld(seen));
        var ray = _camera.RayThrough(seen.XY());
        // Follows the ray to the ground: the distance at which its height reaches 0 is -Origin.Y /
        // Direction.Y.
        Near.Equal(farLeft, ray.At(-ray.Origin.Y / ray.Direction.Y));
    }

    [Theory]
    [InlineData(CanvasMode.Camera)]
    [InlineData(CanvasMode.World)]
    public void An_element_is_seen_and_hit_where_the_camera_sees_its_position(CanvasMode mode)
    {
        var canvas = Scene.Add(new Canvas { Mode = mode, Camera = _camera }).Owner;
        if (mode == CanvasMode.World)
            (canvas.Rotation, canvas.LocalScale) = (_camera.Owner.Rotation, new Vector3(0.01f));
        var element = canvas.AddElement("element", new(100, 200, 50, 50), new PointerBlocker());
        // Moved once the canvas is laid out, so an area or a hit test that still used the old
        // camera position would miss.
        _camera.Owner.Position += Vector3.UnitX;
        _game.Step();

        var seen = _camera.WorldToScreen(element.Position).XY();
        Near.Equal(seen, element.Rect!.ScreenArea.Center, within: 0.1f);
        Assert.Equal([element], Input.ElementsAt(seen));
    }

    [Fact]
    public void A_later_camera_with_a_background_becomes_the_main_one_and_covers_the_first()
    {
        Scene.Add(new Canvas { Mode = CanvasMode.Camera, Camera = _camera }).Owner.Add<PointerBlocker>();
        var cover = Scene.Add(new Camera { Order = 1, Background = Color.Black });
        // The canvas belongs to the first camera, and the cover's background hides it from the
        // pointer too; with the cover disabled, its blocker is hit again.
        Assert.Equal((cover, 0), (Camera.Main, Input.ElementsAt(Screen.Center).Count));

        cover.Enabled = false;
        Assert.Equal((_camera, 1), (Camera.Main, Input.ElementsAt(Screen.Center).Count));
    }

    /// <summary>
    /// At a height of 960 the screen is drawn at half size, 540 wide, which leaves (2000 - 540) / 2
    /// = 730 on either side. Window y runs down and screen y runs up, so the top edge maps to
    /// `Screen.Height`.
    /// </summary>
    [Fact]
    public void A_wide_window_has_the_screen_in_its_middle() =>
        Near.Equal(new Vector2(0, Screen.Height), new Viewport(2000, 960).ToScreen(new Vector2(730, 0)));
}
