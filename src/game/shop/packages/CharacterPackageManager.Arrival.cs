namespace Quillanor.Game;

// A visitor who has been invited comes into the garden.
public sealed partial class CharacterPackageManager
{
    private const float SecondsToReach = 1;
    private const float CloseUpZoom = 10;
    private const float SecondsToZoom = 2;
    private const float SecondsOfWelcome = 5;

    /// <summary>Where visitors appear.</summary>
    public required string teleportWaypointId;

    private static WorldMapCameraMain? MapCamera => Scene.Find<WorldMapCameraMain>(includeInactive: true);

    /// <summary>A quest that has begun in the meantime has taken the camera over, and gives it back itself.</summary>
    private static bool IsQuestPlaying => Modes.CurrentGameModeId == GameModeIds.Quest;

    private static void ZoomBack()
    {
        if (!IsQuestPlaying)
            MapCamera?.ZoomBack();
    }

    private static void SetFreeMoveActive()
    {
        if (!IsQuestPlaying)
            MapCamera?.freeMoveActive = true;
    }

    private void OnShopCollect(ShopCollectEvent shopCollectEvent)
    {
        if (shopCollectEvent.characters.Count == 0)
            return;
        Popups.Hide(PopupId);

        var characters = ServiceContainer.Require<CharacterManager>();
        var waypoint = Scene.Find<WaypointManager>(includeInactive: true)?.FindById(teleportWaypointId);
        var visitors = shopCollectEvent.characters
            .Select(each => characters.SpawnCharacter(each.characterId)).OfType<CharacterComponent>().ToList();
        if (waypoint == null)
            Log.Warning($"Waypoint not found: {teleportWaypointId}");
        else
            visitors.ForEach(visitor => visitor.position = waypoint.position);

        // The store may deliver a purchase at any time, and not only on the map.
        if (IsOnMap && visitors is [.., var last])
            Welcome(last);
    }

    private void Welcome(CharacterComponent visitor)
    {
        if (MapCamera is not { } camera)
            return;

        // Having only just come to rest, the visitor does not stroll out of the close-up.
        visitor.idleTime = GameTime.Now;
        visitor.SetAnimationTrigger("Wave");
        camera.MoveToTarget(visitor.Owner, teleport: false, SecondsToReach);
        camera.freeMoveActive = false;
        camera.ZoomTo(CloseUpZoom, SecondsToZoom, saveOldZoom: true);
        CallAfter(SecondsToZoom, ZoomBack);
        CallAfter(SecondsOfWelcome, SetFreeMoveActive);
    }
}
