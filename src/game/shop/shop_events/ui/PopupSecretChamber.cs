/*
 * Runs a shop event's series as a row of slots. A tap reaches OnShopItemInteract, which passes the
 * product to the shop event and so to the shop. The shop's purchase event then raises the event's
 * counter and starts the collect animation. The slots keep the old packages until the animator
 * reports "reset", and taps are ignored until then.
 */
namespace Quillanor.Game;

/// <summary>Shows the next packages of the Secret Chamber. Only the first can be bought, and then the others move up.</summary>
public sealed class PopupSecretChamber : PopupBehaviour
{
    public const string Id = "secret_chamber";
    public const string EventId = "SecretChamber";

    public List<ShopEventPackage> slots = [];

    /// <summary>Has the triggers "Collect" and "Default", and reports to <see cref="OnAnimationComplete"/>.</summary>
    public AnimationStateMachine animator = null!;

    private ShopEvent? _shopEvent;
    private List<ProductDefinition> _activePackages = [];
    private bool animating;

    private static ShopManager Shop => ServiceContainer.Require<ShopManager>();

    public override void Init(PopupArgs? args)
    {
        base.Init(args);
        _shopEvent = ServiceContainer.Require<ShopEventStateManager>().GetShopEvent(EventId);
        UpdateSlots();
    }

    public void OnAnimationComplete(string animationId)
    {
        if (animationId == "collect")
        {
            animator.SetTrigger("Default");
        }
        else if (animationId == "reset")
        {
            // The counter rose at the purchase, so this refill moves the row up: with three slots,
            // indices 4 to 6 become 5 to 7.
            UpdateSlots();
            if (animating)
                animator.SetTrigger("Default");
            animating = false;
        }
    }

    public void WriteDefaultValues() => animator.ShowDefaultPose();

    protected override void OnCreate() => Shop.onShopPurchaseComplete.Add(this, OnShopPurchaseComplete);

    private void UpdateSlots()
    {
        // One package is asked for per slot, so the index below stays in range. Without an event
        // the list is empty and the slots stay as they are.
        _activePackages = _shopEvent?.GetNextPackages(slots.Count) ?? [];
        foreach (var (index, package) in _activePackages.Index())
            slots[index].SetData(purchasable: index == 0, package, OnShopItemInteract);
    }

    private void OnShopItemInteract(ShopEventPackage slot)
    {
        if (animating || slot is not { Purchasable: true, ProductDefinition: { } product })
            return;

        // The shop would refuse without a word.
        var currencies = ServiceContainer.Require<CurrencyController>();
        // A null price means the product is not sold for game currency, so no balance is checked.
        if (Shop.GetCurrencyPrice(product) is { } price && !currencies.HasAmount(price))
            currencies.DoMissingCurrencyDisplay(price);
        else
            _shopEvent?.DoInteract(product, Shop);
    }

    private void OnShopPurchaseComplete(ShopPurchaseCompleteEvent purchase)
    {
        // Purchases made elsewhere in the shop arrive here too. Only that of the first package
        // shown may advance the series.
        if (purchase.productId != _activePackages.FirstOrDefault()?.productId)
            return;
        _shopEvent?.IncreaseCollectCount();
        animating = true;
        animator.SetTrigger("Collect");
        ServiceContainer.Require<CurrencyPanelManager>().AnimateAllPanels();
    }
}
