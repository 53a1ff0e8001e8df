namespace Quillanor.Game;

/// <summary>Changes the field of view. A new zoom stops the running one where it is.</summary>
public sealed class WorldMapCameraZoomActivity : WorldMapCameraActivity
{
    private Tween? _zoom;

    public void ZoomTo(float zoomLevel)
    {
        _zoom?.Kill();
        camera.FieldOfView = zoomLevel;
    }

    /// <param name="callback">Comes once, when the zoom completes or is stopped.</param>
    public void ZoomTo(float zoomLevel, float duration, Action? callback = null)
    {
        _zoom?.Kill();
        _zoom = camera.TweenFieldOfView(zoomLevel, duration).WhenEnded(callback);
    }

    public void ZoomFrom(float zoomLevel, float duration)
    {
        var present = GetFieldOfView();
        ZoomTo(zoomLevel);
        ZoomTo(present, duration);
    }

    public override bool IsActivityIdle() => _zoom is not { IsRunning: true };
}
