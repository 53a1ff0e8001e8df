namespace Quillanor.Game;

/// <summary>Keeps its object turned the same way as the main camera.</summary>
public sealed class LookAtCamera : Component
{
    protected override void OnEnable() => OnLateStep();

    protected override void OnLateStep()
    {
        if (Camera.Main is { } camera)
            Owner.Rotation = camera.Owner.Rotation;
    }
}
