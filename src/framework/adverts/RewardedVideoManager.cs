/*
 * Carries a rewarded video from request to reward, and reports each stage as an advert event.
 * ShowRewardedVideo records the placement and calls the service, whose answers come back through
 * the listener methods as queued actions. OnStep runs those actions, then hands out waiting
 * rewards one at a time from a queue of their own. The service must be fetched in OnCreate before
 * OnStart initializes it, and the listener is set first so that no early callback is missed. Only
 * the watched count is saved.
 */
using System.Collections.Concurrent;
using AdAction = Quillanor.Framework.AdEvent.Data.AdAction;

namespace Quillanor.Framework;

/// <summary>
/// Shows rewarded videos. The service calls back on threads of its own, so its callbacks only fill queues, and every
/// event here is raised on the game's thread.
/// </summary>
[SerializableObject("RewardedAds")]
public class RewardedVideoManager : ServiceBehaviour, IPersisted, IRewardedVideoListener
{
    private const float SecondsBetweenRewards = 0.05f;

    public readonly Signal onVideoLoading = new();
    public readonly Signal onVideoAvailable = new();

    /// <summary>Raised with the placement's name for every reward.</summary>
    public readonly Signal<string> onVideoRewarded = new();

    public readonly AdEvent onTrackAdEvent = new();
    public readonly Signal<AdImpression> onImpression = new();

    public PlacementDefinitions placementDefinitions = new();

    /// <summary>
    /// Kept apart from the other callbacks because rewards are paced, while callbacks run at the
    /// next step.
    /// </summary>
    private readonly ConcurrentQueue<string> _onVideoRewardedQueue = [];
    private readonly ConcurrentQueue<Action> _callbacks = [];
    private IRewardedVideoService _service = null!;
    private float _timeNext;
    /// <summary>
    /// The placement shown last, null until the first show. It stays set after closing, and timers
    /// and advert events take their placement from it.
    /// </summary>
    private string? _currentPlacementId;
    private int _totalWatchedCount;
    private bool _isShowing;

    /// <summary>Whether the service has a video ready.</summary>
    public bool rewardedVideoAvailability { get; private set; }

    /// <summary>A video is on the screen, or the reward that it earned has yet to be handed out.</summary>
    public bool IsShowingVideo => _isShowing || !_onVideoRewardedQueue.IsEmpty;

    private static IAnalyticsTimers? Timers => Runtime.Provided<IAnalyticsTimers>();

    /// <summary>Shows a video if one is ready. A reward that is earned comes by <see cref="onVideoRewarded"/>.</summary>
    public void ShowRewardedVideo(string placementId)
    {
        if (rewardedVideoAvailability)
            DisplayRewardedVideo(placementId);
    }

    /// <summary>Whether a video is ready, which is the same for every placement.</summary>
    public bool IsRewardedVideoAvailable(string placementId) => rewardedVideoAvailability;

    public bool IsRewardedVideoCapped(string placementId) => _service.IsCapped(placementId);

    public PlacementDefinition? FindPlacementDefinition(string placementId) => placementDefinitions.FindById(placementId);

    public string Serialize() => Json.Plain.Write(new Data { totalWatchedCount = _totalWatchedCount });

    /// <summary>
    /// A record that yields no data leaves the present count as it is.
    /// </summary>
    public void Deserialize(SavedRecord record) =>
        _totalWatchedCount = record.Read<Data>(Json.Plain)?.totalWatchedCount ?? _totalWatchedCount;

    /// <summary>
    /// The flag changes before the signal goes out, because listeners such as the button read it
    /// back while handling the signal.
    /// </summary>
    void IRewardedVideoListener.OnAvailabilityChanged(bool isAvailable) => _callbacks.Enqueue(() =>
    {
        rewardedVideoAvailability = isAvailable;
        (isAvailable ? onVideoAvailable : onVideoLoading).Raise();
    });

    /// <summary>
    /// The placement is read when the action runs in OnStep, not when the service calls.
    /// </summary>
    void IRewardedVideoListener.OnOpened() => _callbacks.Enqueue(() => Timers?.StartTimer(_currentPlacementId ?? ""));

    void IRewardedVideoListener.OnImpression(AdImpression impression) => _callbacks.Enqueue(() => onImpression.Raise(impression));

    void IRewardedVideoListener.OnRewarded(string placementName)
    {
        _onVideoRewardedQueue.Enqueue(placementName);
        _callbacks.Enqueue(() =>
        {
            // Counted before tracking, so the event includes this reward: after 4 videos it
            // reports 5. The sum is made in long and clamped, so a count at int.MaxValue stays
            // there instead of turning negative.
            _totalWatchedCount = int.CreateSaturating(_totalWatchedCount + 1L);
            Track(AdAction.RewardReceived);
        });
    }

    void IRewardedVideoListener.OnClosed() => _callbacks.Enqueue(() =>
    {
        _isShowing = false;
        // The show is reported at closing, since only then is its duration known; without timers
        // the duration is 0.
        Track(AdAction.Show, Timers?.StopTimer(_currentPlacementId ?? "") ?? 0);
    });

    void IRewardedVideoListener.OnShowFailed(string error) => _callbacks.Enqueue(() =>
    {
        _isShowing = false;
        Track(AdAction.FailedShow);
    });

    protected virtual void DisplayRewardedVideo(string placementId)
    {
        (_currentPlacementId, _isShowing) = (placementId, true);
        _service.Show(placementId);
    }

    protected override void OnCreate()
    {
        _service = Runtime.Require<IRewardedVideoService>();
        _service.Listener = this;
    }

    protected override void OnStart() => _service.Initialize(placementDefinitions.appId);

    protected override void OnStep()
    {
        // Drained ahead of the pacing check below, whose early return would otherwise hold
        // callbacks back too.
        while (_callbacks.TryDequeue(out var callback))
            callback();

        if (GameTime.Now <= _timeNext)
            return;
        // Moves on even when no reward waits. After a check at 10.00 the next comes at the first
        // step later than 10.05, so two rewards never go out in one step.
        _timeNext = GameTime.Now + SecondsBetweenRewards;
        if (_onVideoRewardedQueue.TryDequeue(out var placementName))
            onVideoRewarded.Raise(placementName);
    }

    protected override void OnPause(bool isPaused)
    {
        _service.SetPaused(isPaused);
        // Before the first show there is no timer to pause or resume, but the service is told of
        // the pause regardless.
        if (_currentPlacementId == null)
            return;
        if (isPaused)
            Timers?.PauseTimer(_currentPlacementId);
        else
            Timers?.ResumeTimer(_currentPlacementId);
    }

    protected override void OnDestroy() => _service.Listener = null;

    private void Track(AdAction action, long duration = 0) => onTrackAdEvent.Raise(new AdEvent.Data(
        action,
        AdEvent.Data.AdType.RewardedVideo,
        _service.Name,
        _currentPlacementId ?? "",
        _totalWatchedCount,
        duration,
        AdEvent.Data.NoAdReason.Undefined));

    private sealed class Data
    {
        public int totalWatchedCount;
    }
}
