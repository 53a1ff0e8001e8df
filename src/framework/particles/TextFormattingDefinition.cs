/*
 * Holds the colours and outline width that FloatingTextComponent copies onto each label of a
 * styled text.
 */
namespace Quillanor.Framework;

/// <summary>The look of a floating text.</summary>
public class TextFormattingDefinition : Asset
{
    public Color textColor = Color.White;
    public Color textOutlineColor = Color.Black;

    [AtLeast(0)]
    public float textOutlineSize;

    /// <summary>
    /// The text itself is left to the caller.
    /// </summary>
    public void FormatText(Label label) =>
        (label.Color, label.OutlineColor, label.OutlineWidth) = (textColor, textOutlineColor.Quantized(), textOutlineSize);
}
