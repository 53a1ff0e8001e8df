/*
 * Checks the quest steps that move the camera and those that unlock and open rooms or set the
 * active area. The stories are played on the real map, and the tests compare the camera or the
 * three room and area states before and after a restart or a dry run. What a restart keeps is read
 * before the quest resumes, because a resumed quest could set the same states again.
 */
using static Quillanor.Tests.Game.Stories;

namespace Quillanor.Tests.Game;

public sealed class MapStepTests
{
    private static WorldMapCameraMain Camera => Scene.Require<WorldMapCameraMain>();
    private static WorldMapManager Map => Scene.Require<WorldMapManager>();

    [Fact]
    public void The_camera_travels_on_behind_the_next_steps_and_is_there_at_once_after_a_restart()
    {
        // The first step has no valid target and must not hold up the others.
        using var game = Playing(() =>
        [
            new QuestStepMoveCamera { targetId = "nowhere" },
            new QuestStepMoveCamera { targetId = "tower", zoomLevel = 30, startWhenCameraIdle = true },
            new QuestStepZoomCamera { zoomLevel = 25, duration = 2 },
            Pause(10),
        ]);
        var start = Camera.Owner.Position;
        game.RunToStep(3);
        // At step 3 the camera has left its start but gone less than 2 units: the lower bound
        // shows that it moves, the upper one that the steps did not wait for it.
        Assert.InRange(Vector3.Distance(start, Camera.Owner.Position), 0.001f, 2);

        game.Run(6);
        AssertAtTower();
        // Six of the pause's ten seconds have passed, so this interrupts the quest. The camera is
        // checked with no time run in between, which leaves it no chance to travel again.
        game.Reopen();
        AssertAtTower();

        static void AssertAtTower()
        {
            Assert.Equal(25, Camera.Camera.FieldOfView, 0.01f);
            Assert.InRange(Vector2.Distance(Scene.FindObject("tower")!.ScreenPoint, Screen.Area.Center), 0, 2);
        }
    }

    [Fact]
    public void An_unlocked_room_is_saved_at_once_and_the_rest_with_the_next_save()
    {
        using var game = Playing(Rooms);
        game.RunToStep(3);
        Assert.Equal((true, true, "area_spring"), RoomStates());

        // After the crash only the unlocking is left, as the open room and the active area had not
        // been saved yet. Stopping at the consent screen keeps the quest from opening the room
        // anew.
        game.RestartUpToConsent(crash: true);
        Assert.Equal((true, false, ""), RoomStates());
    }

    [Fact]
    public void A_dry_run_opens_the_rooms_of_earlier_quests_and_changes_nothing_else()
    {
        using var game = Stories.Game(() =>
            [Chapter(1, Quest("a", [.. Rooms(), new QuestStepZoomCamera { zoomLevel = 10 }]), Quest("b"))]);
        var zoom = Camera.Camera.FieldOfView;
        // A dry run stops before the quest it is given, so "a" changes nothing, while "b" below
        // goes through the steps of "a".
        game.Quests.ExecuteDryRun("a");
        Assert.Equal((false, false, ""), RoomStates());

        game.Quests.ExecuteDryRun("b");
        game.Run(1);
        Assert.Equal((false, true, ""), RoomStates());
        // Quest "a" ends with a zoom to 10, which must leave the real camera alone.
        Assert.Equal((zoom, false, true), (Camera.Camera.FieldOfView, game.Quests.IsQuestComplete("a"), game.IsOnMap));
    }

    /// <summary>
    /// Makes new steps at each call, as the story is built again at every restart.
    /// </summary>
    private static QuestStepDefinition[] Rooms() =>
    [
        new QuestStepUnlockRoom { roomId = "pond" },
        new QuestStepOpenRoom { roomId = "pond" },
        new QuestStepSetActiveArea { areaId = "area_spring" },
        Pause(),
    ];

    private static (bool, bool, string) RoomStates() =>
        (Map.IsRoomUnlocked("pond"), Map.IsRoomOpen("pond"), Scene.Require<WorldMapAreaManager>().ActiveAreaId);
}
