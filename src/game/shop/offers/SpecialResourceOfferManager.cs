namespace Quillanor.Game;

/// <summary>Counts the special offers that have been taken in this session.</summary>
public sealed class SpecialResourceOfferManager : ServiceBehaviour
{
    public int SessionPurchaseCount { get; set; }

    public void ResetSessionShowCount() => SessionPurchaseCount = 0;

    protected override void OnStart() =>
        ServiceContainer.Require<SessionManager>().onNewSessionStarted.Add(this, ResetSessionShowCount);
}
