namespace Quillanor.Game;

/// <summary>Knows the map's areas, and in which of them the story stands.</summary>
[SerializableObject("activeAreaId")]
public sealed class WorldMapAreaManager : Component, IPersisted
{
    public List<WorldMapAreaComponent> areas = [];
    public string activeAreaId = "";

    public string ActiveAreaId => activeAreaId;
    public WorldMapAreaComponent? ActiveArea => FindAreaById(activeAreaId);

    public WorldMapAreaComponent? FindAreaById(string areaId) => areas.Find(area => area.areaId == areaId);

    public void SetActiveArea(string areaId)
    {
        if (FindAreaById(areaId) is not { } area)
        {
            Log.Warning($"WorldMapArea not found: {areaId}");
            return;
        }
        Log.Info(area.ToString());
        activeAreaId = area.areaId;
    }

    /// <summary>A random waypoint, of any area, that is closer to a ground position (x and z) than the distance.</summary>
    public WaypointComponent? FindRandomWaypointBeyondDistance(Vector2 position, float distance)
    {
        ListHelper.Shuffle(areas);
        return areas
            .Select(area => area.FindRandomWaypointBeyondDistance(position.OnGround(), distance))
            .FirstOrDefault(waypoint => waypoint != null);
    }

    public void RebuildAreaIndex() => areas = Scene.FindAll<WorldMapAreaComponent>(includeInactive: true);

    public string Serialize() => activeAreaId;

    public void Deserialize(SavedRecord record) => activeAreaId = record.Data;

    protected override void OnCreate()
    {
        if (areas.Count == 0)
            RebuildAreaIndex();
    }
}
