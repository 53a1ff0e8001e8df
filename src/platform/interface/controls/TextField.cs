/*
 * Holds a text that Type extends and Press edits or submits, while OnLateStep copies it to
 * Display, overwriting whatever was there. Focus is kept in the shared input queue, not here, so
 * giving it to one field takes it from another.
 */
namespace Quillanor.Platform;

/// <summary>One line of text that takes the keyboard when it is clicked, and keeps it until a press elsewhere.</summary>
public sealed class TextField : UIComponent, IClickHandler
{
    public required TextGraphic Display { get; init; }
    public string Text { get; set; } = "";
    public int MaxLength { get; init; } = 200;

    /// <summary>Raised by the enter key.</summary>
    public Signal<string> Submitted { get; } = new();

    public bool HasFocus => Queue.Focus == this;

    private static InputQueue Queue => Runtime.Current.Input;

    public void Focus() => Queue.Focus = this;

    void IClickHandler.OnPointerClick(PointerEvent pointer) => Focus();

    internal void Type(string typed)
    {
        var text = Text + string.Concat(typed.Where(letter => !char.IsControl(letter)));
        // Counts UTF-16 units and never cuts a surrogate pair in two: with a limit of 200 and a
        // pair at indexes 199 and 200, 199 units are kept.
        Text = text.Length <= MaxLength ? text : text[..(char.IsLowSurrogate(text[MaxLength]) ? MaxLength - 1 : MaxLength)];
    }

    internal void Press(Key key)
    {
        if (key == Key.Enter)
            Submitted.Raise(Text);
        else if (key == Key.Backspace && Text.Length > 0)
            Text = Text[..^(Text.Length > 1 && char.IsLowSurrogate(Text[^1]) ? 2 : 1)];
        else if (key == Key.V && Input.IsKeyHeld(Key.Control))
            Type(Application.Device.Clipboard);
    }

    /// <summary>
    /// Shows the caret during the first half of each second without adding it to Text.
    /// </summary>
    protected override void OnLateStep() => Display.Text = HasFocus && GameTime.Now % 1 < 0.5f ? Text + "|" : Text;

    protected override void OnDisable()
    {
        if (HasFocus)
            Queue.Focus = null;
    }
}
