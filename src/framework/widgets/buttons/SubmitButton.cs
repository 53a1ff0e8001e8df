namespace Quillanor.Framework;

/// <summary>A labelled button that ignores clicks until it has finished answering the last one.</summary>
public class SubmitButton : BaseButton
{
    public TextGraphic? textLabel;

    public SubmitButton() => onClickComplete.Bind(() => clicked = false);

    public bool clicked { get; private set; }

    public string text
    {
        set => textLabel?.Text = value;
    }

    public override void OnClick()
    {
        if (button == null || clicked)
            return;

        clicked = true;
        base.OnClick();
    }

    protected override void OnEnable()
    {
        clicked = false;
        base.OnEnable();
    }
}
