namespace Quillanor.Tools;

/// <summary>Which quests are sure to be complete before another one starts, whatever the player does.</summary>
public sealed class PlayOrder
{
    private readonly QuestChapterCollection _story;
    private readonly Dictionary<QuestDefinition, HashSet<QuestDefinition>> _before = [];

    public PlayOrder(QuestChapterCollection story)
    {
        _story = story;
        List<QuestDefinition> earlierChapters = [];
        foreach (var chapter in story)
        {
            foreach (var quest in chapter)
            {
                // Hidden quests play in the chapter's order, and the opening ones before the player gets to do anything.
                var opening = chapter.TakeWhile(other => other != quest || !quest.IsHidden).Where(IsOpening);
                var isGated = !chapter.dontSeeAsContent && !quest.UnlockAndStartOnlyOnNextSession;
                List<QuestDefinition> direct = [.. Awaited(chapter, quest), .. isGated ? earlierChapters.Concat(opening) : []];
                _before[quest] = [.. direct, .. direct.SelectMany(other => _before.GetValueOrDefault(other) ?? [])];
                if (isGated && !quest.IsHidden)
                    AddHiddenFollowers(chapter, quest);
            }
            if (!chapter.dontSeeAsContent)
                earlierChapters.AddRange(chapter);
        }
    }

    public bool IsBefore(QuestDefinition first, QuestDefinition second) => _before[second].Contains(first);

    /// <summary>Finds quests that can never start, or that can start without their task.</summary>
    public IEnumerable<(Asset Where, string Why)> FindProblems()
    {
        HashSet<QuestDefinition> listed = [];
        foreach (var chapter in _story)
        {
            foreach (var quest in chapter)
            {
                foreach (var awaited in Awaited(chapter, quest).Where(awaited => !listed.Contains(awaited)))
                    yield return (quest, $"\"{quest.Name}\" waits for \"{awaited.Name}\", which the story must list before it");
                listed.Add(quest);

                var hasTask = chapter.tasks.Exists(task => task.solveQuest == quest);
                if (hasTask && IsEverUnlocked(quest))
                    yield return (quest, $"\"{quest.Name}\" solves a task, but can be started without the task's items");
                if (!hasTask && !chapter.dontSeeAsContent && !IsEverUnlocked(quest))
                    yield return (quest, $"nothing starts \"{quest.Name}\", so its chapter can never end");
            }
        }
    }

    private static bool IsOpening(QuestDefinition quest) =>
        quest is { IsHidden: true, questUnlockCondition: QuestUnlockCondition.UnlockAtChapterStart };

    private static bool IsFollower(QuestDefinition quest) =>
        quest is { IsHidden: true, questUnlockCondition: QuestUnlockCondition.UnlockOnComplete };

    private static bool IsEverUnlocked(QuestDefinition quest) => quest.questUnlockCondition switch
    {
        QuestUnlockCondition.UnlockAtChapterStart => true,
        QuestUnlockCondition.UnlockOnComplete => quest.unlockOnComplete.Count > 0,
        _ => quest is { UnlockAndStartOnlyOnNextSession: true, unlockOnComplete.Count: > 0 },
    };

    /// <summary>The quests that a quest, or its task, names as its conditions.</summary>
    private IEnumerable<QuestDefinition> Awaited(QuestChapterDefinition chapter, QuestDefinition quest)
    {
        var usesList = quest.questUnlockCondition == QuestUnlockCondition.UnlockOnComplete
            || quest.UnlockAndStartOnlyOnNextSession;
        var named = usesList ? quest.unlockOnComplete.Select(_story.FindQuestDefinition).OfType<QuestDefinition>() : [];
        return named.Concat(chapter.tasks.Find(task => task.solveQuest == quest)?.Prerequisites ?? []);
    }

    /// <summary>
    /// A hidden quest plays as soon as its conditions are met, so it is over too before the player starts the next one.
    /// </summary>
    private void AddHiddenFollowers(QuestChapterDefinition chapter, QuestDefinition quest)
    {
        foreach (var other in chapter.Where(IsFollower))
        {
            if (Awaited(chapter, other).All(_before[quest].Contains))
                _before[quest].Add(other);
        }
    }
}
