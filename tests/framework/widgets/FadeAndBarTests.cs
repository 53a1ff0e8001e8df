/*
 * Checks widgets that change with time: fades of groups, texts and pictures, a ring filled by
 * holding, a fill tied to the calendar, and a progress bar. The tests put a component on a shown
 * graphic, advance the game to a chosen moment and compare alpha, colour or fill. Some of these
 * components destroy their object when done, which is tested with IsAlive.
 */
namespace Quillanor.Tests.Framework;

public sealed class FadeAndBarTests : WidgetTest
{
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_group_fades_once_or_each_time_it_is_switched_on(bool resetOnEnable, float alphaWhenBack)
    {
        var group = Show(new AlphaGroup());
        group.Owner.Add(new CanvasGroupFadeComponent
        {
            canvasGroup = group,
            endValue = 1,
            delay = 1,
            duration = 1,
            resetOnEnable = resetOnEnable,
        });
        // One second of delay and half of the one-second fade give an alpha of 0.5.
        Game.Run(1.5);
        Assert.Equal(0.5f, group.Alpha, 0.01f);

        group.Owner.Active = false;
        group.Owner.Active = true;
        // With resetOnEnable the delay starts over, and 0.9 seconds are still inside it, so alpha
        // is 0. Without it the fade is complete by now, at 1.
        Game.Run(0.9);
        Assert.Equal(alphaWhenBack, group.Alpha);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fade_that_is_replaced_reports_its_end_too(bool isText)
    {
        Graphic graphic = Show<Graphic>(isText ? new Label() : new Image());
        var fade = graphic.Owner.Add<GraphicFade>(
            isText ? new TextFadeComponent { text = (Label)graphic } : new ImageFadeComponent { image = (Image)graphic });
        // Red shows that a fade changes alpha alone: the last assertion expects the same colour
        // with an alpha of 0.
        graphic.Color = new Color(1, 0, 0);
        fade.onFadeComplete.Add(Note("end"));

        fade.StartFade(1, 0, 0.5f);
        Game.Run(0.25);
        Assert.Equal(0.5f, graphic.Alpha, 0.1f);

        // Replacing the half-finished fade must report its "end" at once, or whoever waits for it
        // would hang. The new fade begins at full alpha and reports an end of its own later.
        fade.StartFade();
        Assert.Equal(("end", 1), (Heard(), graphic.Alpha));
        Game.Run(1);
        Assert.Equal(("end", false, new Color(1, 0, 0, 0)), (Heard(), fade.IsFading, graphic.Color));
    }

    [Theory]
    [InlineData(1.1, "full", true)]
    [InlineData(0.5, "", false)]
    public void A_ring_fills_only_while_the_pointer_is_held(double seconds, string heard, bool stays)
    {
        var image = Show(new Image());
        // The pointer is already down when the ring is added. Letting go after 0.5 of the 1 second
        // destroys the image without calling back; once the ring was full, the release changes
        // nothing.
        Game.Runtime.Input.Press(Screen.Center);
        Game.Step();
        image.Owner.Add(new RadialProgressBar { imageFill = image }).StartLoad(1, Note("full"));
        Game.Run(seconds);
        Game.Runtime.Input.Release(Screen.Center);
        Game.Run(1);

        Assert.Equal((heard, stays), (Heard(), image.IsAlive()));
    }

    [Fact]
    public void A_timed_fill_follows_the_calendar_and_goes_when_it_is_full()
    {
        var image = Show(new Image());
        var now = Clock.Now;
        // The present lies halfway between the two times, so the fill is 0.5. It depends on the
        // clock and not on frames played: after a jump of one hour a single step finds it full and
        // removes the image.
        image.Owner.Add(new ImageFillByTime { image = image, StartTime = now.AddHours(-1), CompleteTime = now.AddHours(1) });
        Game.Step();
        Assert.Equal(0.5f, image.FillAmount, 0.01f);

        Game.Clock.Advance(TimeSpan.FromHours(1));
        Game.Step();
        Assert.False(image.IsAlive());
    }

    [Theory]
    [InlineData(1.3f, 1)]
    [InlineData(0.4f, 0.4f)]
    [InlineData(-0.2f, 0)]
    public void A_bar_is_at_most_full_and_at_least_empty(float progress, float fill)
    {
        // Starting at 0.5 makes sure that the bar itself wrote the 0 or the 1.
        var image = Show(new Image { FillAmount = 0.5f });
        image.Owner.Add(new ProgressBar { imageFill = image, progress = progress });
        Game.Step();
        Assert.Equal(fill, image.FillAmount);
    }
}
