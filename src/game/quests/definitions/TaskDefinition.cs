namespace Quillanor.Game;

/// <summary>A character's request for items. When all its steps are delivered, its solve quest can be played.</summary>
public sealed class TaskDefinition : SOConfig
{
    public string taskId = "";
    public required CharacterDefinition character;
    public QuestDefinition? solveQuest;

    /// <summary>The task has neither a quest nor rewards, and its first delivery solves it.</summary>
    public bool noSolveQuestAndNoRewardsAllowed;

    /// <summary>The id of a popup that takes the place of the task popup.</summary>
    public string openPopupOnClickTaskCharacter = "";

    /// <summary>Lets the tutorial point at the task's entry in the task list.</summary>
    public TutorialObjectIdentifier? tutorialObjectIdentifier;

    public QuestDefinition? requiredQuest;
    public List<QuestDefinition> requiredQuests = [];
    public List<TaskStep> stepsList = [];
    public List<RuntimeCondition> runtimeConditions = [];

    /// <summary>Collected after the last delivery, on the way to the solve quest.</summary>
    public List<ResourceData> resourceRewards = [];

    /// <summary>What the character says when asking. Unless it is set, that of the solve quest.</summary>
    [TextKey]
    public string speach
    {
        get => field ?? solveQuest?.speach ?? "";
        set;
    }

    /// <summary>Unless it is set, that of the solve quest.</summary>
    public Sprite? thumbnail
    {
        get => field ?? solveQuest?.thumbnail;
        set;
    }

    /// <summary><see cref="taskId"/>, or the asset's name when that is empty.</summary>
    public string TaskId => taskId.Length > 0 ? taskId : Name;

    /// <summary>Every quest that must be complete before the task is active.</summary>
    public IEnumerable<QuestDefinition> Prerequisites =>
        requiredQuest == null ? requiredQuests : requiredQuests.Prepend(requiredQuest);

    public override bool Validate(List<string> errors, List<string> warnings, bool exitOnError) =>
        FindMistakes().Report(errors, exitOnError);

    private IEnumerable<string> FindMistakes()
    {
        if (!Prerequisites.Any() && runtimeConditions.Count == 0)
            yield return $"ConfigWarning: task {Name} has no required quest and no runtime condition defined";

        var story = Scene.Find<QuestStateManager>()?.questChapterCollection;
        if (solveQuest == null && !noSolveQuestAndNoRewardsAllowed)
            yield return $"ConfigError: task {Name} has no solve quest defined";
        else if (solveQuest != null && story?.FindQuestDefinition(solveQuest.questId) == null)
            yield return $"ConfigError: task {Name} solve quest doesnt exist in quest definition collection";

        if (resourceRewards.Count == 0 && !noSolveQuestAndNoRewardsAllowed)
            yield return $"ConfigError: task {Name} has no resource rewards defined";

        foreach (var (chain, level) in resourceRewards.Select(reward => (reward.resourceConfig, reward.level)))
        {
            if (level > chain.MaxLevel)
            {
                yield return $"ConfigError: undefined resource level {level} for resource {chain.Name} "
                    + $"in TaskDefinition: {Name}. Max level of the resource is {chain.MaxLevel}";
            }
        }
    }
}
