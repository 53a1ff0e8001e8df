namespace Quillanor.Game;

/// <summary>Once in a session, some time after its start, offers a random product for a while. Nothing of it is saved.</summary>
public sealed class BoosterOfferManager : ServiceBehaviour
{
    /// <summary>An offer starts only while this is met.</summary>
    public required RuntimeCondition offerCondition;

    /// <summary>How long after a session's start the offer comes. The sessions of one run take these in turn.</summary>
    public required List<TimeConfig> timeConfigBySession;

    public required TimeConfig offerDuration;
    public required List<ProductDefinition> availableProducts;

    private DateTime lastOfferReset;
    private bool offerShown;

    /// <summary>Stays set when the time is up; see <see cref="IsOfferActive"/>.</summary>
    public ProductDefinition? ActiveProduct { get; private set; }

    public DateTime OfferStartTime { get; private set; }
    public DateTime OfferEndTime => offerDuration.GetTime(OfferStartTime);

    private static SessionManager Sessions => ServiceContainer.Require<SessionManager>();

    public bool IsOfferActive() => ActiveProduct != null && OfferStartTime <= Clock.Now && Clock.Now <= OfferEndTime;

    protected override void OnCreate()
    {
        Sessions.onNewSessionStarted.Add(this, OnSessionStarted);
        ServiceContainer.Require<ShopManager>().onShopCollect.Add(this, OnShopCollect);
    }

    protected override void OnStart() => CallEvery(1, UpdateOfferState, firstAfter: 1);

    private void UpdateOfferState()
    {
        if (offerShown || !offerCondition.IsConditionMet())
            return;
        if (timeConfigBySession[GetCycleIndex()].GetTime(lastOfferReset) <= Clock.Now)
            (ActiveProduct, OfferStartTime, offerShown) = (RandomHelper.PickRandom(availableProducts), Clock.Now, true);
    }

    private int GetCycleIndex() => Sessions.GetSessionCount() % timeConfigBySession.Count;

    private void Reset() => (ActiveProduct, lastOfferReset, offerShown) = (null, Clock.Now, false);

    private void OnSessionStarted() => Reset();

    private void OnShopCollect(ShopCollectEvent collected)
    {
        if (collected.productId == ActiveProduct?.productId)
            ActiveProduct = null;
    }
}
