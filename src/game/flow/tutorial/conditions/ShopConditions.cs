namespace Quillanor.Game;

/// <summary>Met while the player has less of a currency than a threshold.</summary>
[ShortForm(nameof(currencyId), nameof(threshold))]
public sealed class RuntimeConditionCurrencyBelowThreshold : RuntimeCondition
{
    public int currencyId;
    public int threshold;

    public override bool IsConditionMet() => ServiceContainer.Require<CurrencyManager>().GetAmount(currencyId) < threshold;
}

/// <summary>Met while a product has not been bought as often as it may be.</summary>
[ShortForm(nameof(productDefinition))]
public sealed class RuntimeConditionShopItemAvailable : RuntimeCondition
{
    public required ProductDefinition productDefinition;

    public override bool IsConditionMet() =>
        ServiceContainer.Get<ShopManager>()?.HasReachedPurchaseLimit(productDefinition.productId) == false;
}

/// <summary>Met once enough special offers have been taken in this session.</summary>
[ShortForm(nameof(minShowCount))]
public sealed class RuntimeConditionSpecialResourceOfferPurchaseCountSinceLastSession : RuntimeCondition
{
    public int minShowCount;

    public override bool IsConditionMet() =>
        ServiceContainer.Require<SpecialResourceOfferManager>().SessionPurchaseCount >= minShowCount;
}
