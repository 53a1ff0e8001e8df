namespace Quillanor.Framework;

/// <summary>Scrolls the <see cref="ScrollView"/> on its element to one of its items.</summary>
public sealed class ScrollRectEnsureVisible : UIComponent
{
    /// <summary>The window through which the content is seen; by default the first mask on or below the element.</summary>
    public UIRect? maskTransform;

    /// <summary>Where the view was last sent.</summary>
    public Vector2 newNormalizedPosition { get; private set; }

    public static Vector3 GetWidgetWorldPoint(UIRect target) => target.WorldCenter;

    public static Vector3 GetWorldPointInWidget(UIRect target, Vector3 worldPoint) => target.Owner.ToLocal(worldPoint);

    /// <summary>Brings an item as near to the middle as the ends of the content allow.</summary>
    public void CenterOnItem(UIRect target, bool animated = false, float animationDuration = 0)
    {
        Layout.RebuildPending();
        var view = Owner.Require<ScrollView>();
        var distance = CenterOf(maskTransform ?? Rect) - CenterOf(target);
        var slack = view.Content.Area.Size - Rect.Area.Size;
        var goal = view.NormalizedPosition - new Vector2(
            view.Horizontal && slack.X > 0 ? distance.X / slack.X : 0,
            view.Vertical && slack.Y > 0 ? distance.Y / slack.Y : 0);
        newNormalizedPosition = view.IsBounded ? Vector2.Clamp(goal, Vector2.Zero, Vector2.One) : goal;

        view.KillTweens();
        if (animated)
            view.TweenScroll(newNormalizedPosition, animationDuration).Eased(Ease.InOutQuad);
        else
            view.NormalizedPosition = newNormalizedPosition;
    }

    protected override void OnCreate() => maskTransform ??= Owner.GetBelow<Mask>(includeInactive: true)?.Rect;

    private Vector2 CenterOf(UIRect widget) => GetWorldPointInWidget(Rect, GetWidgetWorldPoint(widget)).XY();
}
