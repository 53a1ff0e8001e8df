namespace Quillanor.Game;

/// <summary>A character on the map. This part walks it, turns it and tells when it is idle.</summary>
public sealed partial class CharacterComponent : Component, ICharacter
{
    /// <summary>The speed and the acceleration of a character that is in no hurry.</summary>
    public const float StrollPace = 1.1f;

    private const string DefaultWaypointId = "area_spring_15";

    /// <summary>A character that gets less far than this in a measuring window is stuck, and counts as idle.</summary>
    private const double StuckDistance = 0.05;

    public readonly Signal onIdleStart = new();
    public readonly Signal onIdleEnd = new();

    public string characterId = "";
    public DateTime spawnDateTime;
    public SceneObject? model;
    public CharacterAnimationComponent? animationComponent;
    public bool animateWithAllCharacters = true;

    /// <summary>When the game opens, the character is moved to a free spawn point of the active area.</summary>
    public bool shouldTeleportToActiveArea;

    /// <summary>The game time at which the character was last found to have become idle.</summary>
    public float idleTime;

    public bool idleFlag;
    public float idleNextCheck;
    public float idleCheckInterval = 0.1f;

    /// <summary>What the character will turn to once it stands still.</summary>
    public SceneObject? lookAtTarget;

    private readonly float _distanceMovedUpdateInterval = 1;
    private float _lastDistanceMoved;
    private Vector3 _lastPosition;
    private float _distanceMovedNextUpdate;

    public WalkAgent agent => field ??= Owner.Require<WalkAgent>();
    public bool IsIdle => idleFlag;

    /// <summary>Setting it puts the character there at once and ends its walk.</summary>
    public Vector3 position
    {
        get => Owner.Position;
        set => agent.Warp(value);
    }

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 rotation
    {
        get => Owner.EulerAngles;
        set => Owner.EulerAngles = value;
    }

    public string GetCharacterId() => characterId;

    /// <param name="onArrival">Called when the character next stands at its destination, even if that has changed since.</param>
    public void MoveTo(Vector3 destination, Action<bool>? onArrival = null)
    {
        agent.Destination = destination;
        SetIdleFlag(false);

        // Having stood still before it set off must not make the character look stuck.
        OpenDistanceWindow(lastDistance: float.PositiveInfinity);
        if (onArrival != null)
            StartRoutine(WatchArrival(onArrival));
    }

    public void MoveTo(WaypointComponent waypointComponent, Action<bool>? onArrival, float maxSpeed, float accelerationRate)
    {
        (agent.Speed, agent.Acceleration) = (maxSpeed, accelerationRate);
        MoveTo(waypointComponent.position, onArrival);
    }

    /// <summary>Strolls down to the spring.</summary>
    public void MoveTo()
    {
        if (Scene.Find<WaypointManager>()?.FindById(DefaultWaypointId) is { } waypoint)
            MoveTo(waypoint, onArrival: null, StrollPace, StrollPace);
    }

    public bool IsPathComplete() =>
        Vector3.Distance(agent.Destination, position) <= agent.StoppingDistance
            && (!agent.HasPath || agent.Velocity == Vector3.Zero);

    public bool CheckCharacterIdle() => IsPathComplete() || _lastDistanceMoved < StuckDistance;

    public void SetIdleFlag(bool value)
    {
        if (idleFlag == value)
            return;
        idleFlag = value;
        (value ? onIdleStart : onIdleEnd).Raise();
    }

    public void LookAt(SceneObject target) => lookAtTarget = target;

    public void SetAnimationTrigger(string name) => animationComponent?.SetAnimationTrigger(name);

    public void SetAnimationBoolParam(string name, bool value) => animationComponent?.SetAnimationBoolParam(name, value);

    public void Despawn(Action? onFinish = null)
    {
        Owner.Destroy();
        onFinish?.Invoke();
    }

    protected override void OnStart()
    {
        // A quest may send a character off in the very frame in which it spawns it.
        idleFlag = !agent.HasPath;
        idleNextCheck = GameTime.Now + idleCheckInterval;
        UpdateTaskIndicator();
    }

    protected override void OnStep()
    {
        UpdateIdle();
        UpdateOrientation();
        CheckTap();
    }

    protected override void OnDisable()
    {
        if (agent.HasPath)
            agent.Warp(agent.Destination);
    }

    private IEnumerable<Wait> WatchArrival(Action<bool> onArrival)
    {
        while (!IsPathComplete())
            yield return Wait.Frame;
        onArrival(true);
    }

    private void UpdateIdle()
    {
        var now = GameTime.Now;
        if (now > _distanceMovedNextUpdate)
            OpenDistanceWindow(Vector3.Distance(_lastPosition, position));
        if (idleFlag || now <= idleNextCheck)
            return;
        idleNextCheck = now + idleCheckInterval;
        if (CheckCharacterIdle())
        {
            idleTime = now;
            SetIdleFlag(true);
        }
    }

    private void OpenDistanceWindow(float lastDistance)
    {
        (_lastDistanceMoved, _lastPosition) = (lastDistance, position);
        _distanceMovedNextUpdate = GameTime.Now + _distanceMovedUpdateInterval;
    }

    private void UpdateOrientation()
    {
        if (model == null || !lookAtTarget.IsAlive() || !IsPathComplete())
            return;
        Owner.Rotation = Maths.LookRotation(lookAtTarget.Position - position);
        lookAtTarget = null;
    }
}
