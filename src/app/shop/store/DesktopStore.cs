namespace Quillanor.App;

/// <summary>A store that charges no money, and otherwise behaves like a real one.</summary>
public sealed class DesktopStore : IPurchaseService
{
    public const float SecondsToConnect = 0.5f;

    public void Connect(IReadOnlyList<string> productIds, IPurchaseListener listener) =>
        Scene.Add(new Connection(productIds, listener));

    private sealed class Connection(IReadOnlyList<string> productIds, IPurchaseListener listener) : Component, IStoreController
    {
        private OpenPurchases _open = null!;
        private bool _isAsking;

        public void InitiatePurchase(string productId)
        {
            if (_isAsking)
            {
                listener.OnPurchaseFailed(productId, "Another purchase is under way.");
            }
            else if (!productIds.Contains(productId) || StoreListing.Of(productId) is not { } listing)
            {
                listener.OnPurchaseFailed(productId, "The store does not sell it.");
            }
            else
            {
                _isAsking = true;
                StoreSheet.Show(listing, buy: () => Buy(listing), cancel: () => Cancel(listing));
            }
        }

        public void ConfirmPendingPurchase(StorePurchase purchase) => _open.Close(purchase);

        protected override void OnCreate() => CallAfter(SecondsToConnect, Open);

        private void Open()
        {
            try
            {
                _open = OpenPurchases.Read();
            }
            catch (Exception error) when (error.IsFileError())
            {
                // A new purchase would be written over the ones that could not be read.
                Log.Error($"The store cannot read its purchases: {error.Message}");
                listener.OnInitializeFailed(error.Message);
                return;
            }
            listener.OnInitialized(this);
            _open.All.ForEach(Deliver);
        }

        /// <returns>False when the purchase could not be noted down, and so has not been made.</returns>
        private bool Buy(StoreListing listing)
        {
            // The time keeps the ids of two runs apart even when they roll the same dice.
            var transactionId = $"DESKTOP-{Clock.UnixSeconds}-{Chance.NewId()}";
            var purchase = new StorePurchase(transactionId, listing.ProductId, listing.IsoCurrencyCode, listing.Amount);
            if (!_open.TryAdd(purchase))
                return false;
            _isAsking = false;
            Deliver(purchase);
            return true;
        }

        private void Cancel(StoreListing listing)
        {
            _isAsking = false;
            listener.OnPurchaseFailed(listing.ProductId, "The player has cancelled.");
        }

        private void Deliver(StorePurchase purchase)
        {
            if (listener.ProcessPurchase(purchase) == PurchaseProcessingResult.Complete)
                _open.Close(purchase);
        }
    }
}
