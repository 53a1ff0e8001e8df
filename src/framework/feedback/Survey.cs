namespace Quillanor.Framework;

/// <summary>A questionnaire on the web, and the reward for opening it.</summary>
public sealed class SurveyDefinition : Asset
{
    public required RuntimeCondition Condition;

    /// <summary>The moment at which the survey is offered, if its condition is met then.</summary>
    public required EventAsset TriggerEvent;

    public CurrencyAmount reward;
    [TextKey] public string title = "";
    [TextKey] public string description = "";
    public string surveyLink = "";

    public string Id => Name;
}

/// <summary>How far a survey has come in this run of the game.</summary>
public sealed class Survey(SurveyDefinition definition)
{
    public readonly Signal<Survey> onTrigger = new();

    public State state;

    public enum State
    {
        Available,
        Viewed,
        Complete,
    }

    public SurveyDefinition SurveyDefinition => definition;

    public Signal<Survey> InitListeners()
    {
        definition.TriggerEvent.Raised.Add(OnTrigger);
        return onTrigger;
    }

    public void OnTrigger() => onTrigger.Raise(this);
}
