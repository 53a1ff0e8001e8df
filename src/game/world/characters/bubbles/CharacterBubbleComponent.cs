namespace Quillanor.Game;

/// <summary>A plain bubble that shows a text for a while, without any animation.</summary>
public sealed class CharacterBubbleComponent : CharacterBubbleComponentBase
{
    public required TextGraphic textBubble;

    private float _hideTime;

    public void Show(string text, float duration)
    {
        _hideTime = GameTime.Now + duration;
        Owner.Active = true;
        textBubble.Text = text;
    }

    protected override void OnStep()
    {
        if (GameTime.Now > _hideTime)
            Owner.Active = false;
    }
}
