namespace Quillanor.Framework;

/// <summary>Shows short messages at screen points; see <see cref="SceneObject.ScreenPoint"/>.</summary>
public sealed class FloatingTextSpawner : UIComponent
{
    /// <summary>Room left between two texts that would otherwise cover each other.</summary>
    private const float Gap = 4;

    /// <summary>Its top object carries a <see cref="FloatingTextComponent"/>, and its first child holds the text.</summary>
    public required Template floatingTextPrefab;

    /// <summary>While this many are shown, further ones are dropped.</summary>
    public required int maxFloatingInstances;

    private readonly List<FloatingTextComponent> _shown = [];
    private int _instancesSpawned;

    public void Spawn(Vector2 position, string text, Color textColor) => Create(position, Owner)?.SetText(text, textColor);

    /// <summary>
    /// Shows a styled text, moved as far as it takes to be read whole and clear of the others. By default it lies over
    /// everything; a text that belongs to a screen goes on a <paramref name="layer"/> of that screen, and so beneath its popups.
    /// </summary>
    public void Spawn(Vector2 position, string text, TextFormattingDefinition formattingDefinition, SceneObject? layer = null)
    {
        if (Create(position, layer ?? Owner) is not { } floating)
            return;

        floating.SetText(text, formattingDefinition);
        var size = floating.Owner.Children[0].Rect!.Area.Size;
        KeepFullyOnScreen(floating.Owner, size);
        KeepApart(floating, size);
    }

    /// <summary>Moves a text away from the edges: by its whole width on the left, by half elsewhere.</summary>
    public void KeepFullyOnScreen(SceneObject panel, Vector2 size)
    {
        var (lowest, highest) = (size with { Y = size.Y / 2 }, Screen.Size - size / 2);
        Place(panel, Vector2.Max(lowest, Vector2.Min(panel.ScreenPoint, highest)));
    }

    public void onEntityDestroyed() => _instancesSpawned--;

    /// <summary>The texts that are shown now, wherever they lie.</summary>
    public IEnumerable<SceneObject> Shown => _shown.Where(text => text.IsAlive()).Select(text => text.Owner);

    private FloatingTextComponent? Create(Vector2 position, SceneObject parent)
    {
        if (_instancesSpawned >= maxFloatingInstances)
            return null;

        var floating = floatingTextPrefab.Create(parent).Require<FloatingTextComponent>();
        Place(floating.Owner, position);
        floating.SetSpawner(this);
        _instancesSpawned++;
        _shown.RemoveAll(text => !text.IsAlive());
        _shown.Add(floating);
        return floating;
    }

    /// <summary>
    /// Puts a new text below those that it would cover, since the older ones rise out of its way. Texts said together,
    /// such as the finds on a board that is first drawn, can be read one under the other.
    /// </summary>
    private void KeepApart(FloatingTextComponent floating, Vector2 size)
    {
        var point = floating.Owner.ScreenPoint;
        var others = _shown.Where(text => text != floating && text.IsAlive())
            .Select(text => text.Owner.Children[0].Rect!.ScreenArea)
            .OrderByDescending(other => other.Max.Y);

        // Going down from the highest, a text that has been passed cannot be met again.
        foreach (var other in others)
        {
            if (Platform.Rect.Around(point, size).Overlaps(other))
                point.Y = other.Min.Y - Gap - size.Y / 2;
        }

        Place(floating.Owner, point);
    }

    private static void Place(SceneObject panel, Vector2 screenPoint) =>
        panel.LocalPosition = panel.Parent!.Rect!.FromScreen(screenPoint).WithZ();
}
