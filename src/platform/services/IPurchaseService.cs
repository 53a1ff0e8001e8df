namespace Quillanor.Platform;

/// <summary>An outside store that sells the game's consumable products for money.</summary>
public interface IPurchaseService
{
    /// <summary>Starts connecting. The listener hears how that ends, and then of every purchase that is still open.</summary>
    void Connect(IReadOnlyList<string> productIds, IPurchaseListener listener);
}

/// <summary>A connection to the store.</summary>
public interface IStoreController
{
    /// <summary>Asks the player to buy. The outcome arrives later, at the listener.</summary>
    void InitiatePurchase(string productId);

    /// <summary>Closes a purchase that was answered <see cref="PurchaseProcessingResult.Pending"/>.</summary>
    void ConfirmPendingPurchase(StorePurchase purchase);
}

/// <summary>The callbacks of an <see cref="IPurchaseService"/>. They come on the game's thread.</summary>
public interface IPurchaseListener
{
    void OnInitializeFailed(string reason);

    /// <summary>Something has been paid for. The same purchase may be reported any number of times.</summary>
    PurchaseProcessingResult ProcessPurchase(StorePurchase purchase);

    void OnPurchaseFailed(string productId, string reason);

    void OnInitialized(IStoreController controller);
}

/// <summary>A product that was paid for, and its price in the player's money.</summary>
public sealed record StorePurchase(string TransactionId, string ProductId, string IsoCurrencyCode, decimal LocalizedPrice);

/// <summary>The game's answer to a purchase.</summary>
public enum PurchaseProcessingResult
{
    /// <summary>The player has the goods for good, and the store forgets the purchase.</summary>
    Complete,

    /// <summary>The store keeps the purchase and reports it again at the next start.</summary>
    Pending,
}
