/*
 * Takes the player from the start of the game to its scene, or to an update first. OnStart runs
 * CheckForUpdate as a routine, and the availability it learns picks a view, loads the scene or
 * starts an update. That update runs as a routine of its own and reports back through
 * UpdateLayoutByUpdateStatus, which can lead to the choice by availability again. Everything
 * shares _updateHelper, which is set only in CheckForUpdate and must not be used before.
 */
using static Quillanor.Framework.AppUpdateStatusResult;
using static Quillanor.Framework.UpdateAvailabilityResult;

namespace Quillanor.Framework;

/// <summary>Asks the store for a newer version, and then loads the game, offers the update or insists on it.</summary>
public sealed class SplashScreen : Component
{
    public SceneLoader sceneLoader = null!;

    /// <summary>Tells that the store is being asked.</summary>
    public SceneObject checkForUpdateInfo = null!;

    /// <summary>Offers an update; its button calls <see cref="OnDoUpdate"/>.</summary>
    public SceneObject updateScreen = null!;

    public ProgressBar progressBar = null!;
    public TextGraphic progressText = null!;

    private AppUpdateHelper _updateHelper = null!;

    public void OnDoUpdate()
    {
        // Ends the check or an earlier update first, so that two routines do not switch the views
        // against each other.
        StopRoutines();
        StartRoutine(_updateHelper.DoImmediateUpdate(UpdateLayoutByUpdateStatus));
    }

    protected override void OnStart() => StartRoutine(CheckForUpdate());

    private IEnumerable<Wait> CheckForUpdate()
    {
        yield return Wait.Frame;
        _updateHelper = AppUpdateHelperFactory.GetAppUpdateHelper();
        // StoreUpdateHelper has no answer yet and says Fetching, so this call shows
        // checkForUpdateInfo during the wait below; the second call acts on the answer.
        UpdateLayoutByUpdateAvailability();
        yield return Wait.For(_updateHelper.CheckForUpdate());
        UpdateLayoutByUpdateAvailability();
    }

    private void UpdateLayoutByUpdateAvailability()
    {
        HideViews();
        switch (_updateHelper.GetUpdateAvailability().Availability)
        {
            // StoreUpdateHelper also reports a failed check as UpdateNotAvailable, so a store that
            // cannot be reached does not keep the player out of the game.
            case UpdateAvailability.UpdateNotAvailable or UpdateAvailability.Unknown:
                sceneLoader.LoadScene();
                break;
            case UpdateAvailability.DeveloperTriggeredUpdateInProgress:
                checkForUpdateInfo.Active = true;
                OnDoUpdate();
                break;
            case UpdateAvailability.UpdateAvailable:
                updateScreen.Active = true;
                break;
            case UpdateAvailability.Fetching:
                checkForUpdateInfo.Active = true;
                break;
        }
    }

    private void UpdateLayoutByUpdateStatus(AppUpdateStatusResult result)
    {
        HideViews();
        // A status without a case leaves all three views hidden until the next report.
        switch (result.Status)
        {
            case AppUpdateStatus.Downloading:
                ShowProgress("update_downloading", result.Progress);
                break;
            case AppUpdateStatus.Installing:
                ShowProgress("update_installing", result.Progress);
                break;
            case AppUpdateStatus.Canceled:
                // Goes by the availability again: UpdateAvailable brings the offer back, while
                // DeveloperTriggeredUpdateInProgress starts the update anew at once.
                UpdateLayoutByUpdateAvailability();
                break;
            case AppUpdateStatus.Failed:
                OnUpdateFailed();
                break;
        }
    }

    /// <summary>An update that the player must take is offered for another try; without any other, the game goes on.</summary>
    private void OnUpdateFailed()
    {
        Log.Warning("The update has failed.");
        // Without this, a further report from the update routine could hide the view that is
        // chosen below.
        StopRoutines();
        if (_updateHelper.GetUpdateAvailability().Availability == UpdateAvailability.DeveloperTriggeredUpdateInProgress)
            updateScreen.Active = true;
        else
            sceneLoader.LoadScene();
    }

    private void ShowProgress(string textKey, float progress)
    {
        progressBar.progress = progress;
        progressText.Text = ServiceContainer.Require<LocalizationManager>().GetLoca(textKey);
        progressBar.Owner.Active = true;
    }

    /// <summary>
    /// Both layout methods call this first, so the view that they then switch on is the only one of
    /// the three.
    /// </summary>
    private void HideViews() => checkForUpdateInfo.Active = progressBar.Owner.Active = updateScreen.Active = false;
}
