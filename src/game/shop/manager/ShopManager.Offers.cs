namespace Quillanor.Game;

// What the slots offer: items that change every few hours, and sources that change with the day.
public sealed partial class ShopManager
{
    private const int LevelsBeneathBest = 2;
    private const int LevelsAboveBest = 1;

    /// <summary>The player has had the item offers drawn anew.</summary>
    public readonly Signal onShopResetDynamicResourceOffers = new();

    /// <summary>The products that the hint on the board may point at.</summary>
    public ProductCategory? productCategoriesShopHint;

    /// <summary>The offer that the shop was last opened for.</summary>
    public DynamicResourceOfferData? highlightedDynamicResourceOffer;

    private List<int> dynamicResourceOfferIds = [];
    private List<int> randomSourceOfferIds = [];

    public DynamicResourceOfferDataCollection DynamicResourceOfferDataCollection { get; private set; } = new();
    public RandomSourceDataCollection RandomSourceDataCollection { get; private set; } = new();

    /// <summary>What is on offer in a reward's slot; none when the slot is empty or the reward has no slot.</summary>
    public ResourceData? FindOfferedItem(ProductReward? reward) => reward switch
    {
        ProductRewardDynamicResource { dynamicResourceOfferId: var slot } =>
            DynamicResourceOfferDataCollection.FindById(slot)?.ToItem(_resourceManager.resourceConfigs),
        ProductRewardRandomSource { offerId: var slot } => RandomSourceDataCollection.GetSourceData(slot)?.Item,
        _ => null,
    };

    /// <summary>The item offers' time is over, and the shop withdraws them when it is next opened.</summary>
    public bool AreResourceOffersStale => GetTimeLeftUntilDynamicResourceReset() <= TimeSpan.Zero;

    /// <summary>Whether every slot that a product sells from has an offer. Otherwise it is neither shown nor sold.</summary>
    public bool IsInStock(ProductDefinition product) => product.productRewards.TrueForAll(reward =>
        reward is not (ProductRewardDynamicResource or ProductRewardRandomSource) || FindOfferedItem(reward) != null);

    /// <summary>Negative once new offers are due.</summary>
    public TimeSpan GetTimeLeftUntilDynamicResourceReset() => TimeSpan.FromSeconds(shopDefinition.secondsToResetResourceOffers)
        - (Clock.Now - DynamicResourceOfferDataCollection.LastOfferResetDateTime);

    /// <summary>Withdraws the item offers if their time is over, and fills every empty slot.</summary>
    public void ResetResourceOffers()
    {
        if (AreResourceOffersStale)
            ResetResourceOfferProductDefinitions();
        FillSlots(dynamicResourceOfferIds);
    }

    /// <summary>Withdraws the item offers, and lets their products be bought again.</summary>
    public void ResetResourceOfferProductDefinitions()
    {
        DynamicResourceOfferDataCollection.ResetOffers();
        ResetCountersOf<ProductRewardDynamicResource>();
    }

    /// <summary>Draws new item offers now. One of them is a required item, if the shop may sell any of those.</summary>
    public void ResetResourceOffersPremium(IEnumerable<ResourceData> requiredResources)
    {
        ResetResourceOfferProductDefinitions();
        List<int> slots = [.. dynamicResourceOfferIds];
        var candidates = _resourceManager.GetPurchaseableResourcesFromList(requiredResources);
        if (candidates.Count > 0 && slots.Count > 0)
        {
            var (item, slot) = (RandomHelper.PickRandom(candidates), RandomHelper.PickRandom(slots));
            Offer(slot, item);
            slots.Remove(slot);
        }
        FillSlots(slots);
        onShopResetDynamicResourceOffers.Raise();
    }

    /// <summary>Draws new sources on a new day. On the same day it only fills the slots for which there was none yet.</summary>
    public void ResetRandomSourceOffers(bool forceReset)
    {
        var offers = RandomSourceDataCollection;
        if (forceReset || offers.LastOfferResetDateTime.Date < Clock.Now.Date)
        {
            offers.LastOfferResetDateTime = Clock.Now;
            offers.resourceDatas.Clear();
            ResetCountersOf<ProductRewardRandomSource>();
        }

        var excluded = Array.ConvertAll(shopDefinition.excludedSourceOffers, chain => chain.ResourceId);
        foreach (var slot in randomSourceOfferIds)
        {
            if (offers.GetSourceData(slot) == null && _resourceManager.GetRandomPurchasableSource(excluded) is { } source)
                offers.SetSourceData(slot, source);
        }
    }

    /// <summary>The offer that would supply the first required item which the board lacks: itself, or one level below.</summary>
    /// <param name="requiredResources">An item that is listed twice is needed twice.</param>
    public DynamicResourceOfferData? GetResourceOfferDataFromRequiredResources(IEnumerable<ResourceData> requiredResources)
    {
        var (board, offers) = (_mergeBoardStateManager.GetBoard(), DynamicResourceOfferDataCollection);
        Dictionary<(string, int), int> needed = [];
        foreach (var item in requiredResources)
        {
            var (chainId, level) = (item.resourceConfig.ResourceId, item.level);
            var count = needed[(chainId, level)] = needed.GetValueOrDefault((chainId, level)) + 1;
            if (board.GetActiveMergeSlotsWithResourceData(item).Count() >= count)
                continue;

            var offer = offers.FindByResourceIdAndLevel(chainId, level) ?? offers.FindByResourceIdAndLevel(chainId, level - 1);
            if (offer != null && FindHintProduct(offer) is { } product && !HasReachedPurchaseLimit(product.productId))
                return offer;
        }
        return null;
    }

    private void EnsureDynamicResourceOfferList() =>
        dynamicResourceOfferIds =
            [.. CatalogueRewards<ProductRewardDynamicResource>().Select(reward => reward.dynamicResourceOfferId)];

    private void EnsureRandomResourceOfferList() =>
        randomSourceOfferIds = [.. CatalogueRewards<ProductRewardRandomSource>().Select(reward => reward.offerId)];

    private IEnumerable<T> CatalogueRewards<T>() where T : ProductReward =>
        productDefinitions.items.SelectMany(product => product.RewardsOfKind<T>());

    private void ResetCountersOf<T>() where T : ProductReward =>
        productDefinitions.FindAllByRewardType<T>().ForEach(product => GetProductDataById(product.productId).ResetAmountBought());

    /// <summary>A slot that has an offer keeps it. While nothing is discovered the others stay empty.</summary>
    private void FillSlots(List<int> slots)
    {
        var drawn =
            _resourceManager.GetRandomPurchasableResourcesInDiscoveredRange(slots.Count, LevelsBeneathBest, LevelsAboveBest);
        foreach (var (slot, items) in slots.Zip(drawn))
            Offer(slot, items.Item);
    }

    private void Offer(int slot, ResourceData item) =>
        DynamicResourceOfferDataCollection.Add(new DynamicResourceOfferData(slot, item.resourceConfig.ResourceId, item.level));

    /// <summary>By the offer's own slot: another one may hold the same chain, and be sold out when this one is not.</summary>
    private ProductDefinition? FindHintProduct(DynamicResourceOfferData offer) =>
        productDefinitions.FindAllByCategory(productCategoriesShopHint).Find(product =>
            product.RewardsOfKind<ProductRewardDynamicResource>().Any(reward => reward.dynamicResourceOfferId == offer.offerId));
}
