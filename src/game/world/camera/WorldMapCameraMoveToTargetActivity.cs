namespace Quillanor.Game;

/// <summary>Glides or jumps to where a place is in the middle of the screen.</summary>
public sealed class WorldMapCameraMoveToTargetActivity : WorldMapCameraActivity
{
    public float moveToDuration = 5;
    public float moveToTolerance = 0.01f;
    public Vector3 targetPosition;
    public bool moving;

    private Tween? _move;

    public bool IsMoving => _move is { IsRunning: true };

    /// <param name="moveToDurationOverwrite">In seconds; 0 stands for <see cref="moveToDuration"/>.</param>
    public void MoveTo(Vector3 position, bool teleport, float moveToDurationOverwrite)
    {
        // This holds for a jump too: a glide that went on would pull the camera away again.
        _move?.Kill();
        targetPosition = ClampCameraPosition(position with { Y = Owner.Position.Y } - cameraOffset);
        moving = !teleport;
        if (teleport)
        {
            Owner.Position = targetPosition;
            return;
        }
        var duration = moveToDurationOverwrite > 0 ? moveToDurationOverwrite : moveToDuration;
        _move = Owner.TweenPosition(targetPosition, duration).Eased(Ease.InOutSine).WhenEnded(Reset);
    }

    public void MoveTo(SceneObject target, bool teleport, float moveToDurationOverwrite) =>
        MoveTo(target.Position, teleport, moveToDurationOverwrite);

    public void MoveTo(string targetId, bool teleport)
    {
        if (Scene.FindObject(targetId) is { } target)
            MoveTo(target, teleport, 0);
    }

    public void Reset() => moving = false;

    public override bool IsActivityIdle()
    {
        if (Vector3.Distance(Owner.Position, targetPosition) < moveToTolerance)
            moving = false;
        return !moving;
    }
}
