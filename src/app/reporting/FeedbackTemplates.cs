/*
 * Sets up the rating and the surveys, each as a manager and the popup that it opens by id. The
 * managers are fitted with content and settings when their templates are built, so both must be
 * loaded by then, and the GameModeManager must be registered before the surveys. The popups only
 * pass the player's choice on to their own methods.
 */
namespace Quillanor.App;

/// <summary>What asks for the player's opinion: the rating and the surveys.</summary>
internal static class FeedbackTemplates
{
    public static Template Reviews() =>
        Template.Of(() => new InAppReviewManager { openConditions = Content.Get<ReviewSchedule>().openConditions });

    /// <summary>A survey takes its address from the settings, and is left out without one.</summary>
    public static Template Surveys() => Template.Of(() =>
    {
        var all = Content.All<SurveyDefinition>();
        // Must run before the filter below, which judges the final address. An entry in the
        // settings replaces the definition's own link; without an entry that link stays, and may
        // still qualify. The definitions themselves are changed.
        foreach (var survey in all)
            survey.surveyLink = ServiceSettings.Current.surveyUrls.GetValueOrDefault(survey.Id) ?? survey.surveyLink;

        // Filtered once, at build: the manager never hears of a survey whose link is no web
        // address.
        var manager = new SurveyManager { surveyDefinitions = all.FindAll(each => ServiceSettings.IsWebAddress(each.surveyLink)) };
        ServiceContainer.Require<GameModeManager>().onChange.Bind(change =>
        {
            // Only the way from the board to the main mode counts. Merge to Main raises the event;
            // Main to Merge, or Quest to Main, does not.
            if (change is { gameModeIdPrevious: GameModeIds.Merge, gameModeIdCurrent: GameModeIds.Main })
                Content.Get<EventAsset>("back_from_board").Raise();
        });
        return manager;
    });

    /// <summary>
    /// The frame's own action postpones just as the later button does, so leaving either way has
    /// the same result.
    /// </summary>
    public static Template ReviewPopup() => Popup<PopupAppReview>(InAppReviewManager.PopupId, popup =>
    [
        Frame(
            Text("review_title", TextStyle.Title),
            popup.PostponeAppReview,
            Medallion(Icon("characters/juniper/shy", 270)),
            Row(Enumerable.Range(0, 5).Select(_ => Icon("ui/rating_star", 104))).Holding(Twinkle(620, 130).Floating()),
            Paragraph("review_text"),
            Row(
                SecondaryButton("review_later", popup.PostponeAppReview).Wide(340),
                PrimaryButton("review_rate", popup.DoAppReview))).Sliding(popup),
    ]);

    public static Template SurveyPopup() => Popup<PopupSurvey>(SurveyManager.PopupId, popup =>
    [
        Frame(
            LabelField("survey_title", TextStyle.Title),
            popup.Hide,
            Medallion(Icon("characters/odile/happy", 270)),
            LabelField("survey_description", TextStyle.Body).Wide(SheetWidth),
            Row(Text("reward", TextStyle.Strong), IconField("reward_icon", 96), LabelField("reward_amount", TextStyle.Heading))
                .Padded(40, 14).On(Skin.Well),
            PrimaryButton("survey_open", popup.OnDoSurvey)),
    ]);
}
