namespace Quillanor.Game;

/// <summary>
/// A character's task in full: its progress and its rewards, and once everything is delivered the button that finishes
/// it. The camera is held on the bubble until it is closed.
/// </summary>
public sealed class CharacterBubbleTaskComponent : CharacterBubbleTaskBase
{
    public const string ProgressElement = "progress_bar";
    public const string ProgressTextElement = "progress_bar_text";
    public const string ProgressFillElement = "progress_bar_fill";

    /// <summary>The camera looks this far beyond the bubble's object.</summary>
    public static readonly Vector3 CameraLead = new(1, 0, 7);

    private const float ZoomLevel = 20;

    public required AnimatedSpriteRuntimeSet spritesToAnimate;
    public Sprite? spriteProgress;
    public Sprite? spriteProgressFull;
    public Sprite? spriteButtonProgress;
    public Sprite? spriteButtonProgressFull;

    private bool _isFinishing;

    public void Show(TaskDefinition taskDefinition, QuestTaskState taskState, float duration)
    {
        foreach (var open in Scene.FindAll<CharacterBubbleTaskComponent>())
            open.Hide(animate: false);

        Open(taskDefinition, taskState);
        PopUp(
            duration, () => FillIn(taskDefinition),
            SpeechElement, ThumbnailElement, ProgressElement, ButtonElement, RewardListElement, RewardCaptionElement);
        if (MapCamera is not { } camera)
            return;
        camera.MoveToPosition(Owner.Position + CameraLead, teleport: false, CameraSeconds);
        camera.ZoomTo(ZoomLevel, 0.5f, saveOldZoom: true);

        // After the zoom, because a zoom back that it cuts short sets the camera free.
        camera.freeMoveActive = false;
    }

    public void Hide() => Hide(animate: true);

    public override void Hide(bool animate)
    {
        var wasOpen = IsActive;
        base.Hide(animate);
        if (MapCamera is not { } camera || gameModeManager?.CurrentGameModeId == GameModeIds.Quest)
            return;
        if (!animate)
            camera.freeMoveActive = true;
        else if (wasOpen)
            camera.ZoomBack(() => camera.freeMoveActive = true);
    }

    public void HideIfStableModeOver()
    {
        if (IsStableModeActive == false)
            Hide();
    }

    /// <summary>Pays the task's rewards, and plays its solve quest when they have flown to the play button.</summary>
    public void OnClickButtonTask()
    {
        if (_isFinishing || !IsActive || taskDefinition is not { } task)
            return;
        _isFinishing = true;
        ServiceContainer.Get<AudioManager>()?.PlaySound("questCompleteCastle");
        TaskPayout.Begin(task, Root.EnumComponents<UIRect>(RewardListElement), spritesToAnimate.FlyToPlayButton, Close);

        void Close()
        {
            _isFinishing = false;
            Hide(animate: false);
        }
    }

    private void FillIn(TaskDefinition task)
    {
        FillInCommonElements();
        WidenIn(SpeechElement, delay: 0);
        Root.UISetLoca(SpeechElement, taskDefinition?.speach ?? "");
        ShowProgress(task);
        ShowRewards(task);
    }

    private void ShowProgress(TaskDefinition task)
    {
        var tasks = Scene.Require<QuestTaskManager>();
        tasks.GetTaskProgressPercent(task.TaskId, out _, out var progress);
        tasks.GetTaskProgressInts(task.TaskId, out var delivered, out var steps);
        WidenIn(ProgressElement, delay: 0.4f);
        Root.VisitComponents<ProgressBar>(ProgressElement, bar => bar.progress = progress);
        Root.UISetLoca(ProgressTextElement, "tasks_done", delivered, steps);

        var isReached = progress >= 1;
        Root.UISetSprite(ProgressFillElement, isReached ? spriteProgressFull : spriteProgress);
        Root.UISetSprite(ButtonElement, isReached ? spriteButtonProgressFull : spriteButtonProgress);
        SetButton(isReached ? "finish" : "to_task", isReached ? OnClickButtonTask : GoToMergeBoard);
    }

    private void ShowRewards(TaskDefinition task)
    {
        var tasks = Scene.Require<QuestTaskManager>();
        var rewards = tasks.GetUncollectedRewards(task);

        // A carriage order pays with its delivery, and nothing at its end.
        if (rewards.Count == 0 && tasks.GetCurrentTaskStep(task) is { HasReward: true } step)
            rewards = [step.resourceReward];
        Root.UIShow(RewardListElement, true);
        Root.VisitComponents<UIMergeQuestRequirementList>(RewardListElement, list => list.Show(rewards));
        if (rewards.Count == 0)
            return;
        WidenIn(RewardCaptionElement, delay: 0.4f);
        Root.UISetLoca(RewardCaptionElement, "rewards");
    }
}
