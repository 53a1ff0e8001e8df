namespace Quillanor.Game;

/// <summary>Knows which tasks the characters have for the player, and takes their deliveries.</summary>
[SerializableObject(RecordId)]
public sealed class QuestTaskManager : ServiceBehaviour, IPersisted
{
    private const string RecordId = "questTaskManager";

    public string PrefsKey = RecordId;

    /// <summary>For testers: steps can be finished without their items.</summary>
    public bool skipQuestsAllowed;

    public int CountTaskTipShowed;
    public int MaxTaskTipShows = 3;

    /// <summary>Raised after every delivery, like <see cref="onTaskCompleted"/>.</summary>
    public readonly Signal onTaskChanged = new();

    public readonly Signal onTaskCompleted = new();
    public readonly DesignEvent onTrackTask = new();

    private static QuestManager Quests => ServiceContainer.Require<QuestManager>();
    private static List<TaskDefinition> ChapterTasks => Quests.GetCurrentChapter()?.tasks ?? [];

    /// <summary>A task stays active after its last delivery, until its solve quest is complete.</summary>
    public List<TaskDefinition> GetActiveTasks() => ChapterTasks.FindAll(IsActive);

    public TaskDefinition? GetActiveTaskByCharacter(string? characterId) =>
        GetActiveTasks().Find(task => task.character.characterId == characterId);

    /// <summary>The step to deliver next; none once all are delivered.</summary>
    public TaskStep? GetCurrentTaskStep(TaskDefinition task) => task.stepsList.ElementAtOrDefault(StateOf(task).currentStepId);

    /// <summary>Whether all steps of a task of the current chapter are delivered.</summary>
    public bool IsTaskReached(string taskId) =>
        FindTask(taskId) is { } task && StateOf(task).currentStepId >= task.stepsList.Count;

    public void GetTaskProgressInts(string taskId, out int currentStep, out int targetStep) =>
        (currentStep, targetStep) = FindTask(taskId) is { } task ? (StateOf(task).currentStepId, task.stepsList.Count) : (0, 0);

    /// <summary>The share that was delivered before the latest step, and that is now. A task without steps is all done.</summary>
    public void GetTaskProgressPercent(string taskId, out float progressStart, out float progressTarget)
    {
        GetTaskProgressInts(taskId, out var delivered, out var steps);
        (progressStart, progressTarget) = steps == 0
            ? (0, IsTaskReached(taskId) ? 1 : 0)
            : ((delivered - 1f) / steps, (float)delivered / steps);
    }

    /// <summary>Each item that the current step of any active task asks for, once.</summary>
    public List<ResourceData> GetAllRequiredResources() => [.. GetRequiredResourcesWithRepeats().Distinct()];

    /// <summary>Each item as often as the current steps of the active tasks ask for it.</summary>
    public List<ResourceData> GetRequiredResourcesWithRepeats() =>
        [.. GetActiveTasks().SelectMany(task => GetCurrentTaskStep(task)?.requiredResources ?? [])];

    public bool IsResourceRequiredByTask(ResourceData item) => RequiredLevels(item).Contains(item.level);

    public bool IsResourceRequiredByTaskAndLowerLevelThanNeeded(ResourceData item) =>
        RequiredLevels(item).Any(level => level > item.level);

    public bool IsResourceTypeRequiredByTask(ResourceData item) => RequiredLevels(item).Any();

    /// <summary>Books a delivery and pays for it. The caller has taken the items from the board.</summary>
    public void FinishCurrentTaskStep(string taskId)
    {
        if (FindTask(taskId) is not { } task || GetCurrentTaskStep(task) is not { } step)
            return;
        if (step.HasReward)
            ServiceContainer.Require<ResourceManager>().Credit(step.resourceReward);
        PayWeeklyEvents(step);

        var record = StateOf(task);
        record.currentStepId++;
        record.state = task.noSolveQuestAndNoRewardsAllowed
            ? QuestTaskState.TaskState.Solved
            : QuestTaskState.TaskState.InProgress;

        var popups = ServiceContainer.Require<PopupManager>();
        if (task.openPopupOnClickTaskCharacter.Length == 0)
            popups.Show(TaskStepCompletePopup.Id, new TaskStepCompletePopupArgs(task));
        else
            popups.Show("popup_carriage");

        onTaskCompleted.Raise();
        onTaskChanged.Raise();
        onTrackTask.Raise(taskId);
    }

    /// <summary>The task's own rewards, or none once they have been collected.</summary>
    public IReadOnlyList<ResourceData> GetUncollectedRewards(TaskDefinition task) =>
        StateOf(task).currentStepState == QuestTaskState.TaskState.Solved ? [] : task.resourceRewards;

    /// <summary>Pays a delivered task's rewards, and only once: the game may be closed before its quest has begun.</summary>
    /// <returns>What was paid.</returns>
    public IReadOnlyList<ResourceData> CollectRewards(TaskDefinition task)
    {
        var rewards = GetUncollectedRewards(task);
        StateOf(task).currentStepState = QuestTaskState.TaskState.Solved;
        foreach (var reward in rewards)
            ServiceContainer.Require<ResourceManager>().Credit(reward);
        return rewards;
    }

    public void SkipCurrentTaskStep(string taskId)
    {
        if (skipQuestsAllowed)
            FinishCurrentTaskStep(taskId);
    }

    /// <summary>True for the first few calls in the player's whole game.</summary>
    public bool ShouldShowTaskTip()
    {
        if (CountTaskTipShowed >= MaxTaskTipShows)
            return false;
        CountTaskTipShowed++;
        return true;
    }

    public string GetPersistId() => PrefsKey;

    public string Serialize() => Json.Plain.Write(new Data { CountTaskTipShowed = CountTaskTipShowed });

    public void Deserialize(SavedRecord record)
    {
        if (record.Read<Data>(Json.Plain, quietly: true) is { } saved)
            CountTaskTipShowed = saved.CountTaskTipShowed;
    }

    private static void PayWeeklyEvents(TaskStep step)
    {
        var events = ServiceContainer.Require<WeeklyEventManager>();
        foreach (var eventId in events.EventIds.Where(events.IsEventRunning))
            ServiceContainer.Require<ResourceManager>().Credit(events.GetYield(eventId, step.requiredResources));
    }

    private static TaskDefinition? FindTask(string taskId) => ChapterTasks.Find(task => task.TaskId == taskId);

    private static QuestTaskState StateOf(TaskDefinition task) =>
        ServiceContainer.Require<QuestTaskStateManager>().GetOrCreate(task.TaskId);

    private static bool IsActive(TaskDefinition task) =>
        task.Prerequisites.All(quest => Quests.IsQuestComplete(quest.questId))
        && task.runtimeConditions.TrueForAll(condition => condition.IsConditionMet())
        && (task.noSolveQuestAndNoRewardsAllowed || task.solveQuest == null || !Quests.IsQuestComplete(task.solveQuest.questId))
        && StateOf(task).state != QuestTaskState.TaskState.Solved;

    private IEnumerable<int> RequiredLevels(ResourceData item) => GetAllRequiredResources()
        .Where(required => required.resourceConfig == item.resourceConfig)
        .Select(required => required.level);

    public sealed class Data
    {
        public int CountTaskTipShowed;
    }
}
