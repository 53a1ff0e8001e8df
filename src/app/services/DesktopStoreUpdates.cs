namespace Quillanor.App;

/// <summary>On a desktop no store looks after the game, so there is never an update.</summary>
public sealed class DesktopStoreUpdates : IStoreUpdateService
{
    public void RequestInfo(Action<StoreUpdateInfo> answered, Action<StoreUpdateError> failed) =>
        answered(new StoreUpdateInfo(StoreUpdateAvailability.UpdateNotAvailable));

    public IStoreUpdateRequest StartImmediateUpdate(StoreUpdateInfo info, bool allowAssetPackDeletion) =>
        throw new InvalidOperationException("There is no update to start.");
}
