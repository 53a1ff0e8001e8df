namespace Quillanor.App;

/// <summary>A review flow that is the web page which the settings name.</summary>
public sealed class DesktopReview : IReviewService
{
    public bool IsOffered => ServiceSettings.IsWebAddress(Address);

    private static string Address => ServiceSettings.Current.reviewUrl;

    public void RequestReviewFlow(Action<ReviewInfo?> answered) => answered(IsOffered ? new ReviewInfo(Address) : null);

    public void LaunchReviewFlow(ReviewInfo? info, Action ended)
    {
        if (info != null)
            LinkPopup.Open(info.Token);
        ended();
    }
}
