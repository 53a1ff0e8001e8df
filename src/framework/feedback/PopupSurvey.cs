namespace Quillanor.Framework;

/// <summary>Which survey the <see cref="PopupSurvey"/> offers.</summary>
public sealed class SurveyPopupArgs(Survey offered) : PopupArgs
{
    public Survey survey => offered;
}

/// <summary>Offers a survey. Nobody can tell whether it was answered, so the reward is paid when the browser takes over.</summary>
public sealed class PopupSurvey : PopupBehaviour
{
    private SurveyDefinition? _surveyDefinition;
    private bool _linkClicked;

    /// <summary>Leaves the base alone, so this popup comes and goes without sliding.</summary>
    public override void Init(PopupArgs? args)
    {
        if (args is not SurveyPopupArgs { survey.SurveyDefinition: var survey })
            return;
        _surveyDefinition = survey;

        var (root, texts) = (Owner.Require<UIRoot>(), ServiceContainer.Require<LocalizationManager>());
        var currency = ServiceContainer.Require<CurrencyManager>().FindCurrencyDefinition(survey.reward.currencyId);
        root.UISetText("survey_title", texts.GetLoca(survey.title));
        root.UISetText("survey_description", texts.GetLoca(survey.description));
        root.UISetText("reward_amount", $"{survey.reward.amount}");
        root.UISetSprite("reward_icon", currency?.icon);
    }

    public void OnDoSurvey()
    {
        if (_surveyDefinition == null)
            return;
        _linkClicked = true;
        LinkPopup.Open(_surveyDefinition.surveyLink);
    }

    protected override void OnStart()
    {
        // Not in Init: the manager is not listening by then, and would count the popup as open for ever.
        if (_surveyDefinition == null)
            Hide();
        else
            base.OnStart();
    }

    protected override void OnFocus(bool hasFocus)
    {
        if (hasFocus || !_linkClicked || _surveyDefinition is not { reward: var reward })
            return;
        _linkClicked = false;
        ServiceContainer.Require<CurrencyController>().CreditAndAnimate(reward, new CurrencyCause("main", "surveyLinkClicked"));
        Hide();
    }
}
