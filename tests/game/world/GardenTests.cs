/*
 * Checks the garden map as a whole: rooms with their facade and mist, areas with their waypoints,
 * the walkable ground and the labels that float over it. Each test starts its own TestGame on the
 * map, changes state through the managers or through input, lets game time pass and then reads the
 * scene. The managers are looked up in the static Scene at each use, so the same properties still
 * work after Reopen or Reset has rebuilt the map. Look condenses a room to two flags, facade and
 * mist, which the room tests compare.
 */
using Quillanor.App;

namespace Quillanor.Tests.Game;

public sealed class GardenTests : IDisposable
{
    private readonly TestGame _game = TestGame.OnMap();

    private static WorldMapManager Map => Scene.Require<WorldMapManager>();
    private static WorldMapAreaManager Areas => Scene.Require<WorldMapAreaManager>();
    private static WorldMapRoomStateManager Rooms => Scene.Require<WorldMapRoomStateManager>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Unlocking_takes_the_facade_and_opening_the_mist_and_both_outlast_a_restart()
    {
        Map.UnlockRoom("pond");
        Map.OpenRoom("tower");
        Map.UnlockRoom("attic");
        // The second call has no effect: the active area asserted below, after the restart, is
        // still area_tower.
        Areas.SetActiveArea("area_tower");
        Areas.SetActiveArea("area_attic");

        _game.Reopen();

        // Unlocking clears the first flag and opening the second, independently of each other;
        // orchard was not touched and shows the starting state.
        Assert.Equal([(false, true), (true, false), (true, true)], [Look("pond"), Look("tower"), Look("orchard")]);
        // The record must end with these two rooms in the order they were changed, which leaves no
        // place after them for the attic unlocked last.
        Assert.EndsWith(
            """{"roomId":"pond","unlocked":true,"opened":false},{"roomId":"tower","unlocked":false,"opened":true}]}""",
            Rooms.Serialize());
        Assert.Equal("area_tower", Areas.ActiveArea?.areaId);
        Assert.True(Areas.FindAreaById("area_spring")!.ShouldConsiderCollider);
        Assert.False(Areas.ActiveArea!.ShouldConsiderCollider);
    }

    [Fact]
    public void After_a_reset_everything_is_asleep_and_the_lists_name_the_new_map()
    {
        _game.RestoreGarden();
        // This decoration is placed by hand, so its absence after the reset shows that the old
        // contents went with the old map.
        Scene.Add(Content.Get<DecorationDefinition>("sawhorse").Template.Build());

        Map.Reset();
        _game.Step();

        Assert.Equal((true, true), Look("pond"));
        Assert.Equal(0, _game.Decoration("fountain").variantId);
        Assert.Null(Scene.FindObject("sawhorse"));
        // The map has to be fetched after Reset, because the lists are tested for belonging to the
        // new one.
        var map = Scene.Require<WorldMapComponent>().Owner;
        var characters = _game.Service<CharacterManager>().characters;
        IEnumerable<Component>[] lists =
            [Rooms.worldMapRooms, Areas.areas, Scene.Require<WaypointManager>().waypoints, characters];
        // Distinct reduces a list to the answers that occur. A single leftover of the old map
        // would give both true and false, and an empty list would give nothing, so both cases
        // fail.
        Assert.All(lists, list => Assert.Equal([true], list.Select(each => each.Owner.IsWithin(map)).Distinct()));
    }

    [Fact]
    public void Centres_and_the_waypoint_search_are_on_the_ground()
    {
        var tower = Areas.FindAreaById("area_tower")!;
        // With two waypoints left at z 100 and 104, the centre is their mean, (100, 102).
        tower.waypoints = tower.waypoints[..2];
        tower.waypoints[0].Owner.Position = new Vector3(100, 0, 100);
        tower.waypoints[1].Owner.Position = new Vector3(100, 0, 104);

        Assert.Equal(new Vector2(100, 102), tower.CenterOfArea);
        // Both waypoints lie exactly 2 from the centre, and that yields nothing. From (100, 103)
        // they lie 3 and 1 away, and the expected result is the second one, at distance 1.
        Assert.Null(Areas.FindRandomWaypointBeyondDistance(tower.CenterOfArea, 2));
        Assert.Equal(tower.waypoints[1], Areas.FindRandomWaypointBeyondDistance(new Vector2(100, 103), 2));
    }

    [Fact]
    public void Every_waypoint_and_spawn_point_can_be_walked_to_through_the_gate()
    {
        var mesh = Scene.Require<WalkableArea>().Mesh;
        var outside = Scene.FindObject("area_gate_9")!.Position.XZ();

        // A path that ends anywhere but on the marker counts as cut off, so the last point is
        // compared exactly. The query is lazy and runs again for the failure message, which lists
        // the name and position of the markers concerned.
        var cutOff = Scene.FindAll<MapMarker>()
            .Where(marker => mesh.FindPath(outside, marker.Owner.Position.XZ())[^1] != marker.Owner.Position.XZ())
            .Select(marker => $"{marker.Owner.Name} {marker.Owner.Position}");

        Assert.True(!cutOff.Any(), string.Join(", ", cutOff));
        // The counterpart: the point one unit towards smaller z from these middles must not be
        // walkable.
        Assert.All(
            ["fountain_middle", "lilies_middle", "castle_view"],
            name => Assert.False(mesh.Contains(Scene.FindObject(name)!.Position.XZ() - Vector2.UnitY)));
    }

    [Fact]
    public void A_label_gives_way_to_a_bubble_before_it_and_does_not_grow_with_the_zoom()
    {
        var sign = Scene.FindObject("label_gate")!.GetBelow<AlphaGroup>()!;
        _game.WithoutBubbles();
        Assert.Equal(1, sign.Alpha);

        _game.Tap(_game.Character("juniper"));
        Assert.Equal(0, sign.Alpha);
        // The upper limit is the label's own layout width plus one for rounding, so a zoomed
        // camera may not enlarge it on screen.
        Assert.InRange(sign.Owner.Rect!.ScreenArea.Width, 400, sign.Owner.Rect.Size.X + 1);
    }

    [Fact]
    public void A_label_names_its_chapter_in_the_players_language_and_keeps_out_of_quests()
    {
        var label = Scene.FindObject("label_tower")!;
        _game.Service<LocalizationManager>().language = LanguageCode.German;
        // The event is raised by hand after the language is set, and the texts are read only after
        // that.
        _game.Service<LocalizationManager>().onLanguageChange.Raise();
        Assert.Equal(["Schlafender Turm", "Erwacht im Lauf von Kapitel 3"], _game.Texts(label));

        Enter(GameModeIds.Quest, seconds: 0.5);
        Assert.False(label.Active);

        Enter(GameModeIds.Main, seconds: 0.5);
        // A tenth of a second in the quest mode is shorter than the half second allowed for
        // hiding, so this checks that a return in between still ends with the label active and at
        // full scale.
        Enter(GameModeIds.Quest, seconds: 0.1);
        Enter(GameModeIds.Main, seconds: 0.5);
        Assert.Equal((true, WorldMapLockedComponent.ShownScale), (label.Active, label.LocalScale.X));

        void Enter(string mode, double seconds)
        {
            _game.Service<GameModeManager>().SwitchTo(mode);
            _game.Run(seconds);
        }
    }

    [Fact]
    public void A_sign_gives_way_to_the_counters_that_lie_over_it()
    {
        var sign = Scene.FindObject("label_tower")!.GetBelow<AlphaGroup>()!;
        Scene.Require<WorldMapCameraMain>().MoveToTarget(sign.Owner, teleport: true, duration: 0);
        _game.Run(0.5);
        Assert.Equal(1, sign.Alpha);

        var counters = _game.Element("counters").Rect!;
        // Y grows upwards on screen, so subtracting the gap lowers the counters until their bottom
        // edge lies on the middle of the sign.
        counters.AnchoredPosition -= new Vector2(0, counters.ScreenArea.Min.Y - sign.Owner.Rect!.ScreenArea.Center.Y);
        _game.Run(0.5);
        Assert.Equal(0, sign.Alpha);
    }

    [Fact]
    public void A_label_says_when_its_chapter_has_come()
    {
        var tower = Scene.FindObject("label_tower")!.Require<WorldMapLockedComponent>();
        tower.previousChapterDefinition = _game.Quests.questChapterCollection.chapters[0];
        tower.chapterDefinition = new QuestChapterDefinition { chapterNumber = 7 };
        // The earlier chapter must be marked done before the event is raised, since the label's
        // text is expected to reflect both once the event has gone out.
        _game.Service<QuestChapterStateManager>().MarkDone(tower.previousChapterDefinition.chapterId, true);
        _game.Quests.onQuestComplete.Raise(new QuestCompleteEvent(""));

        Assert.Contains("Later in chapter 7", _game.Texts(tower.Owner));
    }

    [Fact]
    public void A_label_goes_for_good_with_the_quest_that_lifts_the_mist()
    {
        // The quest is read from the label first, because the label is no longer shown once that
        // quest has been passed.
        var opening = Scene.FindObject("label_gate")!.Require<WorldMapLockedComponent>().questDefinition!;

        _game.SkipPast(opening.questId).Reopen();
        _game.Run(1);

        Assert.Equal((false, false, true), (Look("gate").Mist, _game.IsShown("label_gate"), _game.IsShown("label_tower")));
    }

    private static (bool Facade, bool Mist) Look(string roomId) =>
        (Rooms.FindRoomById(roomId)!.facade!.Active, Rooms.FindRoomById(roomId)!.overlay!.Active);
}
