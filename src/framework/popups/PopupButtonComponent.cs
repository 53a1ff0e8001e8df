namespace Quillanor.Framework;

/// <summary>Opens a popup when the <see cref="Button"/> on its element is clicked.</summary>
public sealed class PopupButtonComponent : Component
{
    public required string popupId;

    protected override void OnStart() =>
        Owner.Require<Button>().Clicked.Add(this, () => ServiceContainer.Get<PopupManager>()?.Show(popupId));
}
