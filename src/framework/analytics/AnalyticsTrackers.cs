using System.Globalization;

namespace Quillanor.Framework;

/// <summary>Forwards one of the game's events to the analytics service.</summary>
public abstract class AnalyticsTracker : Component
{
    private AnalyticsManager? _manager;

    /// <summary>The service, while it may be told. What happens before the consent is dropped, not kept for later.</summary>
    protected IAnalyticsService? Service =>
        !TestDeviceManager.IsTestDevice() && (_manager ??= Scene.Find<AnalyticsManager>()) is { IsInitialized: true }
            ? Runtime.Require<IAnalyticsService>()
            : null;
}

/// <summary>Reports where currency comes from and where it goes.</summary>
public sealed class AnalyticsResourceTracker : AnalyticsTracker
{
    public void Track(ResourceEvent.Data flow) =>
        Service?.NewResourceEvent($"{flow.flowType}", flow.currency, flow.amount, flow.itemType, flow.itemId);
}

/// <summary>Reports adverts, with their duration, or else with the reason why there was none.</summary>
public sealed class AnalyticsAdEventTracker : AnalyticsTracker
{
    public void Track(AdEvent.Data ad)
    {
        var (action, type) = ($"{ad.adAction}", $"{ad.adType}");
        if (ad.duration > 0)
            Service?.NewAdEvent(action, type, ad.adSdkName, ad.adPlacement, duration: ad.duration);
        else if (ad.noAdReason != AdEvent.Data.NoAdReason.Undefined)
            Service?.NewAdEvent(action, type, ad.adSdkName, ad.adPlacement, error: $"{ad.noAdReason}");
        else
            Service?.NewAdEvent(action, type, ad.adSdkName, ad.adPlacement);
    }
}

/// <summary>Hands over the advert service's own account of what it has shown.</summary>
public sealed class AnalyticsImpressionTracker : AnalyticsTracker
{
    public void Track(AdImpression impression) => Service?.NewImpressionEvent(impression);
}

/// <summary>Reports purchases in the store.</summary>
public sealed class AnalyticsBusinessEventTracker : AnalyticsTracker
{
    public void Track(BusinessEvent.Data sale) =>
        Service?.NewBusinessEvent(sale.currency, sale.amount, sale.itemType, sale.itemId, sale.cartType);
}

/// <summary>Reports completed tasks.</summary>
public sealed class AnalyticsDesignEventTracker : AnalyticsTracker
{
    /// <summary>"{designEventId}" in it stands for the task's id.</summary>
    public required string eventName;

    public List<string> progressIds = [];

    public void Track(string designEventId)
    {
        if (progressIds.Admits(designEventId))
            Service?.NewDesignEvent(eventName.Replace("{designEventId}", designEventId));
    }
}

/// <summary>Reports the start and the end of quests.</summary>
public sealed class AnalyticsProgressionTracker : AnalyticsTracker
{
    /// <summary>"{progressId}" in it stands for the quest's id.</summary>
    public required string eventName;

    public List<string> progressIds = [];

    public void Track((string QuestId, ProgressionStatus Status) progress)
    {
        if (progressIds.Admits(progress.QuestId))
            Service?.NewProgressionEvent($"{progress.Status}", eventName.Replace("{progressId}", progress.QuestId));
    }
}

/// <summary>Reports the start and the end of numbered levels.</summary>
public sealed class AnalyticsLevelProgressionTracker : AnalyticsTracker
{
    /// <summary>"{level}" in it stands for the level, in three digits so that the names sort.</summary>
    public required string eventName;

    public List<int> levels = [];

    public void Track(int level, LevelProgressionStatus status)
    {
        var number = level.ToString("D3", CultureInfo.InvariantCulture);
        if (levels.Admits(level))
            Service?.NewProgressionEvent($"{status}", eventName.Replace("{level}", number));
    }
}

internal static class TrackerFilter
{
    /// <summary>A tracker that lists nothing reports everything.</summary>
    public static bool Admits<T>(this List<T> filter, T subject) => filter.Count == 0 || filter.Contains(subject);
}
