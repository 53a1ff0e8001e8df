namespace Quillanor.Game;

/// <summary>Met once a quest is complete.</summary>
[ShortForm(nameof(QuestId))]
public sealed class RuntimeConditionQuestFinished : RuntimeCondition
{
    [NameOf(typeof(QuestDefinition))] public required string QuestId;

    public override bool IsConditionMet() => ServiceContainer.Get<QuestManager>()?.IsQuestComplete(QuestId) == true;
}

/// <summary>Met while the current step of an active task asks for one of the listed items.</summary>
public sealed class RuntimeConditionTaskResource : RuntimeCondition
{
    public List<ResourceData> taskResources = [];

    public override bool IsConditionMet() => ServiceContainer.Get<QuestTaskManager>() is { } tasks
        && tasks.GetAllRequiredResources().Exists(required => taskResources.Exists(item => item == required));
}

/// <summary>Met once all the listed tasks are solved.</summary>
public sealed class RuntimeConditionTasksSolved : RuntimeCondition
{
    public List<TaskDefinition> tasks = [];

    public override bool IsConditionMet() =>
        tasks.TrueForAll(task => ServiceContainer.Require<QuestTaskStateManager>().IsTaskComplete(task.TaskId));
}
