namespace Quillanor.Game;

/// <summary>Lets a scene object follow the story: raises its event at the start and at every completion, once its quest is complete.</summary>
public sealed class ActionByCompletedQuestState : Component
{
    public required QuestDefinition questDefinition;
    public readonly Signal conditionalEvent = new();

    public void CheckAndTriggerEvent()
    {
        if (ServiceContainer.Require<QuestManager>().IsQuestComplete(questDefinition.questId))
            conditionalEvent.Raise();
    }

    protected override void OnStart()
    {
        CheckAndTriggerEvent();
        ServiceContainer.Require<QuestManager>().onQuestComplete.Add(this, _ => CheckAndTriggerEvent());
    }
}
