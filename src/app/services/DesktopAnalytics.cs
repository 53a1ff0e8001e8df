/*
 * Stands in for an analytics service on the desktop. Each event method packs its arguments into an
 * anonymous object and appends it to one file under a fixed kind such as "resource" or "ad".
 * Remote values are read from the settings at each call. Neither path asks AreReady, so both work
 * before Initialize.
 */
namespace Quillanor.App;

/// <summary>An analytics service that sends nothing: its events go to a file, and its values come from the settings.</summary>
public sealed class DesktopAnalytics : IAnalyticsService, IRemoteValues
{
    public const string FileName = "analytics.jsonl";

    private readonly EventFile _file = new(FileName);

    public bool AreReady { get; private set; }
    public Signal Updated { get; } = new();

    /// <summary>
    /// Ready at once, as there is nothing to wait for. The flag goes first, so that whoever hears
    /// Updated and checks AreReady finds it true.
    /// </summary>
    public void Initialize()
    {
        AreReady = true;
        Updated.Raise();
    }

    /// <summary>
    /// A key that the settings lack gives an empty string and never null, so callers cannot tell a
    /// missing value from an empty one.
    /// </summary>
    public string Get(string key) => ServiceSettings.Current.remoteValues.GetValueOrDefault(key) ?? "";

    public void NewResourceEvent(string flow, string currency, float amount, string itemType, string itemId) =>
        _file.Append("resource", new { flow, currency, amount, itemType, itemId });

    /// <summary>
    /// Duration and error may be null and are passed on as they are.
    /// </summary>
    public void NewAdEvent(string action, string type, string sdkName, string placement, long? duration, string? error) =>
        _file.Append("ad", new { action, type, sdkName, placement, duration, error });

    public void NewImpressionEvent(AdImpression impression) =>
        _file.Append("impression", new { network = impression.Network, placement = impression.Placement });

    public void NewBusinessEvent(string currency, int amount, string itemType, string itemId, string cartType) =>
        _file.Append("business", new { currency, amount, itemType, itemId, cartType });

    public void NewDesignEvent(string eventId) => _file.Append("design", new { eventId });

    public void NewProgressionEvent(string status, string progressionId) =>
        _file.Append("progression", new { status, progressionId });
}
