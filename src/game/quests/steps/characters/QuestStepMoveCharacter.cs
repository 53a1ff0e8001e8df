/*
 * Orders a character to walk to a waypoint and finishes as soon as the order is given. Execute
 * gathers the manager, character, waypoint and camera, then calls StartWalk at once or leaves it
 * for OnStep to call when the camera is idle. StartWalk may first teleport the character closer
 * and may tie the camera to it. InstantExecute goes straight to Walk, without teleport, camera or
 * waiting.
 */
namespace Quillanor.Game;

/// <summary>Sends a character to a waypoint. The next step starts while it walks.</summary>
[ShortForm(nameof(characterId), nameof(targetId))]
public sealed class QuestStepMoveCharacter : QuestStepDefinition
{
    [NameOf(typeof(CharacterDefinition))] public string characterId = "";

    /// <summary>A waypoint's id.</summary>
    public string targetId = "";

    [AtLeast(0.1)] public float maxMoveSpeed = 1.2f;
    [AtLeast(0.1)] public float moveSpeedAccelerationRate = 8;
    public bool startWhenCameraIdle;

    /// <summary>The camera goes along until the character has arrived.</summary>
    public bool cameraFollow;

    /// <summary>
    /// From further away than <see cref="autoTeleportRadius"/> the character fades out, and in again near its goal.
    /// </summary>
    public bool autoTeleportEnabled;

    public float autoTeleportRadius = 5;

    /// <summary>Where it fades in; without one, at the goal itself.</summary>
    public string autoTeleportWaypointId = "";
}

public sealed class QuestStepMoveCharacterHandler : QuestStepHandler<QuestStepMoveCharacter>
{
    private const float FadeSeconds = 1;

    private CharacterManager? characterManager;
    private WaypointManager? waypointManager;
    /// <summary>
    /// Set only when the start must wait for the camera; while it is null, OnStep has nothing to
    /// do.
    /// </summary>
    private Action? _startWalk;
    private WorldMapCameraMain? worldMapCameraMain;

    /// <summary>
    /// The checks run in order and the first thing missing ends the step with its own warning, so
    /// StartWalk gets arguments that are present.
    /// </summary>
    public override void Execute()
    {
        worldMapCameraMain = Scene.Find<WorldMapCameraMain>();
        if (characterManager == null)
            GiveUp("Missing CharacterManager");
        else if (waypointManager == null)
            GiveUp("Missing WaypointManager");
        else if (worldMapCameraMain is not { } camera)
            GiveUp("Missing camera");
        else if (characterManager.FindById(Definition.characterId) is not { } character)
            GiveUp($"Missing Character: {Definition.characterId}");
        else if (waypointManager.FindById(Definition.targetId) is not { } waypoint)
            GiveUp($"Missing Waypoint: {Definition.targetId}");
        else if (Definition.startWhenCameraIdle)
            _startWalk = () => StartWalk(character, waypoint, camera);
        else
            StartWalk(character, waypoint, camera);
    }

    public override void InstantExecute()
    {
        if (characterManager?.FindById(Definition.characterId) is { } character
            && waypointManager?.FindById(Definition.targetId) is { } waypoint)
            Walk(character, waypoint, onArrival: null);
    }

    protected override void OnCreate()
    {
        characterManager = ServiceContainer.Get<CharacterManager>();
        waypointManager = Scene.Find<WaypointManager>();
    }

    protected override void OnStep()
    {
        // StartWalk finishes the step, so the isFinished test keeps the walk from being ordered
        // again in later frames.
        if (!isFinished && worldMapCameraMain is { IsIdle: true })
            _startWalk?.Invoke();
    }

    private void StartWalk(CharacterComponent character, WaypointComponent waypoint, WorldMapCameraMain camera)
    {
        // The distance must be greater than the radius: with a radius of 5, a character 5 away
        // walks the whole way, and one 6 away is teleported. An empty or unknown entrance id falls
        // back to the goal.
        if (Definition.autoTeleportEnabled
            && Vector3.Distance(character.position, waypoint.position) > Definition.autoTeleportRadius)
            Teleport(character, waypointManager?.FindById(Definition.autoTeleportWaypointId) ?? waypoint);

        if (Definition.cameraFollow)
            camera.FollowTarget(character.Owner);
        // Comes after Teleport on purpose. Without a RendererFade the character has already been
        // moved and walks from the entrance; with one, it sets off now and is moved when the
        // fade-out ends. The camera is released whatever value the arrival callback receives.
        Walk(character, waypoint, Definition.cameraFollow ? _ => camera.StopFollowTarget() : null);
        Finish();
    }

    private void Walk(CharacterComponent character, WaypointComponent waypoint, Action<bool>? onArrival) =>
        character.MoveTo(waypoint, onArrival, Definition.maxMoveSpeed, Definition.moveSpeedAccelerationRate);

    private static void Teleport(CharacterComponent character, WaypointComponent entrance)
    {
        // Without a fade component the jump is immediate, and the caller's Walk supplies the
        // movement.
        if (character.Owner.Get<RendererFade>() is not { } fade)
        {
            character.position = entrance.position;
            return;
        }
        // The callback runs after the one-second fade-out, by which time StartWalk has set the
        // destination that is read here. Reading it before the position changes is essential, as
        // the new MoveTo needs it.
        fade.FadeTo(0, FadeSeconds, () =>
        {
            // A warp ends the walk, yet the rest of the way is still to go.
            var goal = character.agent.Destination;
            character.position = entrance.position;
            character.MoveTo(goal);
            fade.FadeTo(1, FadeSeconds);
        });
    }
}
