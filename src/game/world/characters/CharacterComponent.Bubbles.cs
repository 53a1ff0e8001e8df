namespace Quillanor.Game;

// Which bubble opens when, and the indicator that stands in for them.
public sealed partial class CharacterComponent
{
    private const float TaskBubbleSeconds = 99;
    private const float SmallTaskBubbleSeconds = 20;
    private const float IdleBubbleSeconds = 10;

    public CharacterBubbleScalableComponent? bubble;
    public CharacterBubbleTaskComponent? taskBubble;
    public CharacterBubbleTaskSmallComponent? taskBubbleSmall;
    public CharacterBubbleIdleComponent? idleBubble;

    /// <summary>A button that is shown while the character has a task and no bubble tells of it.</summary>
    public SceneObject? taskIndicatorBubble;

    private QuestTaskManager? _taskManager;
    private GameModeManager? _gameModeManager;

    private TaskDefinition? ActiveTask => _taskManager?.GetActiveTaskByCharacter(characterId);

    public bool IsAnyTaskBubbleActive() => taskBubble is { IsActive: true } || taskBubbleSmall is { IsActive: true };

    /// <summary>Opens the big bubble if the task can be finished, and else the small one.</summary>
    public void OpenDesiredDialog()
    {
        if (ActiveTask is { } task && _taskManager!.IsTaskReached(task.TaskId))
            OpenTaskDialog();
        else
            OpenTaskDialogSmall();
    }

    /// <summary>On the world map, opens the big task bubble, or the idle bubble when there is no task.</summary>
    public void OpenTaskDialog()
    {
        var states = ServiceContainer.Get<QuestTaskStateManager>();
        if (_taskManager == null || states == null || _gameModeManager?.CurrentGameModeId != GameModeIds.Main)
            return;

        taskBubbleSmall?.Hide(animate: false);
        if (ActiveTask is not { } task)
        {
            idleBubble?.Show(IdleBubbleSeconds);
            return;
        }
        try
        {
            taskBubble?.Show(task, states.GetOrCreate(task.TaskId), TaskBubbleSeconds);
        }
        catch (Exception error)
        {
            Log.Error(_taskManager.Owner.Name);
            Log.Error(task.TaskId);
            Log.Error(error.Message);
        }
    }

    public void OpenTaskDialogSmall()
    {
        if (ActiveTask is not { } task || Scene.Find<QuestTaskStateManager>() is not { } states)
            return;
        taskBubble?.Hide(animate: false);
        taskBubbleSmall?.Show(task, states.GetOrCreate(task.TaskId), SmallTaskBubbleSeconds);
    }

    public void HideAllBubbles()
    {
        taskBubbleSmall?.Hide(animate: true);
        idleBubble?.Hide(animate: true);
        taskBubble?.Hide(animate: true);
        bubble?.Hide();
    }

    public void UpdateTaskIndicator()
    {
        if (taskIndicatorBubble is not { } indicator)
            return;
        indicator.Active =
            ActiveTask != null && _gameModeManager?.CurrentGameModeId != GameModeIds.Quest && !IsAnyTaskBubbleActive();
        if (indicator.Active && indicator.GetBelow<Button>() is { } button)
        {
            button.Clicked.Clear();
            button.Clicked.Add(OpenTaskDialog);
        }
    }

    protected override void OnCreate()
    {
        (_taskManager, _gameModeManager) = (Scene.Find<QuestTaskManager>(), Scene.Find<GameModeManager>());
        taskBubble?.onChangeVisibility.Add(UpdateTaskIndicator);
        taskBubbleSmall?.onChangeVisibility.Add(UpdateTaskIndicator);
        Scene.Find<QuestManager>()?.onQuestComplete.Add(this, _ => UpdateTaskIndicator());
        _gameModeManager?.onChange.Add(this, _ => UpdateTaskIndicator());
        _gameModeManager?.onChange.Add(this, change => UpdateBubblesVisibility(change.gameModeIdCurrent));
        _gameModeManager?.onActivate.Add(this, activation => UpdateBubblesVisibility(activation.gameModeId));
    }

    private void UpdateBubblesVisibility(string? gameModeId)
    {
        if (gameModeId == GameModeIds.Quest)
            HideAllBubbles();
    }

    private void CheckTap()
    {
        // A press on a popup or on a bubble's button is not meant for a character that happens to stand behind it.
        if (!Input.PointerPressed || model == null || Input.IsPointerOverInterface || Camera.Main is not { } camera)
            return;
        if (Rays.Cast(camera.RayThrough(Input.PointerPosition))?.Collider.Owner.Name == model.Name)
            OpenTaskDialog();
    }
}
