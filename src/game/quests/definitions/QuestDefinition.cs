namespace Quillanor.Game;

public enum QuestType
{
    /// <summary>Started by the player, from the quest book or by solving a task. Counts towards the chapter's progress.</summary>
    Normal,

    /// <summary>Starts by itself once it is unlocked.</summary>
    Hidden,
}

public enum QuestUnlockCondition
{
    UnlockAtChapterStart,

    /// <summary>As soon as all of <see cref="QuestDefinition.unlockOnComplete"/> are complete.</summary>
    UnlockOnComplete,

    /// <summary>By neither rule: a task, a reward or the start of a later session starts the quest.</summary>
    UnlockImplicit,
}

/// <summary>A scene of the story: steps that are played one after the other.</summary>
public sealed class QuestDefinition : SOConfig
{
    /// <summary>Unique across all chapters.</summary>
    [DefaultsToName] public string questId = "";

    [TextKey] public string title = "";
    [TextKey] public string slug = "";

    /// <summary>What the character says when asking for the quest's task.</summary>
    [TextKey] public string speach = "";

    public Sprite? thumbnail;
    public QuestType questType;
    [NameOf(typeof(QuestDefinition))] public List<string> unlockOnComplete = [];
    public bool UnlockAndStartOnlyOnNextSession;
    public List<RuntimeCondition> unlockOnNextSessionConditions = [];

    /// <summary>Taken when the quest starts.</summary>
    public CurrencyAmount costs;

    /// <summary>Those who do the work when a decoration is revealed.</summary>
    public List<CharacterDefinition> activeCharacters = [];

    /// <summary>Given when the quest is unlocked by a completion or at the start of a session.</summary>
    public List<ResourceData> rewardsOnUnlock = [];

    private QuestUnlockCondition? _unlockCondition;

    /// <summary>
    /// Unless it is set, it follows from the rest, so that a task's quest never shows in the quest book by mistake.
    /// </summary>
    public QuestUnlockCondition questUnlockCondition
    {
        get => _unlockCondition ?? this switch
        {
            { UnlockAndStartOnlyOnNextSession: true } => QuestUnlockCondition.UnlockImplicit,
            { unlockOnComplete.Count: > 0 } => QuestUnlockCondition.UnlockOnComplete,
            { IsHidden: true } or { costs.amount: > 0 } => QuestUnlockCondition.UnlockAtChapterStart,
            _ => QuestUnlockCondition.UnlockImplicit,
        };
        set => _unlockCondition = value;
    }

    /// <summary>A step's index is its id. A <see cref="QuestStepShorthand"/> is taken apart into its steps.</summary>
    public List<QuestStepDefinition> steps
    {
        get;
        set
        {
            field = [.. value.SelectMany(step => step is QuestStepShorthand shorthand ? shorthand.ToSteps() : [step])];
            foreach (var (stepId, step) in field.Index().Where(each => each.Item is { Name: "" }))
                step.Name = $"{Name} step {stepId}";
        }
    } = [];

    public bool IsHidden => questType == QuestType.Hidden;
    public bool IsNormal => questType == QuestType.Normal;

    public QuestStepDefinition? FindStep(int stepId) => steps.ElementAtOrDefault(stepId);

    public override bool Validate(List<string> errors, List<string> warnings, bool exitOnError)
    {
        string[] problems = IsHidden || thumbnail != null ? [] : [$"ConfigError: missing thumbnail for quest: {Name}"];
        return problems.Report(errors, exitOnError)
            && steps.ValidateEach(
                errors, warnings, exitOnError, $"ConfigError: undefined quest step in quest steps for quest: {Name}");
    }
}
