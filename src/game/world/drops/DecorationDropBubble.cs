namespace Quillanor.Game;

/// <summary>The bubble over a decoration with a pending drop. It goes when the drop does.</summary>
public sealed class DecorationDropBubble : Component
{
    public void Show() => Owner.TweenScale(1, 0.5f).Eased(Ease.OutBack);

    public void Hide() => Owner.TweenScale(0, 0.8f).Eased(Ease.InBack);

    public void SelfDestroy() => Owner.Destroy();

    protected override void OnCreate()
    {
        var controller = Scene.Require<DecorationResourceDropController>();
        controller.onCollect.Add(this, SelfDestroy);
        controller.onReset.Add(this, SelfDestroy);
    }
}
