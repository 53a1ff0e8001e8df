/*
 * Tests how the manager starts, advances, cancels and saves sequences, using short ones made up
 * with TutorialBench. Teaching opens the game with the given sequences, Target puts an object with
 * an identifier on the screen, and Sequence and PointingAt describe what the manager should wait
 * for. Targets are added after the game has started, so a few frames have to run before the
 * manager is expected to have noticed them. Results are read from IsDone, the current lesson or
 * the place of the arrow.
 */
using Quillanor.App;
using static Quillanor.Game.TutorialStepDefinition;
using static Quillanor.Game.TutorialSubStepDefinition;
using static Quillanor.Tests.Game.TutorialBench;

namespace Quillanor.Tests.Game;

public sealed class TutorialManagerTests
{
    [Fact]
    public void Each_step_to_read_has_its_own_delay_and_takes_its_own_tap()
    {
        using var game = Teaching(() => [Sequence("s", PointingAt(A), Reading(), Reading())]);
        var target = Target(A, 500, 500);
        game.Step(2);
        game.Click(target);

        for (var step = 1; step <= 2; step++)
        {
            // This tap comes before the delay is over and must not count. In the second round it
            // also shows that the tap which ended the first step does not carry over.
            game.Click(Screen.Center);
            Assert.False(game.IsShown("tutorial_line"));
            game.Run(1.2);
            Assert.Equal((true, false), (game.IsShown("tutorial_line"), game.IsDone("s")));
            game.Click(Screen.Center);
        }
        Assert.True(game.IsDone("s"));

        static TutorialSubStepDefinition Reading() => new() { tabToContinue = true, tabToContinueDelayInSeconds = 1 };
    }

    [Fact]
    public void A_solve_event_must_carry_the_right_item_and_is_seen_by_one_update_only()
    {
        using var game = Teaching(() => [Merging("bud", level: 3), Merging("another_bud", level: 3)]);
        List<string> finished = [];
        game.Tutorial.OnSequenceFinished.Add(finished.Add);

        // The first event has the right kind but level 2 instead of 3; the second has the right
        // item but the wrong kind. Neither may finish anything.
        game.Tutorial.TriggerSolveEvent(new(TutorialSolveEvents.MergeResource, game.Item("Flower2")));
        game.Tutorial.TriggerSolveEvent(new(TutorialSolveEvents.GetItemFromSource, game.Item("Flower3")));
        game.Step(3);
        Assert.Empty(finished);

        game.Tutorial.TriggerSolveEvent(new(TutorialSolveEvents.MergeResource, game.Item("Flower3")));
        game.Step(3);
        // Both sequences wait for the same event, yet one event finishes only the first. The
        // second becomes current and must not find the event still there in the later frames.
        Assert.Equal(["bud"], finished);
        Assert.Equal("another_bud", game.Lesson);

        static TutorialStepDefinition Merging(string name, int level) => new()
        {
            Name = name,
            subSteps = [new()],
            solveEvent = TutorialSolveEvents.MergeResource,
            solveConditionResource = new(Content.Get<ResourceConfigBase>("Flower"), level),
        };
    }

    [Theory]
    [InlineData("popup")]
    [InlineData("drag")]
    [InlineData("target")]
    public void A_canceled_sequence_begins_again_at_its_first_step(string cause)
    {
        // Only the second step can be canceled, and it accepts all three causes, so each case gets
        // the same sequence.
        using var game = Teaching(() =>
        [
            Sequence("s", PointingAt(A), PointingAt(B).And(it =>
            {
                (it.activeWithOpenPopup, it.arrowTutorialObjectsCanCancel) = (false, true);
                it.cancelEvent = TutorialProgressEvent.MergeItemDragStart;
            })),
        ]);
        var (first, second) = (Target(A, 300, 900), Target(B, 700, 900));
        game.Step(2);
        game.Click(first);
        game.Run(0.3);
        // Makes sure that the second step is showing before it is disturbed.
        Assert.Equal(700, game.Element("tutorial_arrow").Position.X);

        if (cause == "popup")
            game.OpenPopup("settings");
        else if (cause == "drag")
            game.Tutorial.TriggerProgrssEventMergeItemDragStart();
        else
            second.Active = false;
        game.Run(0.3);
        // The arrow is back at the first target and nothing counts as done. In the popup case the
        // popup is still open, which the first step does not mind.
        Assert.Equal((300, false), (game.Element("tutorial_arrow").Position.X, game.IsDone("s")));
    }

    [Fact]
    public void A_sequence_waits_for_its_mode_its_forerunner_its_conditions_and_both_twins()
    {
        using var game = Teaching(() =>
        {
            // Needs a mode the game is not in, so it cannot finish, and "later", which requires
            // it, has to wait as well.
            var elsewhere = Sequence("elsewhere", PointingAt(A)).With(it => it.gameModeId = GameModeIds.Merge);
            return
            [
                elsewhere,
                Sequence("disabled", PointingAt(A)).With(it => it.disabledGameModes = [GameModeIds.Legal]),
                Sequence("later", PointingAt(A)).With(it => it.requiredStep = elsewhere),
                Sequence("unmet", PointingAt(A)).With(it => it.RunConditions = [new RuntimeConditionAll(), new()]),
                Sequence("twins", PointingAt(A).And(it => it.tutorialTargetId2 = A)).With(it => it.stepId = "pair"),
            ];
        });
        // One target is enough for the first four, so only their own rules hold them back. The
        // twins name the same identifier twice and therefore need two objects.
        Target(A, 300, 900);
        game.Step(2);
        Assert.Null(game.Lesson);

        Target(A, 700, 900);
        game.Step(2);
        // The lesson goes by its stepId when that is set, and not by its name.
        Assert.Equal("pair", game.Lesson);
    }

    [Fact]
    public void A_button_that_changes_its_identifier_when_pressed_reports_the_one_that_was_pressed()
    {
        using var game = Teaching(() => [Sequence("s", PointingAt(A))]);
        var button = new Button();
        var target = Target(A, 500, 500, button);
        // The handler swaps the identifier during the click itself, so a manager that read it
        // afterwards would see B and miss the tap.
        button.Clicked.Add(() => target.Require<TutorialObjectComponent>().tutorialObjectId = B);
        game.Step(2);
        game.Click(target);
        Assert.True(game.IsDone("s"));
    }

    [Fact]
    public void Finished_sequences_are_saved_and_a_damaged_record_is_passed_over()
    {
        // Without steps, and without a first step to wait for, the sequence finishes by itself and
        // leaves a record to save.
        using var game = Teaching(() => [Sequence("s").With(it => it.FirstStepPartOfStartCondition = false)]);
        const string Saved = """{"EntriesDict":{"s_finished":"""
            + """{"Key":"s_finished","IntValue":0,"FloatValue":0.0,"BoolValue":true,"ValueType":3}}}""";
        Assert.Equal(Saved, game.Tutorial.Serialize());
        game.Service<GameStateManager>().Save();

        // The order matters. The two unusable records follow a good one, so "true" there means
        // that the earlier state was kept. The record with an empty entry is readable and replaces
        // it.
        foreach (var (record, isDone) in new[]
        {
            (Saved.Replace(":3", ":1"), false), (Saved, true), ("""{"EntriesDict":null}""", true), ("{ torn", true),
            ("""{"EntriesDict":{"s_finished":null}}""", false),
        })
        {
            game.Tutorial.Deserialize(new SavedRecord("TutorialManager", record));
            Assert.Equal(isDone, game.IsDone("s"));
        }
    }
}
