namespace Quillanor.Game;

/// <summary>
/// Keeps a world canvas above a character's head and facing the map's camera. While its parent has the scale
/// <see cref="parentScale"/>, one of its pixels is one of the screen at every zoom, so its text can always be read.
/// </summary>
public sealed class OverheadCanvas : Component
{
    /// <summary>In world units above the character's feet.</summary>
    public required float height;

    public float parentScale = 1;

    private SceneObject? _character;

    protected override void OnEnable() => OnLateStep();

    protected override void OnLateStep()
    {
        var canvas = Owner.Require<Canvas>();
        if (!canvas.Camera.IsAlive())
            canvas.Camera = Scene.Find<WorldMapCamera>(includeInactive: true)?.Owner.Get<Camera>();
        _character ??= Owner.GetAbove<CharacterComponent>()?.Owner;
        if (_character == null || canvas.Viewer is not { Projection: var view } camera)
            return;

        var head = _character.Position + view.Up * height;
        (Owner.Position, Owner.Rotation) = (head, camera.Owner.Rotation);
        Owner.LocalScale = new Vector3(1 / (parentScale * view.PixelsPerUnit(view.ToScreen(head).Z)));
    }
}
