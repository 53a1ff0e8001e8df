namespace Quillanor.Game;

/// <summary>The moves that the rest of the game asks of the map's camera. A zoom level is a field of view.</summary>
public sealed class WorldMapCameraMain : WorldMapCamera
{
    private WorldMapCameraFollowTargetActivity _follow = null!;
    private WorldMapCameraMoveToTargetActivity _moveTo = null!;
    private WorldMapCameraZoomActivity _zoom = null!;
    private float _oldZoomLevel;
    private float _oldDuration;

    public bool IsIdle => IsCameraIdle();

    public void FollowTarget(SceneObject target)
    {
        _moveTo.Reset();
        _follow.FollowTarget(target);
    }

    public void FollowTarget(string targetId) => _follow.FollowTarget(targetId);

    public void StopFollowTarget() => _follow.StopFollowTarget();

    /// <param name="duration">In seconds; 0 stands for the camera's own.</param>
    public void MoveToTarget(SceneObject target, bool teleport, float duration)
    {
        _follow.Reset();
        _moveTo.MoveTo(target, teleport, duration);
    }

    public void MoveToTarget(string targetId, bool teleport) => _moveTo.MoveTo(targetId, teleport);

    /// <summary>Brings a place on the ground to the middle of the screen. The camera keeps its height.</summary>
    /// <inheritdoc cref="MoveToTarget(SceneObject, bool, float)" path="/param"/>
    public void MoveToPosition(Vector3 position, bool teleport, float duration) => _moveTo.MoveTo(position, teleport, duration);

    public void ZoomTo(float zoomLevel) => _zoom.ZoomTo(zoomLevel);

    public void ZoomTo(float zoomLevel, float duration, bool saveOldZoom)
    {
        if (saveOldZoom)
            SafeOldZoomParams(duration);
        _zoom.ZoomTo(zoomLevel, duration);
    }

    /// <summary>Jumps to a zoom level and goes back from there to the present one.</summary>
    public void ZoomFrom(float zoomLevel, float duration, bool saveOldZoom)
    {
        if (saveOldZoom)
            SafeOldZoomParams(duration);
        _zoom.ZoomFrom(zoomLevel, duration);
    }

    /// <summary>Returns to the saved zoom. The callback comes once, also when another zoom cuts this one short.</summary>
    public void ZoomBack(Action? callback = null)
    {
        // Without a saved zoom there is nowhere to go back to, and a field of view of 0 would show nothing.
        _zoom.ZoomTo(_oldZoomLevel > 0 ? _oldZoomLevel : camera.FieldOfView, _oldDuration, callback);
    }

    /// <summary>Saves the present zoom, and the time that <see cref="ZoomBack"/> takes to return to it.</summary>
    public void SafeOldZoomParams(float duration) => (_oldZoomLevel, _oldDuration) = (camera.FieldOfView, duration);

    // A mode may switch the camera on and use it in the same frame, so this cannot wait for the first-frame step.
    protected override void OnCreate()
    {
        base.OnCreate();
        _follow = Owner.Require<WorldMapCameraFollowTargetActivity>();
        _moveTo = Owner.Require<WorldMapCameraMoveToTargetActivity>();
        _zoom = Owner.Require<WorldMapCameraZoomActivity>();
    }
}
