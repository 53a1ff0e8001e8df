/*
 * Shows one text on up to two optional labels and destroys its object once the lifetime has run
 * out. The spawner registers itself through SetSpawner and is told of the destruction, which frees
 * a place under its limit.
 */
namespace Quillanor.Framework;

/// <summary>A short message that goes away by itself.</summary>
public sealed class FloatingTextComponent : UIComponent
{
    public float lifetime = 2.5f;

    /// <summary>A label that keeps its size.</summary>
    public Label? worldLabel;

    /// <summary>A label that takes the size of a styled text.</summary>
    public Label? interfaceLabel;

    private FloatingTextSpawner? _floatingTextSpawner;

    private IEnumerable<Label> Labels => new[] { worldLabel, interfaceLabel }.OfType<Label>();

    public void SetText(string text, Color textColor)
    {
        foreach (var label in Labels)
            (label.Text, label.Color) = (text, textColor);
    }

    public void SetText(string text, TextFormattingDefinition formattingDefinition)
    {
        foreach (var label in Labels)
        {
            label.Text = text;
            formattingDefinition.FormatText(label);
        }

        if (interfaceLabel?.Owner.GetOrAdd<SizeFitter>() is { } fitter)
        {
            fitter.FitsWidth = fitter.FitsHeight = true;
            // The spawner reads the size right after this call to keep the text on screen and
            // clear of others, so the layout cannot wait.
            Layout.RebuildNow(Owner);
        }
    }

    public void SetSpawner(FloatingTextSpawner spawner) => _floatingTextSpawner = spawner;

    protected override void OnStart() => CallAfter(lifetime, Owner.Destroy);

    protected override void OnDestroy() => _floatingTextSpawner?.onEntityDestroyed();
}
