namespace Quillanor.Game;

/// <summary>
/// Lets a scene object follow the story: raises its event at the start and at every completion, once its quest is complete.
/// </summary>
public sealed class ActionByCompletedQuestState : Component
{
    public required QuestDefinition questDefinition;
    public readonly Signal conditionalEvent = new();

    public void CheckAndTriggerEvent()
    {
        if (ServiceContainer.Require<QuestManager>().IsQuestComplete(questDefinition.questId))
            conditionalEvent.Raise();
    }

    /// <summary>It makes no difference which quest has just been completed.</summary>
    public void CheckAndTriggerEvent(QuestCompleteEvent completion) => CheckAndTriggerEvent();

    protected override void OnStart()
    {
        CheckAndTriggerEvent();
        ServiceContainer.Require<QuestManager>().onQuestComplete.Add(this, CheckAndTriggerEvent);
    }
}
