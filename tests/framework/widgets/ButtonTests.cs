/*
 * Checks how the button widgets, the link opener and the tab view answer clicks. Show, Note, Heard
 * and Game come from WidgetTest: Note makes a listener that logs a word, and Heard returns the
 * words logged since it was last read, so an expectation covers only what happened in between. Tap
 * clicks the middle of the screen and then lets time pass, which places a second tap inside or
 * after the swelling of the first.
 */
using Quillanor.App;

namespace Quillanor.Tests.Framework;

public sealed class ButtonTests : WidgetTest
{
    [Fact]
    public void A_plain_button_reports_every_click_and_the_end_of_its_swelling()
    {
        var button = Listened(new BaseButton { button = new Button() });
        Tap(thenWait: 0.2);
        Assert.True(button.Owner.LocalScale.X > 1.05f);

        // This tap falls into the swelling of the first, yet both clicks and both ends are
        // reported, and the scale must return to exactly one.
        Tap(thenWait: 1);
        Assert.Equal(("click click done done", Vector3.One), (Heard(), button.Owner.LocalScale));
    }

    [Fact]
    public void A_submit_button_is_deaf_while_it_swells_unless_it_is_switched_off_and_on()
    {
        var button = Listened(new SubmitButton { button = new Button() });
        // The second tap comes 0.2 seconds into the swelling and is dropped; after 0.4 more the
        // swelling is over, so the third is heard.
        Tap(thenWait: 0.2);
        Tap(thenWait: 0.4);
        Tap();
        Assert.Equal("click done click", Heard());

        // The third tap is still swelling here. Switching the object off and on lifts the block at
        // once, and the interrupted swelling reports no "done".
        button.Owner.Active = false;
        button.Owner.Active = true;
        Tap();
        Assert.Equal("click", Heard());
    }

    [Fact]
    public void A_state_button_that_is_off_looks_so_and_reports_clicks_but_does_not_swell()
    {
        var image = new Image();
        var button = Listened(
            new StateButton { button = new(), buttonImage = image, spriteEnabled = Skin.Green, spriteDisabled = Skin.Grey },
            image);
        Tap(thenWait: 1);
        Assert.Equal(("click done", Skin.Green), (Heard(), image.Sprite));

        // Switched off, this button still reports the click, so a listener has to check isEnabled
        // itself if that matters. Only the swelling and its "done" are left out.
        button.isEnabled = false;
        Tap(thenWait: 1);
        Assert.Equal(("click", Skin.Grey), (Heard(), image.Sprite));
    }

    [Fact]
    public void A_clean_state_button_ignores_double_clicks_and_all_clicks_while_it_is_off()
    {
        var image = new Image();
        var button = Show(new StateButtonClean { buttonImage = image, disableDoubleClick = true }, image);
        button.onClick.Add(Note("click"));
        button.onClickComplete.Add(Note("done"));
        Game.Run(2);

        Tap(thenWait: 0.8);
        // A tap 0.8 seconds after the first still counts as a double click and is ignored. The one
        // below, 0.2 seconds later, is heard, so the ignored tap did not hold it back.
        Tap(thenWait: 0.2);
        Assert.Equal("click done", Heard());

        // From here on the button has an animation of its own to play, and it must still report
        // its end. The last tap meets a disabled button and adds nothing, not even a "click" as
        // StateButton would.
        button.clickAnimation = button.Owner.Add<UIAnimation>();
        Tap(thenWait: 2);
        button.isEnabled = false;
        Tap();
        Assert.Equal("click done", Heard());
    }

    [Fact]
    public void A_check_button_goes_back_and_forth()
    {
        var box = new CheckButton { button = new Button(), imageChecked = new Image { Enabled = false } };
        Show(box, box.button, box.imageChecked);
        box.onCheck.Add(Note("check"));
        box.onUncheck.Add(Note("uncheck"));
        box.onChange.Add(Note("change"));

        Tap();
        Assert.True(box.imageChecked.Enabled);
        Tap();
        // The specific event comes before the general one in both directions.
        Assert.Equal("check change uncheck change", Heard());
    }

    /// <summary>
    /// The time needed lies between 1.5 and 2.5 seconds. The release is reported in both cases, and
    /// after the trigger if there is one.
    /// </summary>
    [Theory]
    [InlineData(2.5, "trigger up")]
    [InlineData(1.5, "up")]
    public void A_hold_is_judged_when_it_ends(double seconds, string expected)
    {
        var button = Show(new HoldButton());
        button.onHoldTrigger.Add(Note("trigger"));
        button.onHoldUp.Add(Note("up"));

        Game.Hold(Screen.Center, seconds);
        Assert.Equal(expected, Heard());
    }

    [Fact]
    public void Only_a_click_on_the_link_itself_opens_it()
    {
        var label = Show(new Label { Text = "Read <link=\"https://example.org/a\">this</link>" }, new HyperLinkOpener());
        // This point lies 60 units left of the middle, on the label but outside the link, so
        // nothing may open.
        Game.Click(Screen.Center + new Vector2(-60, 0));
        Assert.Empty(Game.Device.Opened);

        Game.Click(label.Links.First().ScreenArea.Center);
        Assert.Equal([new Uri("https://example.org/a")], Game.Device.Opened);
    }

    /// <summary>
    /// The string "aba" makes three contents, of which the first and last share the id "a". Tab "b"
    /// is shown first, so the test also proves that it is hidden again; the unknown id "c" hides
    /// them all.
    /// </summary>
    [Theory]
    [InlineData("a", true, false, true)]
    [InlineData("c", false, false, false)]
    public void A_tab_shows_all_of_its_contents_and_no_others(string tabId, params bool[] shown)
    {
        var tabs = new TabView { tabViewContents = [.. "aba".Select(id => Show(new TabViewContent { tabId = $"{id}" }))] };
        tabs.ShowTab("b");
        tabs.ShowTab(tabId);
        Assert.Equal(shown, tabs.tabViewContents.Select(content => content.Owner.Active));
    }

    /// <summary>
    /// Registers both listeners before the button is shown, so that nothing it reports is missed.
    /// The inner Button must exist already, since it is passed to Show along with the widget.
    /// </summary>
    private T Listened<T>(T button, Image? image = null) where T : BaseButton
    {
        button.onClick.Add(Note("click"));
        button.onClickComplete.Add(Note("done"));
        return Show(button, button.button, image);
    }

    private void Tap(double thenWait = 0)
    {
        Game.Click(Screen.Center);
        Game.Run(thenWait);
    }
}
