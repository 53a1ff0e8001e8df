namespace Quillanor.Game;

public enum MergeLoadingBubble
{
    BubbleLeft,
    BubbleRight,
}

/// <summary>A tip for the loading screen, and which side says it.</summary>
public sealed record MergeLoadingText(MergeLoadingBubble bubble, string locaKey);

/// <summary>A screen to wait on, with one tip that is drawn when it starts.</summary>
public sealed class MergeLoadingScreen : ScreenBehaviour
{
    public List<MergeLoadingText> texts = [];
    public SceneObject bubbleLeft = null!, bubbleRight = null!;
    public TextGraphic textLeft = null!, textRight = null!;

    protected override void OnStart()
    {
        var tip = texts.Count > 0 ? RandomHelper.PickRandom(texts) : null;
        bubbleLeft.Active = tip?.bubble == MergeLoadingBubble.BubbleLeft;
        bubbleRight.Active = tip?.bubble == MergeLoadingBubble.BubbleRight;
        var label = bubbleLeft.Active ? textLeft : textRight;
        if (tip != null)
            label.Text = ServiceContainer.Require<LocalizationManager>().GetLoca(tip.locaKey);
    }
}
