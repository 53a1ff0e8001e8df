using Quillanor.App;
using static Quillanor.Tests.Game.Stories;

namespace Quillanor.Tests.Game;

public sealed class CharacterStepTests
{
    private static CharacterComponent Odile => Scene.Require<CharacterManager>().FindById("odile")!;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_look_waits_for_the_walk_before_it(bool restarts)
    {
        using var game = Playing(() =>
        [
            Spawn("area_court_9"),
            new QuestStepMoveCharacter { characterId = "odile", targetId = "area_court_2", cameraFollow = true },
            new QuestStepCharacterLookAt { characterId = "odile", targetDecorationId = "fountain", targetId = "tower" },
            Pause(),
        ]);
        game.Run(1);
        Assert.Equal(2, game.Quests.context!.stepId);
        if (restarts)
            game.Reopen();

        game.RunToStep(3);
        game.Step(2);
        AssertAt("area_court_2");
        var towardsFountain = Vector3.Normalize(Scene.FindObject("fountain")!.Position - Odile.position);
        Assert.InRange(Vector3.Dot(Odile.Owner.Forward, towardsFountain), 0.99f, 1.01f);
        Assert.Null(Scene.Require<WorldMapCameraFollowTargetActivity>().target);
    }

    [Fact]
    public void A_long_way_is_cut_short_behind_a_fade_and_the_rest_is_walked()
    {
        using var game = Playing(() =>
        [
            Spawn("area_tower_9"),
            new QuestStepMoveCharacter
            {
                characterId = "odile",
                targetId = "area_court_7",
                autoTeleportEnabled = true,
                autoTeleportWaypointId = "area_court_8",
            },
            Pause(10),
        ]);
        game.Run(0.8);
        Assert.InRange(Odile.Owner.Require<RendererFade>().renderer!.Color.A, 0, 0.5f);
        game.Run(0.4);
        AssertAt("area_court_8");
        game.Run(4);
        AssertAt("area_court_7");
        Assert.Equal(1, Odile.Owner.Require<RendererFade>().renderer!.Color.A);
    }

    [Fact]
    public void A_character_works_and_speaks_for_as_long_as_the_step_says_and_then_leaves()
    {
        using var game = Playing(() =>
        [
            Spawn("area_gate_8"),
            new QuestStepSetCharacterAnimationParam { characterId = "odile", paramName = "Working", boolValue = true },
            new QuestStepBubble { characterId = "odile", locaKey = "character_pip", duration = 3, waitUntilBubbleDisappears = true },
            new QuestStepSpawnCharacter { characterId = "odile", despawn = true },
            Pause(),
        ]);
        game.Run(2.9);
        Assert.Equal(["Pip"], game.Texts(Odile.Owner));
        Assert.True(Odile.animationComponent!.Animator!.GetBool("Working"));
        game.Run(0.5);
        Assert.Null(Odile);
    }

    [Fact]
    public void The_first_remark_of_a_tasks_quest_waits_for_the_tasks_popup_to_go_and_then_keeps_its_whole_time()
    {
        using var game = TestGame.OnMap().SkipTo("mend_gate");
        var task = Content.Get<TaskDefinition>("task_gate");
        var record = game.Service<QuestTaskStateManager>().GetOrCreate(task.TaskId);
        (record.state, record.currentStepId) = (QuestTaskState.TaskState.InProgress, task.stepsList.Count - 1);
        game.GoToBoard().Service<QuestTaskManager>().FinishCurrentTaskStep(task.TaskId);
        game.Run(3);
        game.Click("button_castle");

        var remark = "Hold the screws. I’ll hit things.";
        var (underPopup, shownFor) = (false, 0.0);
        for (var frame = 0; frame < 5 * Harness.FramesPerSecond; frame++, game.Step())
        {
            var isShown = game.Texts().Contains(remark);
            underPopup |= isShown && Scene.Find<TaskStepCompletePopup>() != null;
            shownFor += isShown ? 1.0 / Harness.FramesPerSecond : 0;
        }

        Assert.Equal((false, true), (underPopup, shownFor > 1.9));
    }

    [Fact]
    public void Steps_for_somebody_who_is_not_there_warn_and_let_the_quest_go_on()
    {
        using var game = Playing(() =>
        [
            new QuestStepMoveCharacter { characterId = "odile", targetId = "area_gate_1" },
            new QuestStepMoveCharacter { characterId = "juniper", targetId = "moon" },
            new QuestStepCharacterLookAt { characterId = "odile" },
            new QuestStepCharacterLookAt { characterId = "juniper", targetCharacterId = "odile" },
            new QuestStepPlayCharacterAnimation { characterId = "odile" },
            new QuestStepBubble { characterId = "odile" },
            new QuestStepSpawnCharacter { characterId = "odile", despawn = true },
        ]);
        game.Run(1);

        Assert.True(game.Quests.IsQuestComplete("a"));
        Assert.Equal(
            [
                "Missing Character: odile", "Missing Waypoint: moon", "Character not found: odile",
                "Character target  not found: odile, Quest: a", "CharacterComponnent not found: odile",
            ],
            game.Log.Warnings.Where(warning => warning.Contains("odile") || warning.Contains("moon")));
    }

    private static QuestStepSpawnCharacter Spawn(string waypointId) =>
        new() { characterId = "odile", spawnAtWaypointId = waypointId };

    private static void AssertAt(string waypointId) =>
        Assert.InRange(Vector3.Distance(Odile.position, Scene.FindObject(waypointId)!.Position), 0, 0.3f);
}
