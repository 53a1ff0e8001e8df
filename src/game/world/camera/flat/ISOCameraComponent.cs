/*
 * Each frame the camera takes one step towards its target and one towards its wanted zoom. The
 * public methods only record the mode, target or size; OnStep then does the moving, with a step
 * borrowed from FollowTargetComponent that keeps the camera's z.
 */
namespace Quillanor.Game;

public enum CameraMode
{
    FreeMove,
    FollowTarget,
    MoveToTarget,
    MoveToTargetPosition,
}

/// <summary>An orthographic camera that goes after a target and has two zoom levels, also on the keys U and J.</summary>
public sealed class ISOCameraComponent : Component
{
    private const float ZoomTolerance = 0.001f;

    public Camera camera = null!;
    public SceneObject? target;
    public Vector3 targetPosition;
    public CameraMode cameraMode;
    public float followSpeed = 2;
    public float followTolerance = 0.01f;
    public float moveToSpeed = 2;
    public float moveToTolerance = 0.01f;
    public float orthographicSizeTarget;
    public float zoomSpeed = 3;
    public float orthographicSizeMin = 7;
    public float orthographicSizeMax = 12;

    public void FreeMove() => cameraMode = CameraMode.FreeMove;

    public void FollowTarget(SceneObject followed) => (target, cameraMode) = (followed, CameraMode.FollowTarget);

    /// <param name="teleport">Has no effect: the camera always travels.</param>
    public void MoveToTarget(SceneObject goal, bool teleport) => (target, cameraMode) = (goal, CameraMode.MoveToTarget);

    public void ZoomIn() => orthographicSizeTarget = orthographicSizeMin;

    public void ZoomOut() => orthographicSizeTarget = orthographicSizeMax;

    protected override void OnStart()
    {
        camera = Owner.Require<Camera>();
        // The wanted size is 0 until set, so without this the view would shrink towards nothing.
        // It also overrides a zoom asked for earlier.
        ZoomOut();
    }

    protected override void OnStep()
    {
        // Arrival does not end this mode, so a goal that moves later is pursued again.
        if (cameraMode == CameraMode.MoveToTarget)
            Approach(moveToSpeed, moveToTolerance);
        else if (cameraMode == CameraMode.FollowTarget)
            Approach(followSpeed, followTolerance);

        // The clamp keeps the last step from overshooting: 12 to 7 at speed 3 takes about 1.7
        // seconds. A negative zoomSpeed would make Math.Clamp throw.
        var (gap, step) = (orthographicSizeTarget - camera.HalfHeight, zoomSpeed * GameTime.Delta);
        if (Math.Abs(gap) > ZoomTolerance)
            camera.HalfHeight += Math.Clamp(gap, -step, step);

        if (Input.WasKeyPressed(Key.U))
            ZoomIn();
        if (Input.WasKeyPressed(Key.J))
            ZoomOut();
    }

    private void Approach(float speed, float tolerance)
    {
        // Once the target is gone the camera stays put, its mode unchanged.
        if (target.IsAlive())
            Owner.Position = FollowTargetComponent.Approach(Owner.Position, target, speed, tolerance);
    }
}
