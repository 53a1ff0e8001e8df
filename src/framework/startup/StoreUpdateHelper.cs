/*
 * Turns the store's callbacks and its request object into routines that a component can wait for.
 * CheckForUpdate waits until a callback has set _appUpdateInfoResult or _hasFailed, and
 * GetUpdateAvailability derives its answer from these two fields. DoImmediateUpdate needs the
 * stored info, so a successful check has to come first.
 */
using static Quillanor.Framework.AppUpdateStatusResult;
using static Quillanor.Framework.UpdateAvailabilityResult;

namespace Quillanor.Framework;

/// <summary>Updates the game through the store that it came from.</summary>
public sealed class StoreUpdateHelper(IStoreUpdateService appUpdateManager) : AppUpdateHelper
{
    private StoreUpdateInfo? _appUpdateInfoResult;
    private bool _hasFailed;

    public override IEnumerable<Wait> CheckForUpdate()
    {
        appUpdateManager.RequestInfo(info => _appUpdateInfoResult = info, OnError);
        while (_appUpdateInfoResult == null && !_hasFailed)
            yield return Wait.Frame;
    }

    /// <summary>
    /// The failure is tested before null, since after an error the info is still null and would
    /// otherwise read as Fetching for good.
    /// </summary>
    public override UpdateAvailabilityResult GetUpdateAvailability() => new(_appUpdateInfoResult?.Availability switch
    {
        _ when _hasFailed => UpdateAvailability.UpdateNotAvailable,
        null => UpdateAvailability.Fetching,
        StoreUpdateAvailability.DeveloperTriggeredUpdateInProgress => UpdateAvailability.DeveloperTriggeredUpdateInProgress,
        StoreUpdateAvailability.UpdateAvailable => UpdateAvailability.UpdateAvailable,
        StoreUpdateAvailability.UpdateNotAvailable => UpdateAvailability.UpdateNotAvailable,
        _ => UpdateAvailability.Unknown,
    });

    public override IEnumerable<Wait> DoImmediateUpdate(Action<AppUpdateStatusResult> updateCallback)
    {
        // As this is an iterator, the exception comes when the routine takes its first step, not
        // when the method is called.
        var info = _appUpdateInfoResult ?? throw new InvalidOperationException("The store has announced no update.");
        var request = appUpdateManager.StartImmediateUpdate(info, allowAssetPackDeletion: true);
        while (true)
        {
            // Read before the status: a request that ends between the two reads gets one more
            // pass, so its final status is still reported.
            var isDone = request.IsDone;
            // Matched by name, not by number; a name that AppUpdateStatus lacks throws.
            var status = Enum.Parse<AppUpdateStatus>(request.Status.ToString());
            updateCallback(new AppUpdateStatusResult(status, request.DownloadProgress));
            if (isDone)
                yield break;
            yield return Wait.Frame;
        }
    }

    private void OnError(StoreUpdateError error)
    {
        _hasFailed = true;
        if (error.Code != StoreUpdateError.StoreNotFound)
            Log.Error(error.Name);
    }
}
