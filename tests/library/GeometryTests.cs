/*
 * Checks the conversions between canvas, world and screen coordinates, the joining of bounds, and
 * the search for children by name. The tests build small scenes in a Harness, which each test gets
 * anew and disposes of afterwards. Expected values are mostly worked out by hand; the round trip
 * compares an element with itself instead.
 */
namespace Quillanor.Tests.Library;

public sealed class GeometryTests : IDisposable
{
    private readonly Harness _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(CanvasMode.Overlay)]
    [InlineData(CanvasMode.Camera)]
    [InlineData(CanvasMode.World)]
    public void The_bounds_of_an_element_lead_back_to_where_it_is_seen(CanvasMode mode)
    {
        var camera = Scene.Add(new Camera { IsOrthographic = true, HalfHeight = 480 });
        camera.Owner.Position = new Vector3(30, 40, -10);
        var canvas = Scene.Add(new Canvas { Mode = mode, Camera = camera });
        var element = canvas.Owner.AddElement("element", new(100, 200, 50, 80));
        // The element's area goes to world bounds and back to the screen, and must arrive
        // unchanged whichever way the canvas is drawn.
        Near.Equal(element.Rect!.ScreenArea, UIUtils.BoundsToScreenRect(UIUtils.GetGOBounds(element)));
    }

    [Fact]
    public void Without_a_camera_an_element_has_no_bounds()
    {
        Assert.Equal(default, UIUtils.GetGOBounds(BareElements.Overlay()));
        Assert.Equal(["Missing camera in GetRectTransformWorldBounds"], _game.Log.TakeErrors());
    }

    [Fact]
    public void Combined_bounds_hold_their_objects_and_not_the_origin()
    {
        Component[] things = [Scene.Add(new DIContainer()), At(10), At(20)];
        // The boxes reach from 9.5 to 10.5 and from 19.5 to 20.5, together 9.5 to 20.5: centre 15,
        // size 11. The container has no extent and must not pull the result towards zero.
        Assert.Equal(new Box(new Vector3(15, 0, 0), new Vector3(11, 1, 1)), UIUtils.GetCombinedBounds(things));

        static BoxCollider At(float x) => Scene.Add(new BoxCollider { Center = new Vector3(x, 0, 0) });
    }

    /// <summary>
    /// At y 95 a height of 20 ends at 115, so it moves down to 80. A height of 150 cannot fit, and
    /// 100 - 150 = -50 keeps its upper edge at 100. The x of -7 stays outside, as the other axis is
    /// not touched.
    /// </summary>
    [Theory]
    [InlineData(-30, 20, 0)]
    [InlineData(40, 20, 40)]
    [InlineData(95, 20, 80)]
    [InlineData(-5, 150, -50)]
    public void A_rectangle_is_pushed_inside_along_one_axis_and_the_top_edge_wins(float y, float height, float expectedY) =>
        Assert.Equal(
            new Rect(-7, expectedY, 10, height),
            UIUtils.PushRectIntoBounds(new Rect(-7, y, 10, height), new Rect(0, 0, 100, 100), Axis.Vertical));

    /// <summary>
    /// The numbers fit a canvas of 1080 by 1920: 0.9 * 1080 = 972 and 0.05 * 1920 = 96.
    /// </summary>
    [Fact]
    public void A_viewport_point_is_counted_from_the_bottom_left_of_the_canvas() =>
        Near.Equal(new Vector3(972, 96, 0), Scene.Add(new Canvas()).ViewPointToWorldSpace(new Vector2(0.9f, 0.05f)));

    [Fact]
    public void A_search_by_name_goes_deep_before_it_goes_on()
    {
        var root = new SceneObject("root");
        var deep = root.AddElement("first", default).AddElement("wanted", default);
        deep.Active = false;
        root.AddElement("wanted", default);
        Assert.Equal((deep, root), (root.FindChildByNameDeep("wanted"), root.FindChildByNameDeep("root")));
    }
}
