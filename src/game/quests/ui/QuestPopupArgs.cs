namespace Quillanor.Game;

public sealed class ChapterStartPopupArgs(QuestChapterDefinition chapter) : PopupArgs
{
    public readonly QuestChapterDefinition questChapterDefinition = chapter;
}

public sealed class ChapterCompletePopupArgs(QuestChapterDefinition chapter) : PopupArgs
{
    public readonly QuestChapterDefinition questChapterDefinition = chapter;
}

public sealed class TaskStepCompletePopupArgs(TaskDefinition task) : PopupArgs
{
    public readonly TaskDefinition taskDefinition = task;
}

public sealed class QuestStoryPopupArgs(QuestStepStory step) : PopupArgs
{
    public readonly QuestStepStory questStepStory = step;

    /// <summary>Called when the player moves past the line.</summary>
    public Action? onProceed;

    /// <summary>The characters slide in. They do not when they already stood there for the line before.</summary>
    public bool animateShow;

    /// <summary>The characters slide out. They do not when they stay for the next line.</summary>
    public bool animateHide;
}

public sealed class QuestFadePopupArgs(QuestStepFade step) : PopupArgs
{
    public readonly QuestStepFade questStepFade = step;
}

public sealed class QuestVideoPopupArgs(QuestStepVideo step) : PopupArgs
{
    public readonly QuestStepVideo questStepVideo = step;
    public Action? onEndReached;
}

public sealed class QuestUnlockBannerPopupArgs(QuestDefinition? quest) : PopupArgs
{
    public readonly QuestDefinition? questDefinition = quest;
}

public sealed class QuestCompletePopupArgs(QuestDefinition quest) : PopupArgs
{
    public readonly QuestDefinition questDefinition = quest;

    /// <summary>Takes the place of the quest's own picture.</summary>
    public Sprite? thumbnail;
}
