namespace Quillanor.Platform;

/// <summary>An outside service that shows video adverts for which the player earns a reward.</summary>
public interface IRewardedVideoService
{
    /// <summary>The service's name in lower case, as analytics is told.</summary>
    string Name { get; }

    /// <summary>Who is told what happens, on any thread.</summary>
    IRewardedVideoListener? Listener { get; set; }

    /// <summary>Starts fetching videos, and keeps doing so whenever the network allows.</summary>
    void Initialize(string appId);

    void Show(string placementName);

    /// <summary>Whether the player has seen as many videos at this placement as are allowed for now.</summary>
    bool IsCapped(string placementName);

    void SetPaused(bool isPaused);
}

/// <summary>The callbacks of an <see cref="IRewardedVideoService"/>.</summary>
public interface IRewardedVideoListener
{
    void OnAvailabilityChanged(bool isAvailable);

    void OnOpened();

    void OnImpression(AdImpression impression);

    void OnRewarded(string placementName);

    void OnClosed();

    void OnShowFailed(string error);
}

/// <summary>An advert service's own record of an advert that it has shown.</summary>
public sealed record AdImpression(string Network, string Placement);
