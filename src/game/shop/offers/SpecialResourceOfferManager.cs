namespace Quillanor.Game;

/// <summary>Counts the special offers that have been taken in this session.</summary>
public sealed class SpecialResourceOfferManager : ServiceBehaviour
{
    public int SessionPurchaseCount { get; set; }

    public void ResetSessionShowCount() => SessionPurchaseCount = 0;

    protected override void OnStart() => ServiceContainer.Require<SessionManager>().onNewSessionStarted.Add(this, ResetSessionShowCount);
}

/// <summary>Met once enough special offers have been taken in this session.</summary>
[ShortForm(nameof(minShowCount))]
public sealed class RuntimeConditionSpecialResourceOfferPurchaseCountSinceLastSession : RuntimeCondition
{
    public int minShowCount;

    public override bool IsConditionMet() => ServiceContainer.Require<SpecialResourceOfferManager>().SessionPurchaseCount >= minShowCount;
}
