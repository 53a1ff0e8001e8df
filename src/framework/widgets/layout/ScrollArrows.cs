namespace Quillanor.Framework;

/// <summary>Shows, at either end of a scroll view, whether its content goes on that way.</summary>
public sealed class ScrollArrows : Component
{
    /// <summary>Less than this beyond an end is no more than the margin of the last element.</summary>
    private const float Least = 12;

    public required ScrollView view;

    /// <summary>To the left or bottom end, and to the right or top end.</summary>
    public required SceneObject before, after;

    /// <summary>
    /// Where the arrows stand, when it is beside the view and takes from its length: it is there while the content does
    /// not fit. Once there, it goes only when the content fits the shorter view, so that it does not come and go.
    /// </summary>
    public SceneObject? room;

    protected override void OnLateStep()
    {
        var (hiddenBefore, hiddenAfter) = view.Hidden;
        before.Active = hiddenBefore.X + hiddenBefore.Y > Least;
        after.Active = hiddenAfter.X + hiddenAfter.Y > Least;
        room?.Active = before.Active || after.Active;
    }
}
