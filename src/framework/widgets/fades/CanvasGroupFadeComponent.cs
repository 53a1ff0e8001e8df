namespace Quillanor.Framework;

/// <summary>Fades a group by itself: once in its life, or each time it is switched on.</summary>
public sealed class CanvasGroupFadeComponent : Component
{
    public required AlphaGroup canvasGroup;
    public float startValue;
    public float delay;
    public float endValue;
    public float duration;
    public bool resetOnEnable;
    public Ease ease = Ease.Linear;

    protected override void OnCreate() => canvasGroup.Alpha = startValue;

    protected override void OnEnable()
    {
        if (!resetOnEnable)
            return;

        canvasGroup.KillTweens();
        canvasGroup.Alpha = startValue;
        Fade();
    }

    protected override void OnStart()
    {
        if (!resetOnEnable)
            Fade();
    }

    private void Fade() => canvasGroup.TweenAlpha(endValue, duration).Delayed(delay).Eased(ease);
}
