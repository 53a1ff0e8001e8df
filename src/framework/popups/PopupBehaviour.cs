namespace Quillanor.Framework;

/// <summary>
/// A window over the game. It shows itself on its first frame, with its wrappers sliding in before a backdrop that dims
/// the game, and is destroyed by the <see cref="PopupManager"/> when it has hidden itself again.
/// </summary>
public partial class PopupBehaviour : Component
{
    /// <summary>The name of the popup's template, filled in by the <see cref="PopupManager"/>.</summary>
    public string popupId = "";
    public bool allowMultiple;

    /// <summary>The backdrop. Without animation it keeps the alpha that the template gave it.</summary>
    public Image? outgray;
    public float outgrayAlpha = 0.3f;

    public float showAnimDuration = 0.75f;
    public float hideAnimDuration = 0.55f;
    public Ease showEase = Ease.OutBack;
    public Ease hideEase = Ease.InBack;
    public float showEaseOvershoot = EaseCurves.DefaultOvershoot;
    public float hideEaseOvershoot = EaseCurves.DefaultOvershoot;

    public readonly Signal<PopupBehaviour> onStartComplete = new();
    public readonly Signal<PopupBehaviour> onShowComplete = new();
    public readonly Signal<PopupBehaviour> onHideComplete = new();

    protected bool _animate;

    /// <summary>For subclasses that play sounds; they look it up themselves.</summary>
    protected AudioManager? _audioManager;

    private bool _isHidden;

    /// <summary>It has been told to hide, and takes no more clicks.</summary>
    public bool IsHiding { get; private set; }

    /// <summary>Runs after the creation steps and before the first frame.</summary>
    public virtual void Init(PopupArgs? args) => _animate = args?.Animate ?? true;

    public virtual void Show()
    {
        if (outgray != null)
        {
            outgray.Owner.Active = true;
            if (_animate)
                outgray.TweenAlpha(outgrayAlpha, showAnimDuration).Eased(showEase);
        }

        if (!SlideWrappers(SlideIn))
            ShowComplete();
    }

    public virtual void Hide()
    {
        if (IsHiding)
            return;

        IsHiding = true;

        // The backdrop, faded out, still takes the taps until the popup has gone: those on a panel that slides away
        // fall through it, and must not reach what lies beneath, however long the panels take to go.
        if (_animate)
            outgray?.TweenAlpha(0, showAnimDuration);
        else
            HideBackdrop();

        if (!SlideWrappers(SlideOut))
            HideComplete();
    }

    /// <summary>Ends the popup at once. Only the first call counts.</summary>
    public void HideComplete()
    {
        if (_isHidden)
            return;

        _isHidden = IsHiding = true;
        onHideComplete.Raise(this);
        Owner.Active = false;
    }

    /// <summary>An override must call this one, or the popup is never shown.</summary>
    protected override void OnStart()
    {
        onStartComplete.Raise(this);
        if (_animate)
            outgray?.Alpha = 0;
    }

    protected override void OnDestroy()
    {
        onStartComplete.Clear();
        onShowComplete.Clear();
        onHideComplete.Clear();
    }

    private void ShowComplete() => onShowComplete.Raise(this);

    private void HideBackdrop() => outgray?.Owner.Active = false;
}
