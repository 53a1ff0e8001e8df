namespace Quillanor.Game;

/// <summary>The speech bubble: it pops up with a text, and shrinks to nothing when its time is over.</summary>
public sealed partial class CharacterBubbleScalableComponent : CharacterBubbleComponentBase
{
    public const float FullScale = 0.01f;

    public TextGraphic textBubble = null!;

    /// <summary>A text that would be wider than this wraps.</summary>
    public float maxTextWidth = 560;

    private animStates _state = animStates.none;
    private float _hideTime;

    public enum animStates
    {
        show,
        hide,
        none,
    }

    public string text
    {
        get => textBubble.Text;
        set => SetText(value);
    }

    /// <summary>Ignored while the bubble is still popping up.</summary>
    public void Show(string text, float secondsTillHide, int orderInLayer)
    {
        if (_state == animStates.show)
            return;
        _hideTime = GameTime.Now + secondsTillHide;
        SetAnimStateShow();
        Owner.LocalScale = Vector3.Zero;
        Owner.GetBelow<Canvas>()?.SortOrder = orderInLayer;
        Owner.Active = true;
        SetText(text);
        ScaleTo(FullScale, 0.2f);
    }

    public void Hide()
    {
        if (_state == animStates.hide)
            return;
        SetAnimStateHide();
        ScaleTo(0, 0.1f);
    }

    public void SetText(string textNew)
    {
        textBubble.Text = textNew;
        textBubble.Rect.SetLength(Axis.Horizontal, Math.Min(textBubble.PreferredLength(Axis.Horizontal), maxTextWidth));
    }

    public void SetAnimStateShow() => _state = animStates.show;

    public void SetAnimStateHide() => _state = animStates.hide;

    public void SetAnimStateNone() => _state = animStates.none;

    protected override void OnStep()
    {
        if (GameTime.Now > _hideTime && Owner.LocalScale != Vector3.Zero)
            Hide();
    }

    private void ScaleTo(float scale, float seconds)
    {
        // Left running, a pop-up would outlast the shorter hide that interrupts it and bring the bubble back.
        Owner.KillTweens();
        Owner.TweenScale(scale, seconds).Eased(Ease.Linear).WhenComplete(SetAnimStateNone);
    }
}
