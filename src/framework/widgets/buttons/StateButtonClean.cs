namespace Quillanor.Framework;

/// <summary>A button with an "on" and an "off" look that reports no click while it is off.</summary>
public class StateButtonClean : Component
{
    public readonly Signal onClick = new();
    public readonly Signal onClickComplete = new();

    /// <summary>Ignores clicks that come within <see cref="doubleClickInterval"/> seconds of the last one it took.</summary>
    public bool disableDoubleClick;
    public float doubleClickInterval = 1;

    /// <summary>The picture that is clicked.</summary>
    public Image? buttonImage;
    public Sprite? spriteEnabled;
    public Sprite? spriteDisabled;
    public UIAnimation? clickAnimation;

    private float _timeLastClick;

    public bool isEnabled
    {
        get;
        set
        {
            field = value;
            UpdateBackground();
        }
    } = true;

    public virtual void UpdateBackground() => buttonImage?.Sprite = isEnabled ? spriteEnabled : spriteDisabled;

    public virtual void OnClick()
    {
        if (!isEnabled || (disableDoubleClick && GameTime.Now < _timeLastClick + doubleClickInterval))
            return;

        _timeLastClick = GameTime.Now;
        onClick.Raise();
        if (clickAnimation.IsAlive())
            clickAnimation.Play(onClickComplete.Raise);
        else
            onClickComplete.Raise();
    }

    protected override void OnCreate() => buttonImage?.Owner.GetOrAdd<Button>().Clicked.Add(this, OnClick);

    protected override void OnStart() => UpdateBackground();
}
