namespace Quillanor.Game;

/// <summary>Clouds that close over the map and part again. Its template says when it ends.</summary>
public sealed class CloudTransitionPopup : PopupBehaviour
{
    public Image background = null!;

    protected override void OnStart()
    {
        base.OnStart();
        new TweenSequence(this)
            .Append(background.TweenAlpha(0, 1.2f).FromThere())
            .AppendInterval(0.8f)
            .Append(background.TweenAlpha(0, 0.3f));
    }
}
