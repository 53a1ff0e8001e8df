/*
 * Drives a PopupManager through a stepped game and checks how popups slide, fade, stack, refuse to
 * open and close. xUnit builds a new instance for each test, so the harness, the manager with its
 * three templates and both counters start afresh, and Dispose shuts the harness down. Tests call
 * Show or Hide, let time pass with Step or Run, and then read positions, alpha and counts. Plain
 * supplies the usual popup, whose panel counts a click and hides the popup with it.
 */
using Quillanor.App;
using static Quillanor.App.Kit;

namespace Quillanor.Tests.Framework;

public sealed class PopupTests : IDisposable
{
    private readonly Harness _game = new();
    private readonly PopupManager _popups;
    /// <summary>
    /// _hides is raised by the manager's onHidePopup and _clicks by the panel button of Plain, so a
    /// test can tell a click that was taken from a popup that really went.
    /// </summary>
    private int _hides, _clicks;

    public PopupTests()
    {
        Scene.Add(new ServiceContainer());
        _popups = Scene.Add(new PopupManager { popupPrefabs = [Plain("a"), Plain("b"), Plain("many", allowMultiple: true)] });
        _popups.onHidePopup.Add(() => _hides++);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_popup_slides_in_before_its_backdrop_and_is_open_until_it_has_slid_out()
    {
        var shown = 0;
        var popup = _popups.Show("a")!;
        popup.onShowComplete.Add(_ => shown++);
        _game.Step();
        // After one step the panel must still be wholly off the screen, with the backdrop at 0.1
        // or less, so neither may jump to its end.
        Assert.False(Screen.Area.Overlaps(popup.wrapperMovingTop!.ScreenArea));
        Assert.InRange(popup.outgray!.Alpha, 0, 0.1f);

        _game.Run(0.75);
        // Completion does not wait for the backdrop: the panel is centred and onShowComplete has
        // fired once while alpha is 0.3 of the 0.8 that Plain asks for.
        Assert.Equal((1, Screen.Center, 0.3f), (shown, popup.wrapperMovingTop.ScreenArea.Center, popup.outgray.Alpha));

        _popups.Hide("a");
        _game.Run(0.5);
        // Half a second into the hide the popup still counts as open, and since "a" does not allow
        // multiples a new request gets null. A further 0.1 s frees the id.
        Assert.Null(_popups.Show("a"));
        _game.Run(0.1);
        Assert.Equal((false, false, 1), (_popups.IsAnyPopupVisible, popup.IsAlive(), _hides));
        Assert.NotNull(_popups.Show("a"));
    }

    [Fact]
    public void Without_animation_it_comes_and_goes_at_once()
    {
        var popup = _popups.Show("a", new PopupArgs { Animate = false })!;
        _game.Step();
        Assert.Equal((Screen.Center, 0.8f), (popup.wrapperMovingTop!.ScreenArea.Center, popup.outgray!.Alpha));

        // No step follows this call, so the hide has to finish, event included, before Hide
        // returns.
        popup.Hide();
        Assert.Equal((false, 1), (_popups.IsVisible("a"), _hides));
    }

    /// <summary>
    /// fromX and fromY are the signs of the panel's starting position, and leavesTo is the sign it
    /// ends with on the same axis. For "left" with carriesOn the start is (1, 0) and the end (1 *
    /// -1, 0 * -1) = (-1, 0), the opposite side; without carriesOn it returns to (1, 0).
    /// </summary>
    [Theory]
    [InlineData("top", false, 0, -1, -1)]
    [InlineData("top", true, 0, -1, 1)]
    [InlineData("bottom", false, 0, 1, 1)]
    [InlineData("bottom", true, 0, 1, -1)]
    [InlineData("left", false, 1, 0, 1)]
    [InlineData("left", true, 1, 0, -1)]
    [InlineData("right", false, -1, 0, -1)]
    [InlineData("right", true, -1, 0, 1)]
    public void A_wrapper_comes_from_its_side_and_goes_back_or_on(string side, bool carriesOn, int fromX, int fromY, int leavesTo)
    {
        var popup = _popups.Show("a")!;
        var panel = popup.wrapperMovingTop!;
        // Plain leaves the panel in wrapperMovingTop. It is taken out before the first step so
        // that just the one field chosen below moves it.
        popup.wrapperMovingTop = null;
        // The switch is used for its tuple assignments, each setting a wrapper and its direction
        // flag; the resulting value is discarded.
        _ = side switch
        {
            "top" => (popup.wrapperMovingTop, popup.wrapperTopHideSameDirection) = (panel, carriesOn),
            "bottom" => (popup.wrapperMovingBottom, popup.wrapperBottomHideSameDirection) = (panel, carriesOn),
            "left" => (popup.wrapperMovingLeft, popup.wrapperLeftHideSameDirection) = (panel, carriesOn),
            _ => (popup.wrapperMovingRight, popup.wrapperRightHideSameDirection) = (panel, carriesOn),
        };
        _game.Step();
        Assert.Equal((fromX, fromY), Side());

        _game.Run(1);
        popup.Hide();
        _game.Run(0.5);
        Assert.Equal((Math.Abs(fromX) * leavesTo, Math.Abs(fromY) * leavesTo), Side());

        (int, int) Side() => (Math.Sign(panel.AnchoredPosition.X), Math.Sign(panel.AnchoredPosition.Y));
    }

    [Fact]
    public void A_double_click_on_a_popup_that_it_closes_counts_once()
    {
        var popup = _popups.Show("a")!;
        _game.Run(1);
        _game.Click(Screen.Center);
        // The first click has already begun the hide. This one, the direct Hide and the late
        // HideComplete must all change nothing, or a counter would reach two.
        _game.Click(Screen.Center);
        popup.Hide();
        _game.Run(1);
        popup.HideComplete();

        Assert.Equal((1, 1), (_clicks, _hides));
    }

    [Fact]
    public void A_tap_while_it_leaves_never_reaches_what_lies_beneath_though_its_dark_fades_sooner()
    {
        var beneath = 0;
        // The button fills a 1080 by 1920 area on a lower layer, so a tap at the centre that gets
        // through the popup is counted.
        var button = Group("beneath").Sized(1080, 1920).With(new Button());
        button.Require<Button>().Clicked.Add(() => beneath++);
        Scene.Add(Overlay("screen", 0, button));
        _popups.popupPrefabs.Add(new Template("slow", () =>
        {
            var popup = new PopupBehaviour { showAnimDuration = 0.2f, hideAnimDuration = 0.8f };
            var backdrop = Wash(Color.Black.WithAlpha(0.5f)).Blocking().Into(out popup.outgray);
            var panel = Group("panel").Sized(600, 900).With(new Button()).Sliding(popup);
            // The first tap starts the hide, so the later taps in the loop fall within the 0.8 s
            // in which the popup leaves.
            panel.Require<Button>().Clicked.Add(popup.Hide);
            return Overlay("slow", 1, backdrop, panel).With(popup);
        }));
        _popups.Show("slow");
        _game.Run(1);

        for (var tap = 0; _popups.IsAnyPopupVisible; tap++)
        {
            // At 0.1 s a pass, a hide of 0.8 s needs about eight or nine taps. The limit turns a
            // popup that stays into a failure instead of an endless loop.
            Assert.True(tap < 12, "the popup does not go");
            _game.Click(Screen.Center);
            _game.Run(0.1);
        }

        Assert.Equal(0, beneath);
        // The same click now arrives, which proves that the zero above came from the popup and not
        // from a button out of reach.
        _game.Click(Screen.Center);
        Assert.Equal(1, beneath);
    }

    [Fact]
    public void Several_are_open_together_and_an_id_means_the_oldest()
    {
        List<string> opened = [];
        _popups.onShowPopup.Add(shown => opened.Add(shown.popupId));
        var first = _popups.Show("many");
        _popups.Show("b", new PopupArgs { Animate = false });
        var second = _popups.Show("many");
        Assert.Equal(["many", "b", "many"], opened);
        Assert.Same(first, _popups.Find("many"));

        // Hiding by id takes the oldest match, so Find then returns the second "many".
        _popups.Hide("many");
        _game.Run(1);
        Assert.Same(second, _popups.Find("many"));

        _popups.HideAll();
        _game.Run(1);
        Assert.Empty(_popups.popups);
    }

    [Fact]
    public void A_request_that_cannot_be_served_leaves_nothing_behind()
    {
        _popups.popupPrefabs.Add(new Template("bare", () => Group("bare")));
        _popups.popupPrefabs.Add(Popup<Broken>("broken", _ => []));
        _popups.Show("a");
        // Counted after "a" is open, so an equal count at the end means that no half-built object
        // stayed in the scene.
        var roots = Scene.Roots.Count;

        // Three reasons for null: ids are case-sensitive, "bare" has no PopupBehaviour, and "a" is
        // open already. An exception from Init, by contrast, reaches the caller of Show.
        Assert.All(["A", "bare", "a"], id => Assert.Null(_popups.Show(id)));
        Assert.Throws<InvalidOperationException>(() => _popups.Show("broken"));

        Assert.Equal(
            ["Popup prefab not found: A", "Missing PopupBehaviour: bare", "Allow multiple popups == false: a"],
            _game.Log.Warnings);
        Assert.Equal((roots, 1), (Scene.Roots.Count, _popups.popups.Count));
    }

    [Fact]
    public void Buttons_and_things_in_the_world_open_popups()
    {
        Scene.Add(new Camera()).Owner.Position = new Vector3(0, 0, -10);
        Scene.Add(Node("statue").With(new BoxCollider(), new PopupMouseUpComponent { popupId = "a" }));
        var button = Group("opener").Sized(100, 100).At(0, 600).With(new Button(), new PopupButtonComponent { popupId = "b" });
        Scene.Add(Overlay("screen", 0, button));

        // The press decides, not the release: a drag that ends on the statue opens nothing, while
        // one that begins there and ends elsewhere opens "a".
        _game.Drag(new Vector2(50, 50), Screen.Center);
        Assert.False(_popups.IsAnyPopupVisible);
        _game.Drag(Screen.Center, new Vector2(50, 50));
        _game.Click(button);
        Assert.Equal(["a", "b"], _popups.popups.Select(popup => popup.popupId));
    }

    /// <summary>
    /// The lambda builds new objects at each call, so two open "many" popups share just the click
    /// counter. Into stores the backdrop in outgray, and Sliding hands the panel to the popup as
    /// wrapperMovingTop.
    /// </summary>
    private Template Plain(string id, bool allowMultiple = false) => new(id, () =>
    {
        var popup = new PopupBehaviour { allowMultiple = allowMultiple };
        var button = new Button();
        button.Clicked.Bind(() => _clicks++);
        button.Clicked.Bind(popup.Hide);
        var backdrop = Wash(Color.Black.WithAlpha(0.8f)).Into(out popup.outgray);
        return Overlay(id, 1, backdrop, Group("panel").Sized(600, 900).With(button).Sliding(popup)).With(popup);
    });

    private sealed class Broken : PopupBehaviour
    {
        public override void Init(PopupArgs? args) => throw new InvalidOperationException();
    }
}
