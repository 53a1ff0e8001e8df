namespace Quillanor.Game;

/// <summary>Something that the shop sells: for currency, through the store, or both.</summary>
public sealed class ProductDefinition : Asset, IContentRules
{
    /// <summary>Also the id under which the store knows it.</summary>
    [DefaultsToName] public string productId = "";

    public ProductCategory? category;

    /// <summary>Without one the tile shows the item that is on offer for the first reward.</summary>
    public Sprite? thumbnail;

    public Sprite? background;

    /// <summary>Has no effect: a product is kept out of the shop's lists by having none of their categories.</summary>
    public bool isHidden;

    public bool hideIfHasReachedPurchaseLimit;

    /// <summary>The purchases that one period allows; 0 or less for any number.</summary>
    public int purchaseLimit;

    /// <summary>When a period ends, counted from its first purchase. Without it a period never ends by itself.</summary>
    public TimeConfig? nextPurchaseLimitReset;

    /// <summary>Replaces the price once the limit is reached.</summary>
    [TextKey] public string limitReachedButtonText = "";

    /// <summary>The ribbon on the tile.</summary>
    [TextKey] public string specialText = "";

    public List<ProductReward> productRewards = [];

    /// <summary>The small icon beside the description.</summary>
    public Sprite? productIcon;

    public List<ProductMeta> productMetas = [];
    public ProductCurrencyPrice? productCurrencyCost;

    /// <summary>Makes it a product of the store.</summary>
    public ProductPrices? productPrices;

    public TutorialObjectIdentifier? tutorialObjectId;

    /// <summary>The rewards of exactly this kind, in order.</summary>
    public IEnumerable<T> RewardsOfKind<T>() where T : ProductReward =>
        productRewards.Where(reward => reward.GetType() == typeof(T)).Cast<T>();

    public ProductMeta? FindProductMeta(LanguageCode language) =>
        productMetas.Find(meta => meta.language == language)
        ?? productMetas.Find(meta => meta.isDefault)
        ?? productMetas.FirstOrDefault();

    public ProductPrice? FindProductPrice(CountryCode countryCode) =>
        productPrices?.FindByCountryCode(countryCode) ?? productPrices?.GetDefault() ?? productPrices?.items.FirstOrDefault();

    public IEnumerable<string> FindProblems() => productRewards.Count == 0 ? ["a product needs at least one reward"] : [];
}

/// <summary>A list of the shop. Analytics reports a store purchase under its name.</summary>
public sealed class ProductCategory : Asset;

/// <summary>A product's texts for one language.</summary>
public sealed class ProductMeta
{
    public bool isDefault;
    public LanguageCode language = LanguageCode.English;
    [TextKey] public string title = "";
    [TextKey] public string description = "";
}
