/*
 * Checks the quest steps that place, change, choose and remove decorations, by their timing, by
 * what is on show and by what is written to the DecorationManager's journal. Stories.Playing
 * starts a quest with the given steps and workers, and popups that would cover the view are
 * replaced by listeners where their number or moment matters. A look can be on show before its
 * journal entry exists, so tests check the two separately. Several tests reopen the game in
 * mid-quest to see that a step that runs again agrees with what was recorded.
 */
using static Quillanor.Tests.Game.Stories;

namespace Quillanor.Tests.Game;

public sealed class DecorationStepTests
{
    /// <summary>
    /// The query reads the current scene each time it is enumerated, so it stays right after a
    /// reopening. An entry reads like "Change gate 2": operation, decoration, variant.
    /// </summary>
    private static IEnumerable<string> Journal =>
        Scene.Require<DecorationManager>().journal
            .Select(entry => $"{entry.operationType} {entry.decorationId} {entry.variantId}");

    /// <summary>
    /// Without workers the look changes at once and is recorded after 5.8 seconds. Work adds 4.4
    /// seconds in front of both moments, so the record comes at 4.4 + 5.8 = 10.2, whether one or
    /// two characters work.
    /// </summary>
    [Theory]
    [InlineData(new string[0], 0, 5.8)]
    [InlineData(new[] { "juniper", "odile" }, 4.4, 10.2)]
    [InlineData(new[] { "odile" }, 4.4, 10.2)]
    public void A_new_look_is_revealed_after_the_work_and_recorded_after_the_cheers(string[] workers, double reveal, double end)
    {
        using var game = Playing(() =>
            [new QuestStepReplaceVariant { targetId = "gate", targetVariantId = 2 }, Pause()], workers);
        // The listeners must be in place before the step opens these popups, as they only hear
        // what comes after.
        var (clouds, sparkles) = (game.Overhear("cloud_transition"), game.Overhear("fullscreen_sparkle"));
        var start = GameTime.Now;

        game.RunUntil(() => Decoration("gate").FindVariant(2)!.Owner.Active);
        Assert.Equal(reveal, GameTime.Now - start, tolerance: 0.25);
        game.RunUntil(Journal.Any);
        Assert.Equal(end, GameTime.Now - start, tolerance: 0.35);

        Assert.Equal(["Change gate 2"], Journal);
        // Sign turns the number of workers into 0 or 1: clouds appear once if anybody works and
        // otherwise not at all, while the sparkles appear once either way. The quest has already
        // moved on to the pause when the entry is found.
        Assert.Equal((Math.Sign(workers.Length), 1, 1), (clouds.Count, sparkles.Count, game.Quests.context!.stepId));
        Assert.Equal(0, Scene.Require<QuestScreen>().blackout.Color.A);
    }

    [Fact]
    public void The_work_waits_for_a_worker_who_is_still_on_the_way()
    {
        using var game = Playing(
            () => [new QuestStepMoveCharacter { characterId = "juniper", targetId = "area_gate_10" }, Place("bench"), Pause()],
            "juniper");
        // The blackout marks the start of the work. By then the worker must have arrived, and the
        // decoration must not have been placed yet.
        game.RunUntil(() => Scene.Require<QuestScreen>().blackout.Color.A > 0);
        Assert.InRange(Vector3.Distance(Scene.FindObject("juniper")!.Position, Scene.FindObject("area_gate_10")!.Position), 0, 0.3f);
        Assert.Null(Scene.FindObject("new"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_place_step_that_runs_again_after_a_restart_places_one_decoration(bool wasRecorded)
    {
        using var game = Playing(() =>
            [Place("bench", atOnce: wasRecorded), new QuestStepReplaceVariant { targetId = "new", targetVariantId = 1 }]);
        game.Step();
        // Both cases are interrupted within step 0, one with the entry already in the journal and
        // one without. The step runs again after the reopening, and either way a single Spawn
        // entry must result.
        Assert.Equal((0, wasRecorded), (game.Quests.context!.stepId, Journal.Any()));
        game.Reopen();
        game.SkipStory();

        Assert.Equal(["Spawn new 3", "Change new 1"], Journal);
        Assert.Equal(Scene.FindObject("gate_yard")!.Position, Decoration("new").position);
    }

    [Fact]
    public void A_decoration_that_was_removed_can_be_placed_anew_across_a_restart()
    {
        // The same decoration id is used for a bench, freed, and used again for a gate. The
        // restart falls on the last step, so the removed bench must not get in the way of the new
        // decoration.
        using var game = Playing(() =>
            [Place("bench", atOnce: true), new QuestStepRemoveObject { targetId = "new" }, Place("gate")]);
        game.RunToStep(2);
        game.Reopen();
        game.SkipStory();
        Assert.Equal("gate", Decoration("new").decorationAssetId);
    }

    /// <summary>
    /// With a choice, look 1 is on show, the picked 2 is previewed, 0 returns for the work and 2
    /// comes back with the reveal. Without a choice, the step has already put 0 on show when the
    /// sampling begins, so only 0 and 2 are seen.
    /// </summary>
    [Theory]
    [InlineData(true, "1 2 0 2")]
    [InlineData(false, "0 2")]
    public void The_look_before_decorating_is_on_show_through_the_work_and_the_new_one_comes_with_the_reveal(
        bool chooses, string looks)
    {
        using var game = Playing(
            () =>
            [
                new QuestStepReplaceVariant { targetId = "gate", targetVariantId = 1, doWithoutAnimation = true },
                chooses
                    ? new QuestStepChooseOption { targetName = "gate" }
                    : new QuestStepReplaceVariant { targetId = "gate", targetVariantId = 2 },
                Pause(),
            ],
            "juniper");
        game.RunToStep(1);
        var shown = new List<int> { Decoration("gate").variantId };
        if (chooses)
        {
            game.Run(2);
            var choice = Scene.Require<DecoChooseOptionPopup>();
            game.Click(choice.slots[1].Owner);
            game.Click(choice.buttonSubmit.Owner);
        }

        var blackout = Scene.Require<QuestScreen>().blackout;
        // -1 means not seen yet, and the checks below keep only the first value after that.
        var (atBlackout, atClouds) = (-1, -1);
        var clouds = game.Overhear("cloud_transition");
        // The condition doubles as a probe: each time it is evaluated it notes a changed look and
        // the first look under blackout and clouds. It ends the run only when the step is over,
        // which takes more than ten seconds with a worker, hence the longer limit.
        game.RunUntil(
            () =>
            {
                if (shown[^1] != Decoration("gate").variantId)
                    shown.Add(Decoration("gate").variantId);
                if (blackout.Color.A > 0 && atBlackout < 0)
                    atBlackout = Decoration("gate").variantId;
                if (clouds.Count > 0 && atClouds < 0)
                    atClouds = Decoration("gate").variantId;
                return game.Quests.context!.stepId == 2;
            },
            seconds: 15);

        Assert.Equal(looks, string.Join(" ", shown));
        // The blackout begins while a chosen look is still previewed, and the old look must be
        // back by the time the clouds come.
        Assert.Equal((chooses ? 2 : 0, 0), (atBlackout, atClouds));
    }

    [Fact]
    public void The_player_must_choose_a_look_and_a_second_press_changes_nothing()
    {
        using var game = Playing(() => [new QuestStepChooseOption { targetName = "fountain" }, Pause()]);
        game.Run(1);
        // Cancelling must not get the player past the step, so the popup has to be found again two
        // seconds later.
        Scene.Require<DecoChooseOptionPopup>().Cancel();
        game.Run(2);

        var choice = Scene.Require<DecoChooseOptionPopup>();
        game.Click(choice.slots[1].Owner);
        game.Click(choice.buttonSubmit.Owner);
        // Submits a second time directly, after the button has done so. The journal must still
        // hold one entry.
        choice.Submit();
        game.RunToStep(1);
        game.Run(1);

        Assert.Equal(["Change fountain 2"], Journal);
        Assert.Equal(2, Decoration("fountain").LastSubmittedVariant);
        Assert.Same(Decoration("fountain").FindVariant(2)!.thumbnail, game.Quests.context!.thumbnailOverride);

        // The pause is still running, so the quest resumes after its choice, and the view and the
        // chosen look must both be restored.
        game.Reopen();
        Assert.Equal((14, 2), (Scene.Require<WorldMapCameraMain>().Camera.FieldOfView, Decoration("fountain").variantId));
    }

    [Fact]
    public void Only_a_removed_decoration_stays_away()
    {
        using var game = Playing(() =>
            [new QuestStepRemoveObject { targetId = "brambles" }, new QuestStepRemoveObject { targetId = "gate_yard" }]);
        // A removal takes a moment, so the brambles are still there after half a second.
        game.Run(0.5);
        Assert.NotNull(Scene.FindObject("brambles"));
        game.SkipStory();
        // The expression is null only if neither object is left.
        Assert.Null(Scene.FindObject("brambles") ?? Scene.FindObject("gate_yard"));

        // The yard is an object of the map and no decoration, so its removal does not outlast the
        // reopening.
        game.Reopen();
        Assert.Equal((false, true), (Scene.FindObject("brambles") != null, Scene.FindObject("gate_yard") != null));
    }

    [Fact]
    public void Steps_with_a_bad_target_change_nothing()
    {
        using var game = Playing(() =>
        [
            Place("moat"),
            Place("bench").With(place => place.targetId = "moon"),
            new QuestStepReplaceVariant { targetId = "gate", targetVariantId = -1 },
            new QuestStepReplaceVariant { targetId = "gate", targetVariantId = 0 },
            new QuestStepChooseOption { targetName = "gate_yard" },
            new QuestStepChooseOption { targetName = "moon" },
            new QuestStepRemoveObject { targetId = "moon" },
        ]);
        // Eight updates for seven steps: a step with a bad target must end at once and not wait
        // for work that cannot happen.
        game.Step(8);
        Assert.True(game.Quests.IsQuestComplete("a"));
        Assert.Empty(Journal);
    }

    [Fact]
    public void What_a_dry_run_starts_goes_on_without_its_handlers()
    {
        // Named in full, because inside this namespace the bare name Game means the namespace
        // Quillanor.Tests.Game and not the imported method.
        using var game = Stories.Game(() =>
        [
            Chapter(1, Quest(
                "a",
                Place("bench"),
                new QuestStepReplaceVariant { targetId = "gate", targetVariantId = 2 },
                new QuestStepRemoveObject { targetId = "brambles" },
                new QuestStepChooseOption { targetName = "fountain" })),
        ]);
        game.Quests.ExecuteDryRun("no such quest");
        game.Run(7);

        // The entries follow the order in which the steps finish. The removal comes first although
        // it is the third step, as the dry run does not wait for one step before it starts the
        // next.
        Assert.Equal(["Destroy brambles 0", "Spawn new 3", "Change gate 2"], Journal);
        // The choice step leaves look 1 on an object of this name and writes nothing to the
        // journal.
        Assert.Equal(1, Decoration("fountaindryrun").variantId);
    }

    /// <summary>
    /// Asks for variant 7, which the journal records as 3 for the bench.
    /// </summary>
    private static QuestStepPlaceObject Place(string kind, bool atOnce = false) =>
        new() { decorationAssetId = kind, decorationId = "new", targetId = "gate_yard", variantId = 7, doWithoutAnimation = atOnce };

    private static DecorationAsset Decoration(string name) => Scene.FindObject(name)!.Require<DecorationAsset>();
}
