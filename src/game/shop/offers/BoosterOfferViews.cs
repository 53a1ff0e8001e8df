/*
 * Shows the booster offer in two ways, both fed by BoosterOfferManager. The controller asks it on
 * each step, so the button goes when the time runs out or the product is collected. The popup
 * reads the product in Show, and answers the shop's collect event by launching the flight of what
 * was bought.
 */
namespace Quillanor.Game;

/// <summary>Shows a button with the time left while the booster offer stands.</summary>
public sealed class BoosterOfferController : Component
{
    public SceneObject popupOpenButton = null!;
    public TextGraphic timerText = null!;

    private BoosterOfferManager _offers = null!;
    private LocalizationManager _texts = null!;

    protected override void OnStart() =>
        (_offers, _texts) = (ServiceContainer.Require<BoosterOfferManager>(), ServiceContainer.Require<LocalizationManager>());

    protected override void OnStep()
    {
        popupOpenButton.Active = _offers.IsOfferActive();
        if (popupOpenButton.Active)
            timerText.Text = _texts.GetLocalizedTimeSpan(_offers.OfferEndTime - Clock.Now);
    }
}

/// <summary>Presents the product of the booster offer.</summary>
public sealed class PopupBoosterOffer : PopupBehaviour
{
    public const string Id = "booster_offer";

    public ShopItem shopItem = null!;
    public ResourceParticleSystem resourceParticleSystem = null!;

    public override void Show()
    {
        base.Show();
        var offers = ServiceContainer.Require<BoosterOfferManager>();
        if (!offers.IsOfferActive())
            Hide();
        shopItem.Present(offers.ActiveProduct);
    }

    protected override void OnCreate() => ServiceContainer.Require<ShopManager>().onShopCollect.Add(this, OnShopCollect);

    private void OnShopCollect(ShopCollectEvent collected)
    {
        // Goes by the item's own product, since the manager clears ActiveProduct on this same
        // event. With no product the id is null and matches no purchase.
        if (collected.productId == shopItem.productDefinition?.productId)
            PurchaseFlight.Launch(collected, shopItem.PicturePoint, resourceParticleSystem);
    }
}
