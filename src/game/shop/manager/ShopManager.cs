namespace Quillanor.Game;

/// <summary>
/// Sells the catalogue's products. However one is paid, the rest happens inside one call: it is recorded as a transaction,
/// counted, collected and granted. So no save ever holds half a purchase.
/// </summary>
public sealed partial class ShopManager : ServiceBehaviour
{
    private const string NotInitializedWarning = "IAP: Shop not initialized";

    public readonly Signal<ShopPurchaseCompleteEvent> onShopPurchaseComplete = new();
    public readonly Signal<ShopCollectEvent> onShopCollect = new();

    public required ShopDefinition shopDefinition;
    public required ProductDefinitions productDefinitions;

    private CurrencyManager _currencyManager = null!;
    private ResourceManager _resourceManager = null!;
    private MergeBoardStateManager _mergeBoardStateManager = null!;
    private TransactionDataCollection _transactionDataCollection = new();
    private ProductDataCollection _productDataCollection = new();

    public ProductDefinition? FindProductDefinition(string productId) => productDefinitions.FindById(productId);

    public ProductData GetProductDataById(string productId) => _productDataCollection.GetOrCreateById(productId);

    public int GetPurchaseAmount(string productId) => GetProductDataById(productId).AmountBoughtTotal;

    /// <summary>Ends the product's period if its time is over.</summary>
    public static void ResetPurchaseLimit(ProductDefinition productDefinition, ProductData productData)
    {
        if (productDefinition.nextPurchaseLimitReset?.GetTime(productData.LastResetDateTime) < Clock.Now)
            productData.ResetAmountBought();
    }

    public bool HasReachedPurchaseLimit(string productId)
    {
        var data = GetProductDataById(productId);
        if (FindProductDefinition(productId) is not { } product)
            return false;
        ResetPurchaseLimit(product, data);
        return product.purchaseLimit > 0 && data.AmountBoughtSinceLastReset >= product.purchaseLimit;
    }

    /// <summary>As last counted: a period that is over is not ended here. It may be below 0.</summary>
    public int GetPurchasesLeftUntilLimit(string productId) =>
        (FindProductDefinition(productId)?.purchaseLimit ?? 0) - GetProductDataById(productId).AmountBoughtSinceLastReset;

    /// <summary>What the next purchase costs; none for a product that is not sold for currency.</summary>
    public CurrencyAmount? GetCurrencyPrice(ProductDefinition product)
    {
        // A purchase ends a period that is over before it is priced, and the price that is shown must be the same.
        var data = GetProductDataById(product.productId);
        ResetPurchaseLimit(product, data);
        return product.productCurrencyCost?.GetCurrencyPrice(
            data, product, _resourceManager.resourceConfigs, DynamicResourceOfferDataCollection, RandomSourceDataCollection);
    }

    /// <param name="isIAP">Through the store, not for currency.</param>
    public bool CanPurchaseProduct(string productId, bool isIAP)
    {
        if (FindProductDefinition(productId) is not { } product)
        {
            Log.Warning($"IAP: Product id invalid {productId}");
            return false;
        }
        if (isIAP ? !IsInitialized : product.productCurrencyCost == null)
        {
            Log.Warning(NotInitializedWarning);
            return false;
        }
        return !HasReachedPurchaseLimit(productId) && IsInStock(product);
    }

    /// <summary>Buys for currency if it can. Else it asks the store, which answers later, and the result is empty.</summary>
    public PurchaseShopItemResult PurchaseProduct(string productId)
    {
        if (CanPurchaseProduct(productId, isIAP: false))
            return PurchaseProductByCurrency(productId);

        if (CanPurchaseProduct(productId, isIAP: true))
        {
            Log.Warning($"IAP Initiate Purchase: {productId}");
            _storeController?.InitiatePurchase(productId);
        }
        else
        {
            Log.Warning(NotInitializedWarning);
        }
        return default;
    }

    public PurchaseShopItemResult PurchaseProductByCurrency(string productId)
    {
        if (HasReachedPurchaseLimit(productId) || FindOrWarn(productId) is not { } product)
            return default;
        if (!IsInStock(product) || GetCurrencyPrice(product) is not { } price)
            return default;
        if (!_currencyManager.Debit(price, CauseOf(productId)))
            return new PurchaseShopItemResult { MissingCurrency = price };

        CreateTransaction($"CUR-{Chance.NewGuid()}", productId);
        return new PurchaseShopItemResult { RemovedCurrency = price };
    }

    /// <summary>Records something that has been paid for, which grants it.</summary>
    public void CreateTransaction(string transactionId, string productId)
    {
        if (FindOrWarn(productId) is not { } product || !IsInStock(product))
            return;
        if (IsRecorded(transactionId))
        {
            Log.Warning($"IAP: Duplicate transactionID {transactionId}");
            return;
        }

        GetProductDataById(productId).IncreaseAmountBought();
        _transactionDataCollection.Add(new TransactionData { transactionId = transactionId, productId = productId });
        onShopPurchaseComplete.Raise(new ShopPurchaseCompleteEvent(productId));
    }

    protected override void OnCreate()
    {
        _currencyManager = ServiceContainer.Require<CurrencyManager>();
        _resourceManager = ServiceContainer.Require<ResourceManager>();
        _mergeBoardStateManager = ServiceContainer.Require<MergeBoardStateManager>();
        RegisterRewardHandlers();
        EnsureDynamicResourceOfferList();
        EnsureRandomResourceOfferList();

        // Before anyone else's, so that the others find the goods delivered.
        onShopPurchaseComplete.Add(this, OnShopPurchaseComplete);
        onShopCollect.Add(this, OnShopCollect);
        InitializeStore();
    }

    private static CurrencyCause CauseOf(string productId) => new("shop", productId);

    private bool IsRecorded(string transactionId) => _transactionDataCollection.FindById(transactionId) != null;

    private ProductDefinition? FindOrWarn(string productId)
    {
        var product = FindProductDefinition(productId);
        if (product == null)
            Log.Warning($"IAP: Invalid productId from IAP {productId}");
        return product;
    }

    /// <summary>What was paid, or what could not be. Both are empty when no payment was tried.</summary>
    public readonly record struct PurchaseShopItemResult(CurrencyAmount RemovedCurrency, CurrencyAmount MissingCurrency);
}
