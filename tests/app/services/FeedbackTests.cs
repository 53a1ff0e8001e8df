/*
 * Checks when the game asks for a review or offers a survey, and what follows from the player's
 * choice. Start launches a game with given addresses and puts switches in place of the real
 * conditions, so a test decides when each is met. The two asking helpers then go to the board and
 * back to the map, and look for the popup. What was opened is read from the device, and pay from
 * the gem balance.
 */
using Quillanor.App;

namespace Quillanor.Tests.App;

public sealed class FeedbackTests
{
    private const string ReviewUrl = "https://store.invalid/rate";
    private const string SurveyUrl = "https://survey.invalid/1";

    /// <summary>
    /// The conditions of the review schedule, in order. Each test gets its own, switched off.
    /// </summary>
    private readonly Switch[] _requests = [new(), new()];
    private readonly Switch _survey = new();

    [Fact]
    public void Each_later_moves_on_to_the_next_condition_until_none_is_left()
    {
        using var game = Start(new() { reviewUrl = ReviewUrl });
        _requests[0].IsOn = true;
        Assert.True(IsAskedForReview(game));
        game.Click("review_later");
        // The first condition is still met but used up by the click, and the second is off.
        Assert.False(IsAskedForReview(game));

        game.Reopen();
        Assert.False(IsAskedForReview(game.SkipStory()));
        _requests[1].IsOn = true;
        Assert.True(IsAskedForReview(game));
        // Closing the popup counts like "later": it uses up the second condition, the last one.
        game.Click("close");

        Assert.False(IsAskedForReview(game));
        Assert.Empty(game.Device.Opened);
    }

    [Fact]
    public void The_review_waits_for_the_bonus_packages_opens_its_page_and_is_never_asked_for_again()
    {
        using var game = Start(new() { reviewUrl = ReviewUrl });
        var popups = game.Service<PopupManager>();
        // An empty popup under the bonus packages' id is enough, since only its being open matters
        // here.
        popups.popupPrefabs.Insert(0, Kit.Popup<PopupBehaviour>(BonusPackageManager.PopupId, _ => []));
        popups.Show(BonusPackageManager.PopupId);
        // Both conditions are met, so only the open popup can hold the review back.
        _requests[0].IsOn = _requests[1].IsOn = true;
        Assert.False(IsAskedForReview(game));

        popups.HideAll();
        game.Run(2);
        game.Click("review_rate");
        game.Reopen();

        Assert.Equal([new Uri(ReviewUrl)], game.Device.Opened);
        Assert.False(IsAskedForReview(game.SkipStory()));
        // The flag alone ends the asking: no "later" has been counted, and both conditions are
        // still on.
        Assert.Equal("""{"hasOpenedInAppReviewData":true,"amountOpenedData":0}""", game.Service<InAppReviewManager>().Serialize());
    }

    [Fact]
    public void A_survey_is_offered_once_in_a_run_and_pays_when_its_link_takes_the_player_away()
    {
        using var game = Start(new() { surveyUrls = new() { ["first_impressions"] = SurveyUrl } });
        Assert.False(IsOfferedSurvey(game));
        _survey.IsOn = true;
        Assert.True(IsOfferedSurvey(game));
        var gems = game.Balance(CurrencyIds.Premium);

        // Leaving the game before the link is opened must pay nothing.
        LeaveAndReturn();
        Assert.Equal(gems, game.Balance(CurrencyIds.Premium));
        game.Click("survey_open");
        LeaveAndReturn();
        // The second absence after the link must not pay again; the balance rises by 10 once.
        LeaveAndReturn();

        Assert.Equal(gems + 10, game.Balance(CurrencyIds.Premium));
        Assert.Equal([new Uri(SurveyUrl)], game.Device.Opened);
        // The condition is still met, so it is the earlier offer in this run that prevents
        // another. Reopening begins a new run and lifts that.
        Assert.False(IsOfferedSurvey(game));
        game.Reopen();
        Assert.True(IsOfferedSurvey(game.SkipStory()));

        void LeaveAndReturn()
        {
            game.Runtime.SetFocus(false);
            game.Runtime.SetFocus(true);
        }
    }

    [Fact]
    public void Where_no_browser_opens_the_review_or_the_survey_the_player_is_given_its_address()
    {
        using var game = Start(new() { reviewUrl = ReviewUrl, surveyUrls = new() { ["first_impressions"] = SurveyUrl } });
        game.Device.HasBrowser = false;
        var popups = game.Service<PopupManager>();

        _requests[0].IsOn = true;
        Assert.True(IsAskedForReview(game));
        game.Click("review_rate");
        game.Run(1);
        Assert.Equal(ReviewUrl, Assert.IsType<LinkPopup>(popups.Find(LinkPopup.Id)).Address);
        popups.HideAll();
        game.Run(1);

        _survey.IsOn = true;
        Assert.True(IsOfferedSurvey(game));
        game.Click("survey_open");
        game.Run(1);
        Assert.Equal(SurveyUrl, Assert.IsType<LinkPopup>(popups.Find(LinkPopup.Id)).Address);
        // The device is handed each address even without a browser; the popup comes in addition.
        Assert.Equal([new Uri(ReviewUrl), new Uri(SurveyUrl)], game.Device.Opened);
    }

    /// <summary>
    /// Both conditions are met, so the address alone decides. An empty one and one that is not a
    /// web address are refused alike.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("file:///etc/passwd")]
    public void Without_a_web_address_neither_is_offered(string url)
    {
        using var game = Start(new() { reviewUrl = url, surveyUrls = new() { ["first_impressions"] = url } });
        _requests[0].IsOn = _survey.IsOn = true;

        Assert.False(IsOfferedSurvey(game) || IsAskedForReview(game));
    }

    [Fact]
    public void The_survey_popup_closes_when_it_is_given_no_survey()
    {
        using var game = TestGame.OnMap();

        // Opened directly, without the offer that would have given it a survey.
        game.OpenPopup(SurveyManager.PopupId);

        Assert.False(game.Service<PopupManager>().IsAnyPopupVisible);
    }

    /// <summary>
    /// The review is given nine seconds to appear after the return to the map, the survey only one.
    /// </summary>
    private static bool IsAskedForReview(TestGame game) => ShowsAfterTheBoard(game, InAppReviewManager.PopupId, seconds: 9);

    private static bool IsOfferedSurvey(TestGame game) => ShowsAfterTheBoard(game, SurveyManager.PopupId, seconds: 1);

    /// <summary>
    /// Each call makes a full trip to the board and back, so asking is itself an action: it can
    /// open the popup that the test then clicks.
    /// </summary>
    private static bool ShowsAfterTheBoard(TestGame game, string popupId, double seconds)
    {
        game.Service<GameModeManager>().SwitchTo(GameModeIds.Merge);
        game.Run(1);
        game.Service<GameModeManager>().SwitchTo(GameModeIds.Main);
        game.Run(seconds);
        return game.Service<PopupManager>().IsVisible(popupId);
    }

    /// <summary>
    /// Settings and conditions are written before launch, so the game starts with them. The
    /// schedule gets a new list holding the same switches, so turning one on later reaches the
    /// running game.
    /// </summary>
    private TestGame Start(ServiceSettings settings) => TestGame.OnMap(beforeLaunch: game =>
    {
        game.WriteSettings(settings);
        Content.Get<ReviewSchedule>().openConditions = [.. _requests];
        Content.Get<SurveyDefinition>().Condition = _survey;
    });

    private sealed class Switch : RuntimeCondition
    {
        public bool IsOn { get; set; }

        public override bool IsConditionMet() => IsOn;
    }
}
