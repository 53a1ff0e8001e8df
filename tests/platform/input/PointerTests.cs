/*
 * Checks how presses, moves and releases become events on elements, and which elements lie under a
 * point. Most tests lay elements on the shared canvas, feed the pointer through the queue or the
 * harness's gestures, and then compare what was heard or hit. The test components write to one
 * list, so its order is the order of events across all of them. Events put straight into the queue
 * take effect at the next Step. The harness is the first instance field, so it exists before the
 * canvas is made.
 */
namespace Quillanor.Tests.Platform;

public sealed class PointerTests : IDisposable
{
    private static readonly Rect Square = new(0, 0, 400, 400);
    private static readonly Vector2 Inside = new(100, 100), Outside = new(900, 900);

    private readonly Harness _game = new();
    private readonly SceneObject _canvas = BareElements.Overlay();
    private readonly List<string> _heard = [];

    private InputQueue Hand => _game.Runtime.Input;
    private string Heard => string.Join(", ", _heard);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Clicks_shorter_than_a_frame_are_not_lost()
    {
        _canvas.AddElement("a", Square, new Clickable(_heard));
        for (var i = 0; i < 2; i++)
        {
            Hand.Press(Inside);
            Hand.Release(Inside);
        }
        _game.Step();

        // Both clicks were queued before the single Step, so all six events come from one frame,
        // in order.
        Assert.Equal("a down, a up, a click, a down, a up, a click", Heard);
        // Pressed and released are both true for that frame, while held tells the state at its
        // end.
        Assert.Equal((true, true, false), (Input.PointerPressed, Input.PointerReleased, Input.PointerHeld));
    }

    /// <summary>
    /// The distance at which a press turns into a drag lies between 15 and 200. Once it is passed
    /// the click is withheld, and the end of the drag is told after the release.
    /// </summary>
    [Theory]
    [InlineData(15, "a down, a up, a click")]
    [InlineData(200, "a down, a begin, a drag, a up, a end")]
    public void A_shaky_hand_still_clicks_and_a_drag_does_not(float distance, string expected)
    {
        _canvas.AddElement("a", Square, new Draggable(_heard));
        _game.Drag(Inside, Inside + new Vector2(distance, 0), frames: 1);
        Assert.Equal(expected, Heard);
    }

    [Fact]
    public void A_press_that_ends_elsewhere_or_whose_release_got_lost_is_no_click()
    {
        _canvas.AddElement("a", Square, new Clickable(_heard));
        // The release outside still reaches the element that was pressed, but gives no click.
        _game.Drag(Inside, Outside);
        // This press has no release. The next press, made outside, ends it with the second "a up",
        // again without a click.
        Hand.Press(Inside);
        _game.Step();
        _game.Click(Outside);
        Assert.Equal("a down, a up, a down, a up", Heard);
    }

    [Fact]
    public void Only_the_first_finger_works_the_interface()
    {
        _canvas.AddElement("a", Square, new Clickable(_heard));
        // The first finger lands on nothing, yet the interface stays its own: the second one is
        // tracked but presses no element.
        Hand.Press(Outside, finger: 1);
        Hand.Press(Inside, finger: 2);
        _game.Step();
        Assert.Equal(2, Input.Fingers.Count);

        Hand.Release(Outside, finger: 1);
        Hand.Release(Inside, finger: 2);
        _game.Step();
        Assert.Empty(_heard);
    }

    [Fact]
    public void A_click_passes_through_pictures_and_rises_from_a_blocker_to_its_parent()
    {
        _canvas.AddElement("under", Square, new Clickable(_heard));
        // The parent has no area of its own and is reached only through its child. The blocker
        // handles no press, so the press rises to the parent, and "under" hears nothing.
        _canvas.AddElement("parent", default, new Clickable(_heard)).AddElement("blocker", Square, new PointerBlocker());
        _canvas.AddElement("picture", Square, new Image { IsSolid = true });
        _game.Click(Inside);
        Assert.Equal("parent down, parent up, parent click", Heard);
    }

    [Fact]
    public void Elements_lie_in_the_order_in_which_they_are_drawn()
    {
        BareElements.Overlay(sortOrder: 5).AddElement("popup", Square, new PointerBlocker());
        var first = _canvas.AddElement("first", Square, new PointerBlocker());
        first.AddElement("lifted", Square, new Canvas { SortOrder = 9 }, new PointerBlocker());
        first.AddElement("child", Square, new PointerBlocker());
        _canvas.AddElement("second", Square, new PointerBlocker());
        _canvas.AddElement("hidden", Square, new PointerBlocker()).Active = false;
        Scene.Add(new Canvas { Mode = CanvasMode.Camera, Camera = Scene.Add(new Camera()), SortOrder = 99 })
            .Owner.AddElement("board", Square, new PointerBlocker());

        // A nested canvas with order 9 comes before the popup with 5. Within one canvas later
        // siblings lie on top and children lie above their parent. The camera's canvas comes last
        // in spite of its order of 99, and the inactive element is left out.
        Assert.Equal(["lifted", "popup", "second", "child", "first", "board"], NamesAt(Inside));
    }

    [Fact]
    public void A_mask_hides_what_lies_outside_it_and_a_turned_element_is_hit_where_it_is_seen()
    {
        var mask = _canvas.AddElement("mask", Square, new Mask());
        var bar = mask.AddElement("bar", new(-300, 190, 1000, 20), new PointerBlocker());
        // The bar turns about its middle at (200, 200), so it now covers x from 190 to 210 and y
        // from -300 to 700. The second point is on the bar but above the mask's edge at 400; the
        // third would be hit only if the bar still lay flat.
        bar.LocalEulerAngles = new Vector3(0, 0, 90);
        Assert.Equal(["bar"], NamesAt(new(200, 390)));
        Assert.Empty(NamesAt(new(200, 410)));
        Assert.Empty(NamesAt(new(390, 200)));
    }

    [Fact]
    public void A_group_that_takes_no_pointer_lets_it_through_all_its_elements()
    {
        var group = _canvas.AddElement("group", Square, new AlphaGroup { TakesPointer = false });
        group.AddElement("plain", Square, new PointerBlocker());
        // A canvas of its own does not take an element out of the group's rule.
        group.AddElement("lifted", Square, new Canvas { SortOrder = 1 }, new PointerBlocker());
        Assert.Empty(NamesAt(Inside));
    }

    [Fact]
    public void A_press_counts_as_over_the_interface_even_when_it_makes_the_element_go()
    {
        var element = _canvas.AddElement("a", Square, new Button());
        // The element is destroyed during the click, within the frame whose press is asked about
        // below.
        element.Require<Button>().Clicked.Add(element.DestroyNow);
        Hand.Press(Inside);
        Hand.Release(Inside);
        _game.Step();
        Assert.Equal((true, true), (element.IsDestroyed, Input.IsPointerOverInterface));
    }

    /// <summary>
    /// The names come topmost first.
    /// </summary>
    private static IEnumerable<string> NamesAt(Vector2 point) => Input.ElementsAt(point).Select(element => element.Name);

    private class Clickable(List<string> heard) : UIComponent, IPressHandler, IClickHandler
    {
        public void OnPointerDown(PointerEvent pointer) => Hear("down");
        public void OnPointerUp(PointerEvent pointer) => Hear("up");
        public void OnPointerClick(PointerEvent pointer) => Hear("click");

        protected void Hear(string what) => heard.Add($"{Owner.Name} {what}");
    }

    private sealed class Draggable(List<string> heard) : Clickable(heard), IDragHandler
    {
        public void OnBeginDrag(PointerEvent pointer) => Hear("begin");
        public void OnDrag(PointerEvent pointer) => Hear("drag");
        public void OnEndDrag(PointerEvent pointer) => Hear("end");
    }
}
