namespace Quillanor.Platform;

/// <summary>An outside service that is told what happens in the game. Flows, actions, types and statuses go by name.</summary>
public interface IAnalyticsService
{
    void Initialize();

    void NewResourceEvent(string flow, string currency, float amount, string itemType, string itemId);

    void NewAdEvent(string action, string type, string sdkName, string placement, long? duration = null, string? error = null);

    void NewImpressionEvent(AdImpression impression);

    /// <param name="amount">The price in hundredths.</param>
    void NewBusinessEvent(string currency, int amount, string itemType, string itemId, string cartType);

    void NewDesignEvent(string eventId);

    void NewProgressionEvent(string status, string progressionId);
}

/// <summary>The values with which an analytics service tunes the game from afar.</summary>
public interface IRemoteValues
{
    bool AreReady { get; }

    Signal Updated { get; }

    /// <summary>The value of a key; empty when there is none.</summary>
    string Get(string key);
}
