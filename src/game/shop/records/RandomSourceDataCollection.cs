using Newtonsoft.Json;

namespace Quillanor.Game;

/// <summary>The sources on offer, at most one in each slot.</summary>
public sealed class RandomSourceDataCollection
{
    public List<RandomSourceData> resourceDatas = [];
    public long lastOfferReset;

    public DateTime LastOfferResetDateTime
    {
        get => Moments.Begun(ref lastOfferReset);
        set => lastOfferReset = value.ToBinary();
    }

    /// <inheritdoc cref="ProductData.AcceptClock"/>
    public void AcceptClock() => Moments.Begun(ref lastOfferReset);

    public RandomSourceData? GetSourceData(int offerId) => resourceDatas.Find(entry => entry.offerId == offerId);

    public void SetSourceData(int offerId, ResourceAmount item)
    {
        var entry = GetSourceData(offerId);
        if (entry == null)
            resourceDatas.Add(entry = new RandomSourceData { offerId = offerId });
        (entry.resourceConfig, entry.resourceLevel) = (item.resourceConfig, item.resourceLevel);
    }

    public sealed class RandomSourceData
    {
        /// <summary>Saved by its id.</summary>
        public ResourceConfigBase? resourceConfig;
        public int resourceLevel;
        public int offerId;

        /// <summary>None when the game no longer has that item.</summary>
        public ResourceData? Item =>
            resourceConfig?.ClampLevel(resourceLevel) == resourceLevel ? new ResourceData(resourceConfig, resourceLevel) : null;

        /// <summary>What older saves call the chain.</summary>
        [JsonProperty("resourceDefinition")]
        private ResourceConfigBase? FormerResourceConfig
        {
            set => resourceConfig = value;
        }
    }
}
