namespace Quillanor.Platform;

/// <summary>The store from which the game was installed, as the source of newer versions.</summary>
public interface IStoreUpdateService
{
    /// <summary>Asks whether there is a newer version. The answer comes at once or in a later frame.</summary>
    void RequestInfo(Action<StoreUpdateInfo> answered, Action<StoreUpdateError> failed);

    /// <summary>Starts an update that takes over the screen and restarts the game.</summary>
    IStoreUpdateRequest StartImmediateUpdate(StoreUpdateInfo info, bool allowAssetPackDeletion);
}

/// <summary>An update under way.</summary>
public interface IStoreUpdateRequest
{
    StoreUpdateStatus Status { get; }

    /// <summary>From 0 to 1.</summary>
    float DownloadProgress { get; }

    bool IsDone { get; }
}

public sealed record StoreUpdateInfo(StoreUpdateAvailability Availability);

public sealed record StoreUpdateError(int Code, string Name)
{
    /// <summary>The code for a device that has no store.</summary>
    public const int StoreNotFound = 12;
}

public enum StoreUpdateAvailability
{
    Unknown,
    UpdateNotAvailable,
    UpdateAvailable,
    DeveloperTriggeredUpdateInProgress,
}

public enum StoreUpdateStatus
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
