using System.Globalization;

namespace Quillanor.App;

/// <summary>An advert service with one clip, the game's own. Like a real one it needs time to load and has a daily cap.</summary>
public sealed class DesktopRewardedVideo : Component, IRewardedVideoService
{
    /// <summary>The rewards that one placement gives on one day.</summary>
    public const int DailyCap = 10;

    private const float SecondsToLoad = 2;

    private bool _isLoaded;
    private AdvertCover? _cover;

    public string Name => "desktop";
    public IRewardedVideoListener? Listener { get; set; }

    private static string Today => Clock.Now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    public void Initialize(string appId)
    {
        Scene.Add(this);
        LoadNext();
    }

    public bool IsCapped(string placementName) => WatchedToday(placementName) >= DailyCap;

    public void SetPaused(bool isPaused) => _cover?.IsPaused = isPaused;

    public void Show(string placementName)
    {
        if (!_isLoaded)
        {
            Tell(listener => listener.OnShowFailed("No video is ready."));
        }
        else if (IsCapped(placementName))
        {
            AdvertCover.ShowCapNotice();
            Tell(listener => listener.OnShowFailed("The placement has reached its daily cap."));
        }
        else
        {
            SetLoaded(false);
            _cover = AdvertCover.Show(wasWatched => Finish(placementName, wasWatched));
            Tell(listener => listener.OnOpened());
            Tell(listener => listener.OnImpression(new AdImpression(Name, placementName)));
        }
    }

    private static string KeyOf(string placementName) => $"adverts.{placementName}";

    /// <summary>The count is kept as "day count", so that yesterday's needs no clearing.</summary>
    private static int WatchedToday(string placementName) =>
        Preferences.GetString(KeyOf(placementName)).Split(' ') is [var day, var count] && day == Today
        && int.TryParse(count, out var watched) ? watched : 0;

    private void Finish(string placementName, bool wasWatched)
    {
        _cover = null;
        if (wasWatched)
        {
            Preferences.SetString(KeyOf(placementName), $"{Today} {WatchedToday(placementName) + 1}");
            Tell(listener => listener.OnRewarded(placementName));
        }
        Tell(listener => listener.OnClosed());
        LoadNext();
    }

    private void LoadNext() => CallAfter(SecondsToLoad, () => SetLoaded(true));

    private void SetLoaded(bool isLoaded)
    {
        _isLoaded = isLoaded;
        Tell(listener => listener.OnAvailabilityChanged(isLoaded));
    }

    /// <summary>Calls back on another thread, and waits for it so that the same input still gives the same game.</summary>
    private void Tell(Action<IRewardedVideoListener> callback)
    {
        if (Listener is { } listener)
            Task.Factory.StartNew(() => callback(listener), TaskCreationOptions.LongRunning).Wait();
    }
}
