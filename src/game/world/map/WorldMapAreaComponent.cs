namespace Quillanor.Game;

/// <summary>A part of the map with the waypoints and spawn points that lie below its object.</summary>
public sealed class WorldMapAreaComponent : Component
{
    public string areaId = "";
    public WorldMapRoomComponent? room;
    public List<WaypointComponent> waypoints = [];
    public List<SpawnPointComponent> spawnpoints = [];
    public WorldMapManager? worldMapManager;

    /// <summary>The middle of the waypoints on the ground, as x and z.</summary>
    public Vector2 CenterOfArea => waypoints.Count == 0
        ? Owner.Position.XZ()
        : waypoints.Aggregate(Vector2.Zero, (sum, waypoint) => sum + waypoint.position.XZ()) / waypoints.Count;

    public bool ShouldConsiderCollider => IsColliderActive();

    /// <summary>A random one of the waypoints that are closer to a position than the distance.</summary>
    public WaypointComponent? FindRandomWaypointBeyondDistance(Vector3 position, float distance)
    {
        var near = waypoints.FindAll(waypoint => Vector3.Distance(waypoint.position, position) < distance);
        ListHelper.Shuffle(near);
        return near.FirstOrDefault();
    }

    public bool IsColliderActive()
    {
        if (worldMapManager.IsAlive())
            return !room.IsAlive() || worldMapManager.IsRoomUnlocked(room.roomId);
        Log.Warning("WorldMapManager should not be null");
        return false;
    }

    protected override void OnCreate()
    {
        worldMapManager = Scene.Find<WorldMapManager>();
        waypoints = Owner.GetAllBelow<WaypointComponent>(includeInactive: true);
        spawnpoints = Owner.GetAllBelow<SpawnPointComponent>(includeInactive: true);
    }
}
