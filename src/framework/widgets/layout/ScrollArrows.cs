namespace Quillanor.Framework;

/// <summary>Shows, at either end of a scroll view, whether its content goes on that way.</summary>
public sealed class ScrollArrows : Component
{
    /// <summary>Less than this beyond an end is no more than the margin of the last element.</summary>
    private const float Least = 12;

    public required ScrollView view;

    /// <summary>At the left or bottom end, and at the right or top end.</summary>
    public required SceneObject before, after;

    protected override void OnLateStep()
    {
        var (hiddenBefore, hiddenAfter) = view.Hidden;
        before.Active = hiddenBefore.X + hiddenBefore.Y > Least;
        after.Active = hiddenAfter.X + hiddenAfter.Y > Least;
    }
}
