namespace Quillanor.Game;

/// <summary>Gives a second camera the field of view of another.</summary>
public sealed class CameraCopyFieldOfView : Component
{
    public Camera? copyCamera;

    protected override void OnStart() => copyCamera ??= Owner.GetAbove<Camera>();

    protected override void OnStep()
    {
        if (copyCamera.IsAlive())
            Owner.Require<Camera>().FieldOfView = copyCamera.FieldOfView;
    }
}
