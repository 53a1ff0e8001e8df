namespace Quillanor.Game;

/// <summary>The item that is on offer in one slot.</summary>
public sealed class DynamicResourceOfferData(int offerId, string resourceId, int resourceLevel)
{
    public int offerId = offerId;
    public string resourceId = resourceId;
    public int resourceLevel = resourceLevel;

    /// <summary>None when the game no longer has that item.</summary>
    public ResourceData? ToItem(ResourceConfigs chains) =>
        chains.FindById(resourceId) is { } chain && chain.ClampLevel(resourceLevel) == resourceLevel
            ? new ResourceData(chain, resourceLevel)
            : null;
}

/// <summary>The items on offer, at most one in each slot.</summary>
public sealed class DynamicResourceOfferDataCollection
{
    public List<DynamicResourceOfferData> dynamicResources = [];
    public long lastOfferReset;

    public DateTime LastOfferResetDateTime => Moments.Begun(ref lastOfferReset);

    public DynamicResourceOfferData? FindById(int offerId) => dynamicResources.Find(offer => offer.offerId == offerId);

    public DynamicResourceOfferData? FindByResourceIdAndLevel(string resourceId, int level) =>
        dynamicResources.Find(offer => offer.resourceId == resourceId && offer.resourceLevel == level);

    /// <summary>Does nothing when the slot is taken.</summary>
    public void Add(DynamicResourceOfferData offer)
    {
        if (FindById(offer.offerId) == null)
            dynamicResources.Add(offer);
    }

    /// <inheritdoc cref="ProductData.AcceptClock"/>
    public void AcceptClock() => Moments.Begun(ref lastOfferReset);

    public void ResetOffers() => (dynamicResources, lastOfferReset) = ([], Clock.Now.ToBinary());
}
