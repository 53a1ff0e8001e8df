namespace Quillanor.Game;

/// <summary>The board with everything around it.</summary>
public sealed class MergeScreen : ScreenBehaviour
{
    public SceneObject returnToHomeButton = null!;

    protected override void OnCreate() => Owner.GetAllBelow<Canvas>(includeInactive: true).ForEach(canvas => canvas.Camera = Camera.Main);
}
