namespace Quillanor.Framework;

/// <summary>Asks whether the player would like to rate the game now or later.</summary>
public sealed class PopupAppReview : PopupBehaviour
{
    private static InAppReviewManager Reviews => ServiceContainer.Require<InAppReviewManager>();

    public void DoAppReview()
    {
        Hide();

        // On the manager, since the store's flow outlasts this popup.
        Reviews.StartRoutine(Reviews.LaunchReviewFlow());
    }

    public void PostponeAppReview()
    {
        Hide();
        Reviews.Postpone();
    }
}
