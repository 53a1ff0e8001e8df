namespace Quillanor.Game;

/// <summary>What quest steps and testers do to the world map.</summary>
public sealed class WorldMapManager : Component
{
    public WorldMapRoomStateManager worldMapRoomStateManager = null!;
    public Template? worldMapTemplate;

    public void UnlockRoom(string roomId) => worldMapRoomStateManager.UnlockRoom(roomId);

    public void OpenRoom(string roomId) => worldMapRoomStateManager.OpenRoom(roomId);

    public bool IsRoomUnlocked(string roomId) => worldMapRoomStateManager.IsRoomUnlocked(roomId);

    public bool IsRoomOpen(string roomId) => worldMapRoomStateManager.IsRoomOpen(roomId);

    /// <summary>Replaces the map, with everything on it, by a new one as it was before the first quest.</summary>
    public void Reset()
    {
        if (Scene.Find<WorldMapComponent>() is not { } worldMap)
        {
            Log.Warning("Worldmap not found");
            return;
        }
        if (worldMapTemplate == null)
        {
            Log.Warning("The world map template is missing");
            return;
        }

        worldMap.Owner.DestroyNow();

        // Decorations that the journal has brought back stand beside the map rather than in it.
        Scene.FindAll<DecorationAsset>(includeInactive: true).ForEach(decoration => decoration.Owner.DestroyNow());
        worldMapRoomStateManager.Reset();
        Log.Warning("DESTROY MAP");
        worldMapTemplate.Create();

        worldMapRoomStateManager.RebuildRoomIndex();
        Scene.Find<WorldMapAreaManager>()?.RebuildAreaIndex();
        Scene.Find<WaypointManager>()?.SetupWaypoints();
        Scene.Find<CharacterManager>()?.RefreshIndex();
    }

    protected override void OnCreate() => worldMapRoomStateManager = Scene.Require<WorldMapRoomStateManager>();
}
