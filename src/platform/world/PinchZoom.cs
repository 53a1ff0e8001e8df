namespace Quillanor.Platform;

/// <summary>Lets two fingers, or the wheel, set the field of view of the camera on the same object.</summary>
public class PinchZoom : Component
{
    private const float SpreadPerNotch = 1.12f;

    private readonly FingerFilter _fingers = new();

    /// <summary>The field of view that the player has chosen.</summary>
    public float Zoom { get; set; } = 35;

    public float ZoomMin { get; init; } = 20;
    public float ZoomMax { get; init; } = 45;

    /// <summary>How quickly the camera follows <see cref="Zoom"/>.</summary>
    public float Damping { get; init; } = 14;

    /// <summary>While this is false the camera is left to others.</summary>
    public virtual bool isActive => true;

    protected override void OnLateStep()
    {
        if (!isActive || Owner.Get<Camera>() is not { } camera)
            return;
        var spread = Input.Fingers.Count == 0 && Input.Wheel == 0 ? 1 : Gesture.Spread(_fingers.Fingers()) * MathF.Pow(SpreadPerNotch, Input.Wheel);
        Zoom = Math.Clamp(Zoom / spread, ZoomMin, ZoomMax);
        var gap = (camera.FieldOfView - Zoom) * MathF.Exp(-Damping * GameTime.Delta);
        camera.FieldOfView = Math.Abs(gap) < 0.01f ? Zoom : Zoom + gap;
    }
}
