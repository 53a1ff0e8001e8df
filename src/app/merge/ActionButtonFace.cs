namespace Quillanor.App;

/// <summary>
/// The face of a button of the slot panel: its upper text over its lower text and icon. Without an icon the two texts
/// are words of one line, as "Now" and "Free" are, so they stand side by side, and the button widens to hold them.
/// </summary>
internal sealed class ActionButtonFace : Component
{
    private const float Margin = 20, WordSpace = 10;

    public required SceneObject upper, lines, lower, lowerText, icon;

    private float _width, _upperSize, _spacing;
    private bool _isOneLine;

    protected override void OnCreate() =>
        (_width, _upperSize, _spacing) = (Owner.Rect!.Size.X, upper.Require<Label>().FontSize, lower.Require<StackLayout>().Spacing);

    protected override void OnLateStep()
    {
        var oneLine = !icon.Active && upper.Active && lowerText.Active;
        if (oneLine != _isOneLine)
        {
            _isOneLine = oneLine;
            upper.SetParent(oneLine ? lower : lines);
            upper.SiblingIndex = 0;
            upper.Require<Label>().FontSize = oneLine ? lowerText.Require<Label>().FontSize : _upperSize;
            lower.Require<StackLayout>().Spacing = oneLine ? WordSpace : _spacing;
        }
        var room = _isOneLine ? Math.Max(_width, lower.Rect!.Size.X + 2 * Margin) : _width;
        if (Owner.Rect!.Size.X != room)
            Owner.Rect.Size = Owner.Rect.Size with { X = room };
    }
}
