namespace Quillanor.Game;

/// <summary>A short word about a character's task, with the way to the merge board. It goes away by itself.</summary>
public sealed class CharacterBubbleTaskSmallComponent : CharacterBubbleTaskBase
{
    /// <summary>The camera looks this far beyond the bubble's object.</summary>
    public static readonly Vector3 CameraLead = new(1.5f, 0, 5);

    public void Show(TaskDefinition taskDefinition, QuestTaskState taskState, float duration)
    {
        Open(taskDefinition, taskState);
        PopUp(duration, FillIn, SpeechElement, ThumbnailElement, ButtonElement, RewardListElement, RewardCaptionElement);
        MapCamera?.MoveToPosition(Owner.Position + CameraLead, teleport: false, CameraSeconds);
    }

    public void OnClickButtonTask()
    {
        Hide(animate: false);
        if (taskDefinition?.solveQuest is { } quest)
            gameModeManager?.SwitchTo(GameModeIds.Quest, new QuestGameModeArgs(quest.questId));
    }

    protected override void OnStep()
    {
        // Its character stands still for it, so it makes way for the indicator unless the tutorial may be pointing at it.
        if (IsActive && GameTime.Now > HideTime && IsStableModeActive != true)
            Hide(animate: true);
    }

    private void FillIn()
    {
        FillInCommonElements();
        Root.UIShow(SpeechElement, true);
        Root.UIWriteLoca(SpeechElement, taskDefinition?.speach ?? "");
        SetButton("to_task", GoToMergeBoard);
    }
}
