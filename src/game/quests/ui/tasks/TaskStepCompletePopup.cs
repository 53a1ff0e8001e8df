namespace Quillanor.Game;

/// <summary>
/// Shows how far a task has come. While steps remain, a tap or a timer closes it; once all are delivered, it offers the
/// rewards and the way to the task's quest.
/// </summary>
public sealed partial class TaskStepCompletePopup : PopupBehaviour
{
    public const string Id = "task_step_complete";

    /// <summary>The tutorial's task, in which a hand shows what to press.</summary>
    private const string GuidedTaskId = "task1";

    public AnimatedSpriteRuntimeSet spritesToAnimate = null!;
    public float autoHideDelay = 7;
    public ProgressBar progressBar = null!;
    public TextGraphic progressLabel = null!;
    public Sprite? spriteProgressFull;
    public Sprite? spriteProgress;

    /// <summary>Where the rewards fly to.</summary>
    public SceneObject endPositionReward = null!;

    private TaskDefinition? taskDefinition;
    private bool startedFinishTask;
    private float _progressTarget;
    private float _openedAt;

    private static QuestTaskManager Tasks => ServiceContainer.Require<QuestTaskManager>();
    private static GameModeManager Modes => ServiceContainer.Require<GameModeManager>();

    private UIRoot uiRoot => Owner.Require<UIRoot>();

    public override void Init(PopupArgs? args)
    {
        base.Init(args);
        if (args is TaskStepCompletePopupArgs step)
            taskDefinition = step.taskDefinition;
    }

    public void OnClickToCastle()
    {
        if (taskDefinition is not { } task)
            return;
        if (Tasks.IsTaskReached(task.TaskId))
        {
            CompleteTask();
            return;
        }

        Hide();
        Modes.SwitchTo(GameModeIds.Main, new MainGameModeOpenCharacterTaskDialogArgs(task.character.characterId ?? ""));
    }

    /// <summary>Pays the rewards at once, and plays the task's quest when the last of them has flown.</summary>
    public void CompleteTask()
    {
        if (startedFinishTask || taskDefinition is not { } task)
            return;
        startedFinishTask = true;
        VisitElements(CastleButtonElement, button => button.TweenScale(0, 0.4f));
        TaskPayout.Begin(task, uiRoot.EnumComponents<UIRect>(RewardListElement), Fly, close: Hide);

        void Fly(Vector2 from, Sprite item, Action? onArrival) => spritesToAnimate.Add(
            from, endPositionReward.ScreenPoint, item, amount: 1, new Vector2(120), Vector2.Zero,
            onComplete: onArrival, scale: true, jump: true);
    }

    /// <summary>For testers: finishes the next step without its items, which opens a new popup.</summary>
    public void SkipQuest()
    {
        if (!Tasks.skipQuestsAllowed || taskDefinition == null || IsHiding)
            return;
        Tasks.FinishCurrentTaskStep(taskDefinition.TaskId);
        Hide();
    }

    public void UpdateProgressBar()
    {
        StopRoutines();
        if (taskDefinition != null)
            StartRoutine(AnimateProgressBar(taskDefinition));
    }

    protected override void OnStart()
    {
        base.OnStart();
        _openedAt = GameTime.Now;
        uiRoot.RegisterAllChildrenManually();
        uiRoot.UIShow(SkipButtonElement, Tasks.skipQuestsAllowed);
        Enter();
        if (taskDefinition is not { } task)
            return;
        Tasks.GetTaskProgressPercent(task.TaskId, out _, out _progressTarget);
        ShowTask(task);
        UpdateProgressBar();
    }

    protected override void OnStep()
    {
        // A very short click is pressed and released in one frame, and would close the popup that it has just opened.
        if (Input.PointerPressed && GameTime.Now > _openedAt && _progressTarget < 1 && !Tasks.skipQuestsAllowed)
            Hide();
    }

    private IEnumerable<Wait> AnimateProgressBar(TaskDefinition task)
    {
        yield return Wait.Seconds(0.3f);
        Tasks.GetTaskProgressPercent(task.TaskId, out var start, out var target);
        Tasks.GetTaskProgressInts(task.TaskId, out var delivered, out var steps);
        progressBar.progress = Math.Max(start, 0);
        LocalizationComponent.Show(progressLabel, "tasks_done", delivered, steps);
        var rewards = Tasks.GetUncollectedRewards(task);
        if (target >= 1)
            uiRoot.VisitComponents<UIMergeQuestRequirementList>(RewardListElement, list => list.Show(rewards));

        yield return Wait.Seconds(0.7f);
        if (target < 1)
            StartRoutine(AutoHide());
        while (progressBar.progress < target)
        {
            yield return Wait.EndOfFrame;
            progressBar.progress = Math.Min(progressBar.progress + GameTime.Delta * 1.5f * target, target);
        }

        uiRoot.UIShow(HintElement, task.TaskId != GuidedTaskId);
        if (target >= 1)
            OfferQuest(withRewards: rewards.Count > 0);
        else
            AskForMore();
    }

    private IEnumerable<Wait> AutoHide()
    {
        yield return Wait.Seconds(autoHideDelay);
        Hide();
    }
}
