namespace Quillanor.Framework;

/// <summary>Shows short messages at screen points; see <see cref="SceneObject.ScreenPoint"/>.</summary>
public sealed class FloatingTextSpawner : UIComponent
{
    /// <summary>Its top object carries a <see cref="FloatingTextComponent"/>, and its first child holds the text.</summary>
    public required Template floatingTextPrefab;

    /// <summary>While this many are shown, further ones are dropped.</summary>
    public required int maxFloatingInstances;

    private int _instancesSpawned;

    public void Spawn(Vector2 position, string text, Color textColor) => Create(position)?.SetText(text, textColor);

    /// <summary>Shows a styled text, moved as far as it takes to be read whole.</summary>
    public void Spawn(Vector2 position, string text, TextFormattingDefinition formattingDefinition)
    {
        if (Create(position) is not { } floating)
            return;

        floating.SetText(text, formattingDefinition);
        KeepFullyOnScreen(floating.Owner, floating.Owner.Children[0].Rect!.Area.Size);
    }

    /// <summary>Moves a text away from the edges: by its whole width on the left, by half elsewhere.</summary>
    public void KeepFullyOnScreen(SceneObject panel, Vector2 size)
    {
        var (lowest, highest) = (size with { Y = size.Y / 2 }, Screen.Size - size / 2);
        Place(panel, Vector2.Max(lowest, Vector2.Min(panel.ScreenPoint, highest)));
    }

    public void onEntityDestroyed() => _instancesSpawned--;

    private FloatingTextComponent? Create(Vector2 position)
    {
        if (_instancesSpawned >= maxFloatingInstances)
            return null;

        var floating = floatingTextPrefab.Create(Owner).Require<FloatingTextComponent>();
        Place(floating.Owner, position);
        floating.SetSpawner(this);
        _instancesSpawned++;
        return floating;
    }

    private void Place(SceneObject panel, Vector2 screenPoint) => panel.LocalPosition = Rect.FromScreen(screenPoint).WithZ();
}
