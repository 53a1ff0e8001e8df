namespace Quillanor.Game;

/// <summary>Where the <see cref="QuestManager"/> stands. The numbers are saved.</summary>
public enum QuestManagerState
{
    Idle,
    QuestStarted,
    QuestRunning,

    /// <summary>Lasts only between completing a quest and finishing it.</summary>
    QuestCompleted,

    /// <summary>What follows the quest is yet to be picked.</summary>
    QuestFinished,

    /// <summary>The chapter's title is on show.</summary>
    ChapterStarted,

    ChapterIntro,

    /// <summary>The chapter's present waits to be opened.</summary>
    ChapterCompleted,

    ChapterFinished,
}

/// <summary>The quest that is being played.</summary>
public sealed class QuestExecutionContext(QuestDefinition quest)
{
    public const int BeforeFirstStep = -1;

    public readonly QuestDefinition questDefinition = quest;
    public int stepId = BeforeFirstStep;

    /// <summary>The look that the player picked in this quest, for views to show in place of the quest's own picture.</summary>
    public Sprite? thumbnailOverride;

    /// <summary>None between steps.</summary>
    public QuestStepHandler? questStepHandler;
}

/// <summary>The saved place in the story. Outside a quest the step is 0 and the id is empty.</summary>
public sealed class QuestManagerProgressState
{
    public int stepId;
    public string questId = "";
    public QuestManagerState state;
}

public sealed record QuestStartEvent(string questId);

public sealed record QuestCompleteEvent(string questId);

public sealed record QuestManagerStateChangeEvent(QuestManagerState statePrevious, QuestManagerState stateCurrent);
