namespace Quillanor.Framework;

/// <summary>A box that each click checks or unchecks.</summary>
public sealed class CheckButton : ButtonBehaviour
{
    public readonly Signal onCheck = new();
    public readonly Signal onUncheck = new();
    public readonly Signal onChange = new();

    /// <summary>The tick. Whether it is enabled is the state of the box.</summary>
    public Image? imageChecked;

    public bool isChecked
    {
        get => imageChecked is { Enabled: true };
        set => imageChecked?.Enabled = value;
    }

    public override void OnClick()
    {
        if (button == null)
            return;

        if (imageChecked != null)
        {
            isChecked = !isChecked;
            (isChecked ? onCheck : onUncheck).Raise();
            onChange.Raise();
        }

        UIAnimationHelper.AnimateButton(button);
    }
}
