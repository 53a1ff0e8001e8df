/*
 * Builds the world: the map with its ground, scenery, decorations, rooms and areas, the camera
 * over it, and the managers on the node above both. Layouts give places as (x, z) on the ground,
 * and Around groups finished things under a parent without moving them. The camera's pitch is
 * shared with all that faces it through FacingCamera, so pictures, signs and view lean alike.
 */
using static Quillanor.App.Kit;

namespace Quillanor.App;

/// <summary>The world map, its camera and its managers.</summary>
public static class WorldTemplates
{
    /// <summary>How many degrees the camera looks down.</summary>
    public const float Pitch = 50;

    /// <summary>How many design pixels a unit covers in the middle of the screen, before the player zooms.</summary>
    public const float PixelsPerUnit = 90;

    /// <summary>
    /// Height, pitch and field of view together decide how much of the screen a unit covers, so a
    /// change to one of them means that PixelsPerUnit must be worked out again.
    /// </summary>
    private const float CameraHeight = 26;
    /// <summary>
    /// Also the zoom that the pinch starts from, so it has to stay between ZoomMin and ZoomMax.
    /// </summary>
    private const float FieldOfView = 35;

    private static readonly Color HazeColor = Color.FromRgb(0xCBA6FF);

    /// <summary>The map and its camera, below the managers, which stay on when those are switched off or replaced.</summary>
    public static Template World() => new("world", () =>
    {
        // The same volume is a component of the world and the target that GlobalVolume is given,
        // so both must get this one instance.
        var (volume, lights) = (new ColorVolume(), Content.All<VolumeDefinition>());
        return Node("world", Map().Build(), Camera().Build()).With(
            new WorldMapRoomStateManager(),
            new WorldMapManager { worldMapTemplate = Map() },
            new WorldMapAreaManager(),
            new WaypointManager(),
            volume,
            new GlobalVolume { globalVolume = volume, currentVolumeDefinitionId = "day", volumeProfiles = lights });
    });

    private static Template Map() => new("world_map", () =>
    {
        var garden = Content.Get<Garden>();
        // Rooms are built before the areas, which look theirs up by its layout to take over its
        // position and component. An area whose room is not among the content's layouts would
        // throw here.
        var rooms = Content.All<RoomLayout>().ToDictionary(room => room, Room);
        var range = garden.ViewRange;
        return Node("world_map")
            .With(new WorldMapComponent { boundCenter = range.Center.OnGround(), boundSize = range.Size.OnGround() })
            .With(CharacterTemplates.Residents())
            .Holding(Ground(), Node("scenery", Content.All<Scenery>().SelectMany(scenery => scenery.Build())))
            .Holding(garden.Decorations.Select(each => each.Key.Template.Build().Placed(each.Value.OnGround())))
            .Holding(garden.Landmarks.Select(each => Node(each.Key).Placed(each.Value.OnGround())))
            .Holding(rooms.Values)
            .Holding(Content.All<AreaLayout>().Select(area => Area(area, area.Room == null ? null : rooms[area.Room])));
    });

    private static Template Camera() => new("world_camera", () =>
    {
        var garden = Content.Get<Garden>();
        // Leads from a place on the ground to the eye that has it in the middle of the screen. At
        // a height of 26 and a pitch of 50 degrees it is (0, 26, -21.8), so the place (3, 5) is
        // seen from (3, 26, -16.8).
        var toEye = new Vector3(0, CameraHeight, -CameraHeight / MathF.Tan(float.DegreesToRadians(Pitch)));
        // The garden's range is about places looked at, while the camera needs limits for itself,
        // hence the same shift. A range from z -5 to 5 becomes -26.8 to -16.8.
        var range = new Box(garden.ViewRange.Center.OnGround() + toEye, garden.ViewRange.Size.OnGround());
        return Node("world_camera").Placed(garden.FirstView.OnGround() + toEye).FacingCamera().With(
            new Camera { FieldOfView = FieldOfView, Background = Palette.Leaf },
            new WorldView(),
            new WorldMapCameraMain { boundCenter = range.Center, boundSize = range.Size },
            new WorldMapCameraFollowTargetActivity(),
            new WorldMapCameraMoveToTargetActivity(),
            new WorldMapCameraZoomActivity(),
            new WorldMapCameraFreeMoveActivity
            {
                minPositionX = range.Min.X,
                maxPositionX = range.Max.X,
                minPositionZ = range.Min.Z,
                maxPositionZ = range.Max.Z,
            },
            new WorldMapCameraPinch { Zoom = FieldOfView, ZoomMin = 20, ZoomMax = 48 },
            new WorldMapCameraStateComponent { PrefsKey = WorldMapCameraStateComponent.MainCameraKey });
    });

    /// <summary>Puts an object of the world somewhere in its parent's space.</summary>
    public static SceneObject Placed(this SceneObject thing, Vector3 position)
    {
        thing.LocalPosition = position;
        return thing;
    }

    /// <summary>Gives an object the lean of the map's camera, which never turns.</summary>
    public static SceneObject FacingCamera(this SceneObject thing)
    {
        // Replaces all three local angles, so an earlier turn is lost, and the lean matches the
        // camera's only under parents that are not turned themselves.
        thing.LocalEulerAngles = new Vector3(Pitch, 0, 0);
        return thing;
    }

    /// <summary>Switches something off while the story plays. It belongs on an object that stays on.</summary>
    public static GameModeActionComponent KeepingOutOfQuests(SceneObject thing) => new()
    {
        actionsByGameModeId =
        [
            new(GameModeIds.Quest, () => thing.Active = false),
            new(GameModeIds.Main, () => thing.Active = true),
        ],
    };

    private static SceneObject Ground()
    {
        // Outlines are worked out once and used twice, for painting and for walking, so that what
        // is seen and what is walkable agree.
        var layers = Content.All<GroundLayer>()
            .ConvertAll(layer => (layer, Outlines: layer.Shapes.ConvertAll(shape => shape.Outline())));
        var ground = Node("ground");
        foreach (var (layer, outlines) in layers)
            ground.Add(new GroundShape { Outlines = outlines, Fill = layer.Fill, Edge = layer.Edge, Flecks = layer.Flecks });
        // Layers marked Unchanged are in neither list: they are painted but do not affect where
        // characters walk.
        return ground.With(new WalkableArea
        {
            Open = [.. Where(Walking.Open)],
            Blocked = [.. Where(Walking.Blocked), .. Content.All<Scenery>().SelectMany(scenery => scenery.Footprints())],
        });

        IEnumerable<Vector2[]> Where(Walking walk) =>
            layers.Where(each => each.layer.Walk == walk).SelectMany(each => each.Outlines);
    }

    private static SceneObject Room(RoomLayout layout)
    {
        // Made first, since the Into calls below store the facade and the mist in its fields.
        var room = new WorldMapRoomComponent { roomId = layout.Name };
        var haze = new GroundShape
        {
            Outlines = [layout.Haze.Outline()],
            Fill = HazeColor.WithAlpha(0.8f),
            Edge = new GroundEdge(HazeColor.WithAlpha(0.4f), 0.45f),
            Order = 1,
        };
        // Haze and scenery have map coordinates, so their nodes are built at the origin and only
        // then moved under the room, which keeps them where they were drawn.
        return Around(layout.Haze.Center, $"room_{layout.Name}",
        [
            Node("facade", layout.Facade.SelectMany(scenery => scenery.Build())).Into(out room.facade),
            Node("mist", layout.Mist.SelectMany(scenery => scenery.Build())).With(haze).Into(out room.overlay),
            RoomLabels.For(layout),
        ]).With(room);
    }

    /// <summary>
    /// An area without a room has its parent at the origin. Its waypoints count from 1, so the
    /// first of an area named pond is pond_1.
    /// </summary>
    private static SceneObject Area(AreaLayout layout, SceneObject? room) => Around(room?.Position.XZ() ?? default, layout.Name,
    [
        .. layout.Waypoints.Select((at, i) => Waypoint($"{layout.Name}_{i + 1}").Placed(at.OnGround())),
        .. layout.SpawnPoints.Select(at => Node("spawn_point").With(new SpawnPointComponent()).Placed(at.OnGround())),
    ]).With(new WorldMapAreaComponent { areaId = layout.Name, room = room?.Get<WorldMapRoomComponent>() });

    /// <summary>A parent at a place of its own, to which the camera can be sent, for things that already have theirs.</summary>
    private static SceneObject Around(Vector2 place, string name, List<SceneObject> things)
    {
        // The parent must be placed before it takes the things in, or it would carry them along.
        // With the parent at (4, 6), a thing at (5, 9) gets the local place (1, 3) and stays where
        // it was.
        var parent = Node(name).Placed(place.OnGround());
        things.ForEach(thing => thing.SetParent(parent, keepWorldPlacement: true));
        return parent;
    }

    private static SceneObject Waypoint(string id) => Node(id).With(new WaypointComponent { waypointId = id });
}
