/*
 * Plays through an update without a store: the answer turns to UpdateAvailable only once
 * CheckForUpdate has run to its end, and DoImmediateUpdate reports no status but Downloading, up
 * to 1, before it quits.
 */
using static Quillanor.Framework.UpdateAvailabilityResult;

namespace Quillanor.Framework;

/// <summary>Pretends that there is an update, downloads nothing for five seconds, and quits.</summary>
public sealed class DummyUpdateHelper : AppUpdateHelper
{
    private const int Steps = 100;

    private UpdateAvailability _updateAvailability = UpdateAvailability.UpdateNotAvailable;

    public override IEnumerable<Wait> CheckForUpdate()
    {
        yield return Wait.Frame;
        _updateAvailability = UpdateAvailability.UpdateAvailable;
    }

    public override UpdateAvailabilityResult GetUpdateAvailability() => new(_updateAvailability);

    public override IEnumerable<Wait> DoImmediateUpdate(Action<AppUpdateStatusResult> updateCallback)
    {
        for (var step = 1; step <= Steps; step++)
        {
            // The cast keeps the division fractional: step 50 gives 0.5, where whole numbers would
            // give 0 until step 100.
            updateCallback(new AppUpdateStatusResult(AppUpdateStatusResult.AppUpdateStatus.Downloading, (float)step / Steps));
            yield return Wait.Seconds(0.05f);
        }
        yield return Wait.Seconds(1);
        Application.Quit();
    }
}
