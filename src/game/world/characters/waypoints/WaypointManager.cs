namespace Quillanor.Game;

/// <summary>Finds the map's waypoints by id. It knows those that were there when it last looked.</summary>
public sealed class WaypointManager : Component
{
    public readonly List<WaypointComponent> waypoints = [];

    public WaypointComponent? FindById(string? waypointId) => waypoints.Find(waypoint => waypoint.waypointId == waypointId);

    public void SetupWaypoints()
    {
        waypoints.Clear();
        waypoints.AddRange(Scene.FindAll<WaypointComponent>());
    }

    protected override void OnStart() => SetupWaypoints();
}
