namespace Quillanor.Game;

// From a recorded purchase to what the player gets.
public sealed partial class ShopManager
{
    /// <summary>What each kind of reward adds to a purchase. A kind that is not listed grants nothing.</summary>
    private readonly Dictionary<Type, Action<ProductReward, ShopCollectEvent>> productRewardHandlers = [];

    public TransactionData? FindCollectableTransactionByProductId(string productId) =>
        _transactionDataCollection.FindCollectableByProductId(productId);

    public bool CanCollectTransactionOfProduct(string productId) => FindCollectableTransactionByProductId(productId) != null;

    public bool CollectTransactionOfProduct(string productId) =>
        FindCollectableTransactionByProductId(productId) is { } transaction && Collect(transaction.transactionId);

    /// <summary>Grants a transaction's rewards, unless that has been done.</summary>
    public bool Collect(string transactionId)
    {
        if (_transactionDataCollection.FindById(transactionId) is not { collected: false } transaction
            || FindProductDefinition(transaction.productId) is not { } product)
        {
            return false;
        }

        transaction.collected = true;
        var collected = new ShopCollectEvent(product.productId, transactionId);
        foreach (var reward in product.productRewards)
            productRewardHandlers.GetValueOrDefault(reward.GetType())?.Invoke(reward, collected);
        onShopCollect.Raise(collected);
        return true;
    }

    /// <summary>One for each reward. Only currencies and fixed items have a picture and an amount.</summary>
    public List<FormattedRewardInfo> GetRewardInfos(IEnumerable<ProductReward> rewards) =>
    [
        .. rewards.Select(reward => reward switch
        {
            ProductRewardCurrency { currency: var (currencyId, amount) } =>
                new FormattedRewardInfo(_currencyManager.FindCurrencyDefinition(currencyId)?.spriteMany, amount),
            ProductRewardResource { resource: var items } => new FormattedRewardInfo(items.Item.Sprite, items.amount),
            _ => default,
        }),
    ];

    /// <summary>The picture of what is on offer in a reward's slot; none for any other reward.</summary>
    public Sprite? GetThumbnail(ProductReward? reward) => FindOfferedItem(reward)?.Sprite;

    private void OnShopPurchaseComplete(ShopPurchaseCompleteEvent purchase) => CollectTransactionOfProduct(purchase.productId);

    private void RegisterRewardHandlers()
    {
        Handle<ProductRewardCurrency>((reward, into) => into.currencies.Add(reward.currency));
        Handle<ProductRewardResource>((reward, into) => into.resources.Add(reward.resource));
        Handle<ProductRewardRandomSource>(AddOfferedItem);
        Handle<ProductRewardDynamicResource>(AddOfferedItem);
        Handle<ProductRewardCharacter>((reward, into) => into.characters.Add(reward.characterDefinition));
        Handle<ProductRewardCurrencySoftMaxAmount>((reward, into) => into.currencySoftMaxAmounts.Add(reward.currencyAmount));
        Handle<ProductRewardCurrencySoftMaxAmountTemp>(
            (reward, into) => into.currencySoftMaxTempBoosters.Add(reward.currencyTempBooster));

        void Handle<T>(Action<T, ShopCollectEvent> handler) where T : ProductReward =>
            productRewardHandlers[typeof(T)] = (reward, into) => handler((T)reward, into);
    }

    private void AddOfferedItem(ProductReward reward, ShopCollectEvent into)
    {
        if (FindOfferedItem(reward) is { } item)
            into.resources.Add(new ResourceAmount(item.resourceConfig, item.level));
    }

    /// <summary>Characters are let in by their packages' manager.</summary>
    private void OnShopCollect(ShopCollectEvent collected)
    {
        foreach (var currency in collected.currencies)
            _currencyManager.Credit(currency, CauseOf(collected.productId));
        foreach (var items in collected.resources)
            _resourceManager.Credit(items);
        foreach (var raise in collected.currencySoftMaxAmounts)
        {
            // A lasting raise takes the place of the timed ones.
            _currencyManager.ClearSoftMaxTempBoosters();
            _currencyManager.RaiseSoftMaxAmount(raise);
        }
        foreach (var booster in collected.currencySoftMaxTempBoosters)
            _currencyManager.AddSoftMaxTempBooster(new CurrencyTempBooster(booster));
    }

    /// <summary>A reward as a popup shows it.</summary>
    public readonly record struct FormattedRewardInfo(Sprite? Sprite, int Amount);
}
