namespace Quillanor.Game;

/// <summary>Lets the player drag the ground along under a finger, and fling it.</summary>
public sealed class WorldMapCameraFreeMoveActivity : WorldMapCameraActivity
{
    /// <summary>Momentum is the drag of one frame, and plays on as if there were this many frames a second.</summary>
    private const float MomentumRate = 60;

    private const float LeastMomentum = 0.001f;

    public FingerFilter Use = new();
    public GroundDrag ScreenDepth = new();

    /// <summary>A drag shorter than this in its last frame leaves no momentum.</summary>
    public float InertiaThreshold = 0.2f;

    public float MomentumDecayScalar = 7;
    public float minPositionZ = -55;
    public float maxPositionZ = -5;
    public float minPositionX = -19;
    public float maxPositionX = 17;

    private WorldMapCameraMoveToTargetActivity _moveTo = null!;
    private Vector3 _momentum;

    public override bool IsActivityIdle() => false;

    protected override void OnCreate()
    {
        base.OnCreate();
        _moveTo = Owner.Require<WorldMapCameraMoveToTargetActivity>();
    }

    protected override void OnDisable() => _momentum = Vector3.Zero;

    protected override void OnLateStep()
    {
        if (!worldMapCamera.FreeMoveActive() || _moveTo.IsMoving)
        {
            _momentum = Vector3.Zero;
            return;
        }

        // Going on from where the camera really is keeps whatever a jump or a loaded game has done to it.
        // Filtering the fingers makes a list, which is put off until there are any.
        var fingers = Input.Fingers.Count > 0 ? Use.Fingers() : null;
        var goal = ClampCameraPosition(Owner.Position - (fingers is { Count: > 0 } ? Drag(fingers) : Slide()));
        goal.X = Math.Clamp(goal.X, minPositionX, maxPositionX);
        goal.Z = Math.Clamp(goal.Z, minPositionZ, maxPositionZ);
        Owner.Position = goal;
    }

    private Vector3 Drag(List<PointerEvent> fingers)
    {
        var dragged = ScreenDepth.Convert(camera, Gesture.LastCenter(fingers), Gesture.Center(fingers)) with { Y = 0 };
        _momentum = dragged.Length() > InertiaThreshold ? dragged : Vector3.Zero;
        return dragged;
    }

    private Vector3 Slide()
    {
        var slid = _momentum * MomentumRate * GameTime.Delta;

        // After a long frame the factor would be negative and throw the map back the other way.
        _momentum *= Math.Max(0, 1 - GameTime.Delta * MomentumDecayScalar);
        if (_momentum.Length() < LeastMomentum)
            _momentum = Vector3.Zero;
        return slid;
    }
}
