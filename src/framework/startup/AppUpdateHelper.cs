namespace Quillanor.Framework;

/// <summary>Whether there is a newer version of the game.</summary>
public readonly record struct UpdateAvailabilityResult(UpdateAvailabilityResult.UpdateAvailability Availability)
{
    public enum UpdateAvailability
    {
        /// <summary>There is none, or the check has failed.</summary>
        UpdateNotAvailable,

        /// <summary>An update that the player must take is under way.</summary>
        DeveloperTriggeredUpdateInProgress,

        UpdateAvailable,

        /// <summary>The store has not answered yet.</summary>
        Fetching,

        Unknown,
    }
}

/// <summary>How far an update has come. The progress is that of the download, from 0 to 1.</summary>
public readonly record struct AppUpdateStatusResult(AppUpdateStatusResult.AppUpdateStatus Status, float Progress)
{
    public enum AppUpdateStatus
    {
        Unknown,
        Pending,
        Downloading,
        Downloaded,
        Installing,
        Installed,
        Failed,
        Canceled,
    }
}

/// <summary>What the start-up scene needs of a store.</summary>
public abstract class AppUpdateHelper
{
    /// <summary>Asks the store, and ends when it has answered.</summary>
    public abstract IEnumerable<Wait> CheckForUpdate();

    public abstract UpdateAvailabilityResult GetUpdateAvailability();

    /// <summary>Runs the update and reports each of its steps.</summary>
    public abstract IEnumerable<Wait> DoImmediateUpdate(Action<AppUpdateStatusResult> updateCallback);
}

public static class AppUpdateHelperFactory
{
    public static AppUpdateHelper GetAppUpdateHelper() => new StoreUpdateHelper(Runtime.Require<IStoreUpdateService>());
}
