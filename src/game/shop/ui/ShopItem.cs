namespace Quillanor.Game;

/// <summary>The tile that shows a product and sells it. A template wires only the widgets that it has.</summary>
public sealed partial class ShopItem : Component
{
    /// <summary>Shown from the tile's first frame. After that a change needs <see cref="UpdateAll"/>.</summary>
    public ProductDefinition? productDefinition;

    private ShopManager shopManager = null!;
    private LocalizationManager localizationManager = null!;

    /// <summary>The screen point at which what was bought leaves the tile.</summary>
    public Vector2 PicturePoint => (imageThumbnail?.Owner ?? Owner).ScreenPoint;

    /// <summary>The first tile of a product on or below an object, also one that has hidden itself.</summary>
    public static ShopItem? FindBelow(SceneObject top, string productId) =>
        top.GetAllBelow<ShopItem>(includeInactive: true).Find(tile => tile.productDefinition?.productId == productId);

    /// <summary>Shows a product at once.</summary>
    public void Present(ProductDefinition? product)
    {
        productDefinition = product;
        UpdateAll();
    }

    public void PurchaseProduct()
    {
        ServiceContainer.Get<AudioManager>()?.PlaySound("click");
        if (productDefinition != null)
            shopManager.PurchaseProduct(productDefinition.productId);
    }

    /// <summary>Buys, and brings the counter up to date or tells the player what is missing.</summary>
    public void PurchaseProductByCurrency()
    {
        ServiceContainer.Get<AudioManager>()?.PlaySound("click");
        if (productDefinition == null)
            return;

        var (removed, missing) = shopManager.PurchaseProductByCurrency(productDefinition.productId);
        var currencies = ServiceContainer.Require<CurrencyController>();
        if (removed.amount > 0)
            currencies.AnimateDebit(removed);
        if (missing.amount > 0)
            currencies.DoMissingCurrencyDisplay(missing);
    }

    /// <summary>Opens the page of the first reward, if that is an item.</summary>
    public void OnClickResourceInfo()
    {
        if (FirstItem is { } item)
            ServiceContainer.Require<PopupManager>().Show("resource_info", new ResourceInfoPopupArgs(item));
    }

    protected override void OnCreate()
    {
        shopManager = ServiceContainer.Require<ShopManager>();
        localizationManager = ServiceContainer.Require<LocalizationManager>();
        shopManager.onShopPurchaseComplete.Add(this, OnShopPurchaseComplete);
        shopManager.onShopCollect.Add(this, OnShopCollect);
        shopManager.onShopResetDynamicResourceOffers.Add(this, OnShopResetDynamicResourceOffers);
    }

    protected override void OnStart() => UpdateAll();

    private ResourceData? FirstItem => productDefinition?.productRewards.FirstOrDefault() switch
    {
        ProductRewardResource { resource: var items } => items.Item,
        var other => shopManager.FindOfferedItem(other),
    };

    private void OnShopPurchaseComplete(ShopPurchaseCompleteEvent _) => UpdateAll();

    private void OnShopResetDynamicResourceOffers() => UpdateAll();

    private void OnShopCollect(ShopCollectEvent collected)
    {
        if (collected.productId == productDefinition?.productId)
            UpdateAll();
    }
}
