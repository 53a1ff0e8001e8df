namespace Quillanor.Game;

/// <summary>The rule that gives a product its price in currency. <see cref="ShopManager.GetCurrencyPrice"/> applies it.</summary>
[TagPrefix(nameof(ProductCurrencyPrice))]
public abstract class ProductCurrencyPrice : Asset
{
    public abstract CurrencyAmount GetCurrencyPrice(
        ProductData productData, ProductDefinition productDefinition, ResourceConfigs resourceConfigs,
        DynamicResourceOfferDataCollection dynamicResourceOfferDataCollection,
        RandomSourceDataCollection randomSourceDataCollection);
}

/// <summary>Follows the value of the item on offer. Of several, the last one counts.</summary>
public sealed class ProductCurrencyPriceDynamic : ProductCurrencyPrice
{
    private const float GrowthPerLevel = 1.4f;

    public required int currencyId;
    [AtLeast(0)] public float multiplier = 1;

    public override CurrencyAmount GetCurrencyPrice(
        ProductData productData, ProductDefinition productDefinition, ResourceConfigs resourceConfigs,
        DynamicResourceOfferDataCollection dynamicResourceOfferDataCollection,
        RandomSourceDataCollection randomSourceDataCollection)
    {
        var value = productDefinition.RewardsOfKind<ProductRewardDynamicResource>().LastOrDefault() is { } reward
            && dynamicResourceOfferDataCollection.FindById(reward.dynamicResourceOfferId)?.ToItem(resourceConfigs) is { } item
                ? (int)(item.resourceConfig.baseValue * MathF.Pow(GrowthPerLevel, item.level))
                : 0;
        return new CurrencyAmount(currencyId, (int)MathF.Round(multiplier * value, MidpointRounding.ToEven));
    }
}

/// <summary>Follows the level of the source on offer. Of several, the last one counts.</summary>
public sealed class ProductCurrencyPriceDynamicSource : ProductCurrencyPrice
{
    public required int currencyId;

    /// <summary>Only its whole part counts.</summary>
    [AtLeast(0)] public float multiplierForLevel;

    /// <summary>A level as it would be numbered if the chain began with its first source.</summary>
    public static int GetVirtualSourceLevel(IReadOnlyList<ResourceLevel> levels, int realLevel) =>
        levels.Take(realLevel >= 1 ? realLevel : levels.Count).Count(level => level.IsSpawning);

    public override CurrencyAmount GetCurrencyPrice(
        ProductData productData, ProductDefinition productDefinition, ResourceConfigs resourceConfigs,
        DynamicResourceOfferDataCollection dynamicResourceOfferDataCollection,
        RandomSourceDataCollection randomSourceDataCollection)
    {
        var level = productDefinition.RewardsOfKind<ProductRewardRandomSource>().LastOrDefault() is { } reward
            && randomSourceDataCollection.GetSourceData(reward.offerId)?.Item is { } source
                ? GetVirtualSourceLevel(source.resourceConfig.Levels, source.level)
                : 0;
        return new CurrencyAmount(currencyId, level * (int)multiplierForLevel);
    }
}

/// <summary>Rises with each purchase of a period; the last price repeats. A list of one is a fixed price.</summary>
public sealed class ProductCurrencyPriceIncreasing : ProductCurrencyPrice, IContentRules
{
    public List<CurrencyAmount> currencyCostList = [];

    /// <summary>The length of a period. Its end also lifts the product's purchase limit.</summary>
    [AtLeast(0)] public int resetBoughtCountSeconds = 86700;

    public bool resetToStartOfDay;

    /// <summary>Reading the price also ends a period that is over.</summary>
    public override CurrencyAmount GetCurrencyPrice(
        ProductData productData, ProductDefinition productDefinition, ResourceConfigs resourceConfigs,
        DynamicResourceOfferDataCollection dynamicResourceOfferDataCollection,
        RandomSourceDataCollection randomSourceDataCollection)
    {
        if (Clock.Now - productData.LastResetDateTime > TimeSpan.FromSeconds(resetBoughtCountSeconds))
        {
            productData.LastResetDateTime = resetToStartOfDay ? Clock.Now.Date : Clock.Now;
            productData.ResetAmountBought();
        }
        return currencyCostList[Math.Clamp(productData.AmountBoughtSinceLastReset, 0, currencyCostList.Count - 1)];
    }

    public IEnumerable<string> FindProblems() => currencyCostList.Count == 0 ? ["the price list is empty"] : [];
}
