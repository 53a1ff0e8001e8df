namespace Quillanor.Game;

// Purchases for money. The store keeps each until it is answered complete, and the save remembers each that was granted;
// so as long as the save comes before the answer, a purchase is granted exactly once wherever the game is cut off.
public sealed partial class ShopManager : IPurchaseListener
{
    public readonly Signal onShopInitialized = new();

    /// <summary>Raised when a store purchase has been granted.</summary>
    public readonly BusinessEvent onTrackBusinessEvent = new();

    private IStoreController? _storeController;

    /// <summary>The store has been reached at some time in this run.</summary>
    public bool shopInitialized { get; private set; }

    /// <summary>The store can be reached now.</summary>
    public bool IsInitialized => _storeController != null;

    /// <summary>None while the saved game has yet to be read.</summary>
    private static GameStateManager? LoadedGame => Scene.Find<GameStateManager>() is { IsLoaded: true } game ? game : null;

    public void OnInitializeFailed(string reason) => _storeController = null;

    public PurchaseProcessingResult ProcessPurchase(StorePurchase purchase)
    {
        if (LoadedGame is not { } game)
        {
            // The load would wipe out the grant, and only the load can tell whether it has been made before.
            StartRoutine(ProcessAfterLoad(purchase));
            return PurchaseProcessingResult.Pending;
        }

        Log.Info($"IPA: process purchase {purchase.ProductId}");
        if (!IsRecorded(purchase.TransactionId))
            OnPurchaseComplete(purchase);

        // A known purchase is saved too: it may be known only because it was granted just before a save that failed.
        if (!IsRecorded(purchase.TransactionId) || !game.Save())
            return PurchaseProcessingResult.Pending;
        Log.Info($"IAP: process purchase complete {purchase.ProductId}");
        return PurchaseProcessingResult.Complete;
    }

    /// <summary>The store has told the player already.</summary>
    public void OnPurchaseFailed(string productId, string reason)
    {
    }

    public void OnInitialized(IStoreController controller)
    {
        _storeController = controller;
        Log.Info("IAP Initialized");
        shopInitialized = true;
        onShopInitialized.Raise();
    }

    private void InitializeStore() => Runtime.Require<IPurchaseService>().Connect(
        [.. productDefinitions.items.Where(product => product.productPrices != null).Select(product => product.productId)], this);

    private IEnumerable<Wait> ProcessAfterLoad(StorePurchase purchase)
    {
        while (LoadedGame == null)
            yield return Wait.Frame;
        if (ProcessPurchase(purchase) == PurchaseProcessingResult.Complete)
            _storeController?.ConfirmPendingPurchase(purchase);
    }

    private void OnPurchaseComplete(StorePurchase purchase)
    {
        CreateTransaction(purchase.TransactionId, purchase.ProductId);
        if (!IsRecorded(purchase.TransactionId))
            return;

        var hundredths = int.CreateSaturating(purchase.LocalizedPrice * 100);
        var itemType = FindProductDefinition(purchase.ProductId)?.category?.Name ?? "Uncategorized";
        onTrackBusinessEvent.Raise(
            new BusinessEvent.Data(purchase.IsoCurrencyCode, hundredths, itemType, purchase.ProductId, "shop"));
    }
}
