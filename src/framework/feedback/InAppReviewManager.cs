namespace Quillanor.Framework;

/// <summary>
/// Asks the player to rate the game, on coming to the map. Each "later" moves on to the next of its conditions; after the
/// last one, or once the player has said yes, it never asks again.
/// </summary>
[SerializableObject("Review")]
public sealed class InAppReviewManager : ServiceBehaviour, IPersisted
{
    public const string PopupId = "popup_review";

    private const string BonusPackagesPopupId = "bonus_packages";
    private const float SecondsBeforeAsking = 7;

    /// <summary>The conditions of the first request, the second, and so on.</summary>
    public List<RuntimeCondition> openConditions = [];

    private ReviewInfo? _reviewInfo;

    /// <summary>A request is under way, or the player has chosen to review.</summary>
    public bool hasOpenedInAppReview { get; private set; }

    /// <summary>How many requests the player has put off.</summary>
    public int amountOpened { get; private set; }

    private static IReviewService Store => Runtime.Require<IReviewService>();

    public void CheckOpenReviewPopup(GameModeActivateEvent e)
    {
        if (e.gameModeId != GameModeIds.Main || hasOpenedInAppReview)
            return;
        if (Store.IsOffered && openConditions.ElementAtOrDefault(amountOpened)?.IsConditionMet() == true)
            AskForReview();
    }

    /// <summary>Starts a request, whatever the mode and the conditions.</summary>
    public void AskForReview()
    {
        hasOpenedInAppReview = true;
        StartRoutine(Ask());
    }

    public void Postpone() => (hasOpenedInAppReview, amountOpened) = (false, amountOpened + 1);

    /// <summary>A routine that has the store prepare its review flow.</summary>
    public IEnumerable<Wait> RequestReview()
    {
        var isAnswered = false;
        Store.RequestReviewFlow(info => (_reviewInfo, isAnswered) = (info ?? _reviewInfo, true));
        yield return Wait.Until(() => isAnswered);
    }

    /// <summary>A routine that lasts as long as the store's review flow.</summary>
    public IEnumerable<Wait> LaunchReviewFlow()
    {
        var hasEnded = false;
        Store.LaunchReviewFlow(_reviewInfo, () => hasEnded = true);
        yield return Wait.Until(() => hasEnded);
        _reviewInfo = null;
    }

    public string Serialize() =>
        Json.Plain.Write(new Data { hasOpenedInAppReviewData = hasOpenedInAppReview, amountOpenedData = amountOpened });

    public void Deserialize(SavedRecord record)
    {
        if (record.Read<Data>(Json.Plain, quietly: true) is { } data)
            (hasOpenedInAppReview, amountOpened) = (data.hasOpenedInAppReviewData, data.amountOpenedData);
    }

    // Not at creation: this manager stands before the load, and the modes come after it.
    protected override void OnStart() => Scene.Find<GameModeManager>()?.onActivate.Add(this, CheckOpenReviewPopup);

    private IEnumerable<Wait> Ask()
    {
        yield return Wait.For(RequestReview());
        yield return Wait.Seconds(SecondsBeforeAsking);
        var popups = Scene.Require<PopupManager>();
        while (popups.IsVisible(BonusPackagesPopupId))
            yield return Wait.Seconds(1);
        popups.Show(PopupId);
    }

    private sealed class Data
    {
        public bool hasOpenedInAppReviewData;
        public int amountOpenedData;
    }
}

/// <summary>The moments at which the player is asked for a rating.</summary>
public sealed class ReviewSchedule : Asset
{
    public List<RuntimeCondition> openConditions = [];
}
