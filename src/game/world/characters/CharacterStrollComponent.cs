namespace Quillanor.Game;

/// <summary>Sends a character that has been idle for a while to a random waypoint nearby.</summary>
public sealed class CharacterStrollComponent : Component
{
    /// <summary>A waypoint with somebody else this close to it is taken.</summary>
    private const float ElbowRoom = 1;

    public required CharacterComponent characterComponent;
    public List<string> strollingGameModes = [];

    /// <summary>How far away a waypoint may be.</summary>
    public float strollThreshold = 2;

    public float strollIdleDuration = 10;

    private GameModeManager? _gameModeManager;
    private WorldMapAreaManager? _areaManager;
    private Vector3? _strollDestination;

    private bool IsTimeToStroll =>
        characterComponent.IsIdle && GameTime.Now >= characterComponent.idleTime + strollIdleDuration
        && _gameModeManager?.CurrentGameModeId is { } mode && strollingGameModes.Contains(mode);

    protected override void OnStart() =>
        (_gameModeManager, _areaManager) = (Scene.Find<GameModeManager>(), Scene.Find<WorldMapAreaManager>());

    protected override void OnStep()
    {
        if (characterComponent.IsAnyTaskBubbleActive() || characterComponent.idleBubble is { Owner.Active: true })
            WaitForPlayer();
        else if (IsTimeToStroll)
            Stroll();
    }

    /// <summary>A character does not carry a bubble with a button out of sight, least of all while the camera is held.</summary>
    private void WaitForPlayer()
    {
        if (characterComponent.agent is { HasPath: true } agent && agent.Destination == _strollDestination)
            agent.Stop();
    }

    private void Stroll()
    {
        var waypoint = _areaManager?.FindRandomWaypointBeyondDistance(characterComponent.position.XZ(), strollThreshold);
        if (waypoint == null || IsTaken(waypoint) || IsInTheMist(waypoint))
            return;
        characterComponent.MoveTo(waypoint, onArrival: null, CharacterComponent.StrollPace, CharacterComponent.StrollPace);
        _strollDestination = characterComponent.agent.Destination;
    }

    /// <summary>Nobody could be seen there. The active area is spared: the story begins just outside its mist.</summary>
    private bool IsInTheMist(WaypointComponent waypoint) =>
        waypoint.Owner.GetAbove<WorldMapAreaComponent>() is { room: { } room, worldMapManager: { } map } area
        && area != _areaManager?.ActiveArea && !map.IsRoomOpen(room.roomId);

    private bool IsTaken(WaypointComponent waypoint) => Scene.FindAll<CharacterComponent>()
        .Exists(other => other != characterComponent && Vector3.Distance(other.agent.Destination, waypoint.position) < ElbowRoom);
}
