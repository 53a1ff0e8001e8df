using System.Globalization;

namespace Quillanor.Framework;

/// <summary>Forwards one of the game's events to the attribution service.</summary>
public abstract class AttributionTracker : Component
{
    /// <summary>Sends an event, unless this is a tester's device or a consent is missing.</summary>
    protected static void Send(string name, Dictionary<string, string> parameters)
    {
        if (!TestDeviceManager.IsTestDevice() && ServiceContainer.Get<LegalManager>() is { HasConfirmedBoth: true })
            Runtime.Require<IAttributionService>().SendEvent(name, parameters);
    }

    protected static string Digits(int number) => number.ToString(CultureInfo.InvariantCulture);
}

/// <summary>
/// Reports that the player has watched a certain number of videos, once: as the reward that reaches the count comes. A
/// video closed early is shown with the count unchanged, and would report it again.
/// </summary>
public sealed class AttributionAdEventTracker : AttributionTracker
{
    public int watchCountRequired;

    public void Track(AdEvent.Data ad)
    {
        if (ad.adAction == AdEvent.Data.AdAction.RewardReceived && ad.adWatchCount == watchCountRequired)
            Send("rewarded_ad_watched", new() { ["watch_count"] = Digits(ad.adWatchCount) });
    }
}

/// <summary>Reports purchases in the store.</summary>
public sealed class AttributionPurchaseEventTracker : AttributionTracker
{
    public void Track(BusinessEvent.Data sale) => Send("af_purchase", new()
    {
        ["af_currency"] = sale.currency,
        ["af_revenue"] = (sale.amount / 100f).ToString("G7", CultureInfo.InvariantCulture),
        ["af_quantity"] = "1",
        ["af_content_type"] = sale.itemId,
    });
}

/// <summary>Reports completed quests, with the number of sessions as their score.</summary>
public sealed class AttributionLevelAchievedEventTracker : AttributionTracker
{
    /// <summary>"{progressId}" in it stands for the quest's id.</summary>
    public required string eventName;

    public void Track((string QuestId, ProgressionStatus Status) progress)
    {
        if (progress.Status != ProgressionStatus.Complete)
            return;
        Send("af_level_achieved", new()
        {
            ["af_level"] = eventName.Replace("{progressId}", progress.QuestId),
            ["af_score"] = Digits(ServiceContainer.Get<SessionManager>()?.GetSessionCount() ?? 0),
        });
    }
}

/// <summary>Reports every login.</summary>
public sealed class AttributionLoginEventTracker : AttributionTracker
{
    public void Track() => Send("af_login", []);
}

/// <summary>Reports a new player, who is always a guest.</summary>
public sealed class AttributionCompleteRegistrationEventTracker : AttributionTracker
{
    public void Track() => Send("af_complete_registration", new() { ["af_registration_method"] = "guest" });
}
