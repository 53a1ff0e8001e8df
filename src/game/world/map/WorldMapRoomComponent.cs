namespace Quillanor.Game;

/// <summary>A building or plot of the map. Its look follows the saved state, never its own two flags.</summary>
public sealed class WorldMapRoomComponent : Component
{
    public string roomId = "";
    public SceneObject? background;
    public SceneObject? container;

    /// <summary>Shown until the room is opened.</summary>
    public SceneObject? overlay;

    /// <summary>Shown until the room is unlocked.</summary>
    public SceneObject? facade;

    public SceneObject? backgroundTiles;
    public SceneObject? overlayTiles;

    private WorldMapManager? _worldMapManager;

    public bool unlocked
    {
        get;
        set
        {
            field = value;
            UpdateRoom();
        }
    }

    public bool Open
    {
        get;
        set
        {
            field = value;
            UpdateRoom();
        }
    }

    public void SetUnlocked(bool isUnlocked) => unlocked = isUnlocked;

    public void SetOpen(bool isOpen) => Open = isOpen;

    public void UpdateRoom()
    {
        UpdateFacade();
        UpdateOverlay();
    }

    public void UpdateFacade()
    {
        if (!facade.IsAlive())
            return;
        Log.Warning("update facade");
        facade.Active = _worldMapManager?.IsRoomUnlocked(roomId) != true;
    }

    public void UpdateOverlay()
    {
        if (!overlay.IsAlive())
            return;
        Log.Warning("update overlay");
        overlay.Active = _worldMapManager?.IsRoomOpen(roomId) != true;
    }

    protected override void OnCreate() => _worldMapManager = Scene.Find<WorldMapManager>();
}

/// <summary>One tile of a room that is laid out in tiles.</summary>
public sealed class WorldMapRoomTileComponent : Component
{
    public SceneObject? background;
    public required SceneObject overlay;

    public void ShowOverlay(bool visible) => overlay.Active = visible;
}
