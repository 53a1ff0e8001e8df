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

    private bool IsTimeToStroll =>
        characterComponent.IsIdle && GameTime.Now >= characterComponent.idleTime + strollIdleDuration
        && _gameModeManager?.CurrentGameModeId is { } mode && strollingGameModes.Contains(mode);

    protected override void OnStart() => (_gameModeManager, _areaManager) = (Scene.Find<GameModeManager>(), Scene.Find<WorldMapAreaManager>());

    protected override void OnStep()
    {
        if (!IsTimeToStroll)
            return;
        var waypoint = _areaManager?.FindRandomWaypointBeyondDistance(characterComponent.position.XZ(), strollThreshold);
        if (waypoint != null && !IsTaken(waypoint))
            characterComponent.MoveTo(waypoint, onArrival: null, CharacterComponent.StrollPace, CharacterComponent.StrollPace);
    }

    private bool IsTaken(WaypointComponent waypoint) => Scene.FindAll<CharacterComponent>()
        .Exists(other => other != characterComponent && Vector3.Distance(other.agent.Destination, waypoint.position) < ElbowRoom);
}
