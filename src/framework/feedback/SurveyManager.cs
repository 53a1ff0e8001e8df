namespace Quillanor.Framework;

/// <summary>Offers each survey at most once in a run of the game. Nothing of it is saved.</summary>
public sealed class SurveyManager : ServiceBehaviour
{
    public const string PopupId = "popup_survey";

    public List<SurveyDefinition> surveyDefinitions = [];

    private readonly List<Survey> _surveys = [];
    private bool _triggersInitialized;

    /// <summary>From now on the surveys answer their triggers. Only the first call counts.</summary>
    public void InitListeners()
    {
        if (_triggersInitialized)
            return;
        foreach (var survey in surveyDefinitions.Select(GetOrCreateSurvey).Where(each => each.state == Survey.State.Available))
            survey.InitListeners().Add(this, OnTrigger);
        _triggersInitialized = true;
    }

    public Survey GetOrCreateSurvey(SurveyDefinition definition)
    {
        var survey = _surveys.Find(each => each.SurveyDefinition == definition);
        if (survey == null)
            _surveys.Add(survey = new Survey(definition));
        return survey;
    }

    public void OnTrigger(Survey survey)
    {
        if (survey.state != Survey.State.Available || !survey.SurveyDefinition.Condition.IsConditionMet())
            return;
        survey.state = Survey.State.Viewed;
        ServiceContainer.Require<PopupManager>().Show(PopupId, new SurveyPopupArgs(survey));
    }
}
