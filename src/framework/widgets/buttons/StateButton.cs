namespace Quillanor.Framework;

/// <summary>
/// A button with an "on" and an "off" look. It reports every click in either state, which is what a toggle needs;
/// only the animation and <see cref="BaseButton.onClickComplete"/> are kept for "on".
/// </summary>
public class StateButton : SubmitButton
{
    public Image? buttonImage;
    public Sprite? spriteEnabled;
    public Sprite? spriteDisabled;

    public bool isEnabled
    {
        get;
        set
        {
            field = value;
            UpdateBackground();
        }
    } = true;

    public override void OnClick()
    {
        onClick.Raise();
        if (isEnabled)
            AnimatePress();
    }

    public virtual void UpdateBackground() => buttonImage?.Sprite = isEnabled ? spriteEnabled : spriteDisabled;

    protected override void OnCreate() => buttonImage?.Owner.GetOrAdd<Button>();

    protected override void OnStart() => UpdateBackground();
}
