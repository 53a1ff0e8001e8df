/*
 * Tests what the player sees of a tutorial step: arrow, bright area, note and veil, and when they
 * come and go. Most tests teach one made-up sequence through TutorialBench, let time pass and
 * measure the elements on the screen; the last one drives a DragPointer by itself. Targets are
 * squares of 100 pixels, which the expected rectangles are worked out from.
 */
using static Quillanor.Tests.Game.TutorialBench;

namespace Quillanor.Tests.Game;

public sealed class TutorialViewTests
{
    private static readonly string[] Views = ["tutorial_arrow", "tutorial_hole", "tutorial_note"];

    [Fact]
    public void The_views_wait_for_the_delay_and_come_and_go_with_their_target()
    {
        // The sequence does not need its target in order to start, so hiding the target later
        // hides the views.
        using var game = Teaching(() =>
        [
            Sequence("s", PointingAt(A).And(it => it.stepDelayInSeconds = 1))
                .With(it => it.FirstStepPartOfStartCondition = false),
        ]);
        var target = Target(A, 500, 900);
        game.Run(0.9);
        Assert.Empty(Shown());
        game.Run(1);
        Assert.Equal(Views, Shown());
        Assert.Equal(Rect.Around(new(500, 900), new(150)), game.Element("tutorial_hole").Rect!.ScreenArea);

        target.Active = false;
        game.Step();
        // Arrow and bright area vanish within one frame, while the note takes a little longer to
        // fade.
        Assert.Equal(["tutorial_note"], Shown());
        game.Run(0.6);
        Assert.Empty(Shown());

        target.Active = true;
        game.Run(0.6);
        Assert.Equal(Views, Shown());
        Assert.Equal(1, game.Element("tutorial_note").Require<AlphaGroup>().Alpha);

        game.Click(target);
        game.Run(0.6);
        Assert.Empty(Shown());
        // Inactive objects are searched too, so the dialog must be gone and not merely hidden.
        Assert.Null(Scene.Find<TutorialDialog>(includeInactive: true));

        IEnumerable<string> Shown() => Views.Where(name => game.IsShown(name));
    }

    [Fact]
    public void A_step_that_is_over_before_its_delay_is_never_shown()
    {
        using var game = Teaching(() => [Sequence("s", PointingAt(A).And(it => it.stepDelayInSeconds = 0.5f))]);
        var target = Target(A, 500, 900);
        game.Step(3);
        // The tap comes after three frames, well before the half second is over. The second that
        // follows would reveal a view that was still scheduled.
        game.Click(target);
        game.Run(1);
        Assert.DoesNotContain(Views, name => game.IsShown(name));
    }

    [Fact]
    public void The_bright_area_is_half_as_large_again_as_its_targets_each_way()
    {
        using var game = Teaching(() => [Sequence("s", PointingAt(A).And(it => it.tutorialTargetId2 = B))]);
        Target(A, 300, 900);
        Target(B, 700, 1000);
        game.Run(1);

        // The two targets span 250 to 750 across and 850 to 1050 upwards, which is 500 by 200
        // around (500, 950). Half as much again gives 750 by 300.
        Assert.Equal(Rect.Around(new(500, 950), new(750, 300)), game.Element("tutorial_hole").Rect!.ScreenArea);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void The_veil_keeps_a_tap_only_when_the_tap_means_go_on(bool tapToContinue, int expectedClicks)
    {
        using var game = Teaching(() => [Sequence("s", PointingAt(A).And(it => it.tabToContinue = tapToContinue))]);
        var (button, clicks) = (new Button(), 0);
        button.Clicked.Add(() => clicks++);
        Target(A, 500, 900);
        Target(B, 100, 100, button);
        game.Run(1);
        game.Click(new Vector2(100, 100));
        // The button lies outside the bright area. Normally the tap reaches it and the step stays
        // open; with tap to continue, the veil takes the tap and the step is done.
        Assert.Equal((expectedClicks, tapToContinue), (clicks, game.IsDone("s")));
    }

    [Theory]
    [InlineData(1000, 900, 660, 696)] // below, pushed in from the edge
    [InlineData(60, 60, 614, 120)] // to the right
    [InlineData(540, 60, 540, 442)] // above, with room for the arrow
    public void A_note_finds_room_beside_its_target(float x, float y, float noteX, float noteY)
    {
        using var game = Teaching(() => [Sequence("s", PointingAt(A))]);
        Target(A, x, y);
        game.Run(1);
        Assert.InRange(Vector2.Distance(new(noteX, noteY), game.Element("tutorial_note").ScreenPoint), 0, 0.1f);
    }

    [Fact]
    public void A_drag_pointer_travels_between_the_first_two_twins_and_starts_over()
    {
        using var game = Teaching(() => []);
        var pointer = new DragPointer { startObjectID = A, endObjectID = A, pointerGO = Finger };
        var first = Target(A, 100, 500);
        Assert.False(pointer.IsActive());

        Target(A, 900, 500);
        Target(A, 900, 1500);
        // The bounds reach from 50 to 950 across and are only 100 high, so the third twin, at
        // 1500, is left out.
        Assert.Equal((new Rect(50, 450, 900, 100), new Vector2(100, 500)), (pointer.GetBounds(), pointer.GetPosition()));
        game.Run(1.9);
        Assert.InRange(pointer.GetPosition().X, 880, 900);
        // At 1.9 seconds the pointer is almost at the end; at 2.03 it has jumped back and set out
        // again.
        game.Run(0.13);
        Assert.InRange(pointer.GetPosition().X, 100, 150);

        // Enabled anew, the first is now the last.
        first.Active = false;
        first.Active = true;
        // The twins now stand in the order 900, 900, 100, so the journey starts at what used to be
        // the second.
        pointer.Reset();
        Assert.Equal(new Vector2(900, 500), pointer.GetPosition());
    }
}
