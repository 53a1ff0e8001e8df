/*
 * Checks dragging, flinging, springing back and the wheel on a view whose content is one large
 * button, so that each gesture could also be taken for a click. The constructor builds the view
 * anew for each test, and the tests move it through the harness and read the result from Scrolled
 * and the count of clicks.
 */
namespace Quillanor.Tests.Platform;

public sealed class ScrollViewTests : IDisposable
{
    private static readonly Vector2 Low = new(200, 100), High = new(200, 700);

    private readonly Harness _game = new();
    private readonly ScrollView _view;
    private int _clicks;

    /// <summary>A window 1000 high on a button 5000 high, scrolled to its top.</summary>
    public ScrollViewTests()
    {
        var window = BareElements.Overlay().AddElement("window", new(0, 0, 400, 1000), new Mask());
        var content = window.AddElement("content", new(0, -4000, 400, 5000), new Button());
        content.Require<Button>().Clicked.Add(() => _clicks++);
        _view = window.Add(new ScrollView { Content = content.Rect! });
    }

    /// <summary>
    /// How far the content's top lies above the window's: 0 at the start, 5000 - 1000 = 4000 at the
    /// end, and negative when pulled down too far.
    /// </summary>
    private float Scrolled => _view.Content.ScreenArea.Max.Y - 1000;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_drag_across_a_button_flings_the_content_instead_of_clicking()
    {
        _game.Drag(Low, High, frames: 10);
        var atRelease = Scrolled;
        Assert.InRange(atRelease, 500, 700);
        _game.Run(3);
        var atRest = Scrolled;
        // Running on after the content has come to rest shows that it no longer moves.
        _game.Run(1);

        Assert.True(atRest > atRelease + 200);
        Assert.Equal((atRest, 0), (Scrolled, _clicks));
    }

    [Fact]
    public void A_finger_stops_a_fling_even_when_it_lands_on_a_button()
    {
        _game.Drag(Low, High, frames: 10);
        var caughtAt = Scrolled;
        _game.Hold(Low, seconds: 1);
        Assert.Equal(caughtAt, Scrolled);
    }

    [Fact]
    public void Content_pulled_beyond_its_end_gives_a_little_and_springs_back()
    {
        _game.Drag(High, Low);
        // The finger moves 600 down, but beyond the end the content follows only in part.
        Assert.InRange(Scrolled, -300, -50);
        _game.Run(2);
        Assert.Equal(0, Scrolled, tolerance: 0.01);
    }

    [Fact]
    public void The_wheel_and_the_normalized_position_stop_at_the_ends()
    {
        _game.TurnWheel(Low, notches: 5);
        Assert.Equal(1, _view.NormalizedPosition.Y);
        _game.TurnWheel(Low, notches: -500);
        Assert.Equal((4000, 0, 0), (Scrolled, _view.NormalizedPosition.Y, Input.Wheel));

        _view.NormalizedPosition = new Vector2(1, 0.75f);
        // A position of 0.75 leaves a quarter of the 4000 above the window. The sideways part is
        // ignored, as the content is no wider than the window.
        Assert.Equal((1000, 0), (Scrolled, _view.Content.ScreenArea.X));
    }

    [Fact]
    public void A_sideways_strip_leaves_an_upward_drag_to_the_view_around_it()
    {
        // The content starts at -4000, so the strip lies at 0 to 200 on the screen, under Low.
        var strip = _view.Content.Owner.AddElement("strip", new(0, 4000, 400, 200));
        var cards = strip.AddElement("cards", new(0, 0, 2000, 200)).Rect!;
        strip.Add(new ScrollView { Content = cards, Horizontal = true, Vertical = false });

        _game.Drag(Low, Low - new Vector2(150, 0));
        Assert.True(cards.ScreenArea.X < -100 && Scrolled == 0);
        _game.Drag(Low, High);
        Assert.True(Scrolled > 400);
    }
}
