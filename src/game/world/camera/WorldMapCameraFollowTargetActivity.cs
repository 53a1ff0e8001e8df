/*
 * Each step moves the camera towards the point from which it looks at the target, and does nothing
 * without a living target. FollowTarget and StopFollowTarget only change the target.
 */
namespace Quillanor.Game;

/// <summary>Keeps a target in the middle of the screen, at a limited speed.</summary>
public sealed class WorldMapCameraFollowTargetActivity : WorldMapCameraActivity
{
    public float followSpeed = 5;
    public float followTolerance = 0.01f;
    public SceneObject? target;

    public void FollowTarget(SceneObject followed) => target = followed;

    /// <summary>
    /// An id that is not found leaves the present target in place.
    /// </summary>
    public void FollowTarget(string targetId) => target = Scene.FindObject(targetId) ?? target;

    public void StopFollowTarget() => target = null;

    public void Reset() => StopFollowTarget();

    public override void UpdateActivity()
    {
        if (!target.IsAlive())
            return;
        var here = Owner.Position;
        var goal = (target.Position - cameraOffset) with { Y = here.Y };
        // At a speed of 5, a frame of 0.02 seconds moves the camera at most 0.1. The bounds win
        // over the target, so near the edge it may stay off centre.
        if (Vector3.Distance(here, goal) > followTolerance)
            Owner.Position = ClampCameraPosition(Maths.MoveTowards(here, goal, followSpeed * GameTime.Delta));
    }

    public override bool IsActivityIdle() =>
        !target.IsAlive() || Vector3.Distance(target.Position - cameraOffset, Owner.Position) < followTolerance;

    protected override void OnStep() => UpdateActivity();
}
