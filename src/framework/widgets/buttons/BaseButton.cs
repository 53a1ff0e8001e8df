namespace Quillanor.Framework;

/// <summary>A button that swells when it is clicked, and reports both the click and the end of the swelling.</summary>
public class BaseButton : ButtonBehaviour
{
    public readonly Signal onClick = new();
    public readonly Signal onClickComplete = new();

    public override void OnClick()
    {
        if (button == null)
            return;

        onClick.Raise();
        AnimatePress();
    }

    protected void AnimatePress()
    {
        if (button.IsAlive())
            UIAnimationHelper.AnimateButton(button).OnComplete(onClickComplete.Raise);
    }
}
