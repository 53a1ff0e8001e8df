namespace Quillanor.Framework;

public partial class PopupBehaviour
{
    /// <summary>The panels that slide, each named by the way it moves as it comes in: the top one rises from below.</summary>
    public UIRect? wrapperMovingTop, wrapperMovingBottom, wrapperMovingLeft, wrapperMovingRight;

    /// <summary>The wrapper leaves through the far edge instead of going back the way it came.</summary>
    public bool wrapperTopHideSameDirection, wrapperBottomHideSameDirection;

    /// <inheritdoc cref="wrapperTopHideSameDirection"/>
    public bool wrapperLeftHideSameDirection, wrapperRightHideSameDirection;

    /// <summary>The wrappers also grow from nothing as they come in.</summary>
    public bool scaleAnimationOnShow;

    private Wrapper Top => new(wrapperMovingTop?.Owner, Axis.Vertical, Heading: 1, wrapperTopHideSameDirection);
    private Wrapper Bottom => new(wrapperMovingBottom?.Owner, Axis.Vertical, Heading: -1, wrapperBottomHideSameDirection);
    private Wrapper Left => new(wrapperMovingLeft?.Owner, Axis.Horizontal, Heading: -1, wrapperLeftHideSameDirection);
    private Wrapper Right => new(wrapperMovingRight?.Owner, Axis.Horizontal, Heading: 1, wrapperRightHideSameDirection);

    /// <param name="addCallback">The end of this slide is the end of the showing.</param>
    public void ShowWrapperTop(bool addCallback) => SlideIn(Top, addCallback);

    public void ShowWrapperBottom(bool addCallback) => SlideIn(Bottom, addCallback);

    public void ShowWrapperLeft(bool addCallback) => SlideIn(Left, addCallback);

    public void ShowWrapperRight(bool addCallback) => SlideIn(Right, addCallback);

    public void ShowWrapperRightTest() => ShowWrapperRight(addCallback: false);

    /// <param name="addCallback">The end of this slide, also an early one, is the end of the popup.</param>
    public void HideWrapperTop(bool addCallback) => SlideOut(Top, addCallback);

    public void HideWrapperBottom(bool addCallback) => SlideOut(Bottom, addCallback);

    public void HideWrapperLeft(bool addCallback) => SlideOut(Left, addCallback);

    public void HideWrapperRight(bool addCallback) => SlideOut(Right, addCallback);

    /// <returns>Whether anything slides. If so, the first slide reports the end.</returns>
    private bool SlideWrappers(Action<Wrapper, bool> slide)
    {
        var wrappers = Array.FindAll([Top, Bottom, Left, Right], wrapper => _animate && wrapper.Panel.IsAlive());
        for (var i = 0; i < wrappers.Length; i++)
            slide(wrappers[i], i == 0);
        return wrappers.Length > 0;
    }

    private void SlideIn(Wrapper wrapper, bool addCallback)
    {
        if (wrapper.Panel is not { } panel)
            return;

        var screens = wrapper.Axis == Axis.Vertical ? 1.2f : 1;
        Slide(panel, wrapper.Axis, -wrapper.Heading * screens, showAnimDuration)
            .FromThere()
            .Eased(showEase, showEaseOvershoot)
            .WhenComplete(addCallback ? ShowComplete : null);
        if (scaleAnimationOnShow)
            panel.TweenScale(0, showAnimDuration).FromThere().Eased(Ease.OutBack, overshoot: 1);
    }

    private void SlideOut(Wrapper wrapper, bool addCallback)
    {
        if (wrapper.Panel is not { } panel)
            return;

        // The second half of a double click must not buy or collect once more.
        panel.GetOrAdd<AlphaGroup>().TakesPointer = false;
        Slide(panel, wrapper.Axis, wrapper.Heading * (wrapper.CarriesOn ? 2 : -2), hideAnimDuration)
            .Eased(hideEase, hideEaseOvershoot)
            .WhenEnded(addCallback ? HideComplete : null);
    }

    /// <summary>Moves a panel to some screen heights above the popup's middle, or some screen widths to its own right.</summary>
    private Tween<float> Slide(SceneObject panel, Axis axis, float screens, float duration) => axis == Axis.Vertical
        ? panel.TweenPositionY(Owner.Position.Y + screens * Screen.Height, duration)
        : panel.TweenLocalX(panel.LocalPosition.X + screens * Screen.Width, duration);

    /// <param name="Heading">1 when it comes in along its axis, -1 when against it.</param>
    private readonly record struct Wrapper(SceneObject? Panel, Axis Axis, int Heading, bool CarriesOn);
}
