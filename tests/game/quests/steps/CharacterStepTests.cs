/*
 * Checks the quest steps that spawn, move, turn and animate characters or let them speak, each in
 * a small story played on the real map. Stories.Playing starts quest "a" with the given steps, and
 * a test then runs the clock to a moment or a step index and looks at the character. Step indices
 * count from zero, so a closing Pause keeps the quest open at a known index while the test looks.
 * Without such a pause the quest ends and the game returns to the map.
 */
using static Quillanor.Tests.Game.Stories;

namespace Quillanor.Tests.Game;

public sealed class CharacterStepTests
{
    /// <summary>
    /// Looked up anew at each use, because a reopening or a despawn makes an earlier reference
    /// stale. It can be null despite the exclamation mark, and one test relies on that to see that
    /// the character has left.
    /// </summary>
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
        // The move step has let the quest go on during the walk, and the look step at index 2 is
        // the one that waits.
        Assert.Equal(2, game.Quests.context!.stepId);
        if (restarts)
            game.Reopen();

        // In the restarted case the walk has to be finished after the reopening, and the look must
        // wait for it just the same.
        game.RunToStep(3);
        game.Step(2);
        AssertAt("area_court_2");
        // The step names both a decoration and another target, and the decoration must win. For
        // unit vectors the dot product is 1 when they point the same way, and 0.99 allows about 8
        // degrees. The upper bound leaves room for rounding.
        var towardsFountain = Vector3.Normalize(Scene.FindObject("fountain")!.Position - Odile.position);
        Assert.InRange(Vector3.Dot(Odile.Owner.Forward, towardsFountain), 0.99f, 1.01f);
        // The move asked the camera to follow, so the camera must have been let go by now.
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
        // Three moments are sampled: at 0.8 seconds the character is at least half faded, at 1.2
        // seconds it stands on the teleport waypoint, and by 5.2 seconds it has walked the rest.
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
        // Just short of the bubble's 3 seconds. Half a second later, at 3.4, the bubble step has
        // ended and the despawn step has run.
        game.Run(2.9);
        Assert.Equal(["Pip"], game.Texts(Odile.Owner));
        Assert.True(Odile.animationComponent!.Animator!.GetBool("Working"));
        game.Run(0.5);
        Assert.Null(Odile);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_remark_that_is_waited_for_shows_as_its_step_begins_and_holds_the_quest_for_its_duration(bool isThere)
    {
        // An empty pause takes the place of the spawn, so the step indices are the same in both
        // cases.
        using var game = Playing(() =>
        [
            isThere ? Spawn("area_gate_8") : Pause(0),
            Pause(1),
            new QuestStepBubble { characterId = "odile", locaKey = "character_pip", duration = 3, waitUntilBubbleDisappears = true },
            Pause(),
        ]);
        game.RunToStep(1);
        var leaving = game.Service<PopupManager>().Show("settings")!;
        // The popup is hidden 0.9 seconds into a pause of one second, so it is still closing when
        // the bubble step begins.
        game.Run(0.9);
        leaving.Hide();
        game.RunToStep(2);
        var start = GameTime.Now;
        game.Step();
        // The popup on its way out holds nothing back.
        Assert.True(leaving.IsAlive() && leaving.Owner.Active && leaving.IsHiding);
        if (isThere)
            Assert.Equal(["Pip"], game.Texts(Odile.Owner));

        game.RunToStep(3);
        // The full duration is kept even when nobody is there to speak.
        Assert.Equal(3, GameTime.Now - start, tolerance: 0.1);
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
        // Seven steps leave five warnings, compared in order and letter for letter, so the odd
        // spacing and spelling are part of what is expected.
        Assert.Equal(
            [
                "Missing Character: odile", "Missing Waypoint: moon", "Character not found: odile",
                "Character target  not found: odile, Quest: a", "CharacterComponnent not found: odile",
            ],
            game.Log.Warnings.Where(warning => warning.Contains("odile") || warning.Contains("moon")));
    }

    private static QuestStepSpawnCharacter Spawn(string waypointId) =>
        new() { characterId = "odile", spawnAtWaypointId = waypointId };

    /// <summary>
    /// Both positions are read at the time of the call. The tolerance of 0.3 allows for a character
    /// that stops just short of its waypoint.
    /// </summary>
    private static void AssertAt(string waypointId) =>
        Assert.InRange(Vector3.Distance(Odile.position, Scene.FindObject(waypointId)!.Position), 0, 0.3f);
}
