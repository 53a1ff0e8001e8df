namespace Quillanor.Game;

/// <summary>A reward's icon that travels to the bottom right corner of a canvas and is gone. The icon is a child image.</summary>
public sealed class ResourceCollectComponent : Component
{
    private static readonly Vector2 Bank = new(0.9f, 0.05f);

    private Image? Icon => Owner.GetBelow<Image>();

    /// <param name="viewPortStartLocation">From (0, 0) at the bottom left of the canvas to (1, 1) at its top right.</param>
    public void Init(Vector2 viewPortStartLocation, ResourceData resourceData, Canvas parent)
    {
        Icon?.Sprite = resourceData.Sprite;
        Owner.LocalScale = new Vector3(0.5f);
        Owner.Position = parent.ViewPointToWorldSpace(viewPortStartLocation) with { Z = 0 };
        MoveToBank(parent);
        ServiceContainer.Get<AudioManager>()?.PlaySound("reward");
    }

    /// <summary>The canvas lies one step higher for as long as the icon is under way.</summary>
    private void MoveToBank(Canvas parentCanvas)
    {
        parentCanvas.SortOrder++;
        Owner.TweenPosition(parentCanvas.ViewPointToWorldSpace(Bank) with { Z = 0 }, Chance.Range(1.4f, 1.8f))
            .Eased(Ease.InOutQuart)
            .WhenEnded(() =>
            {
                DestroyResource();
                parentCanvas.SortOrder--;
            });
    }

    private void DestroyResource()
    {
        Icon?.Enabled = false;
        CallAfter(1, Owner.Destroy);
    }
}
