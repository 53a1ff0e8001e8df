namespace Quillanor.Game;

public sealed partial class QuestManager
{
    /// <summary>The unlocked quests of the current chapter that are still to be played; one at least, if there is any.</summary>
    public List<QuestDefinition> FindNextQuests(int numQuests, bool includeHidden) =>
        [.. OpenQuests().Where(quest => includeHidden || !quest.IsHidden).Take(Math.Max(numQuests, 1))];

    public QuestDefinition? FindNextHiddenQuest() => OpenQuests().FirstOrDefault(quest => quest.IsHidden);

    /// <returns>Whether there is such a chapter.</returns>
    public bool UnlockChapter(string chapterId)
    {
        if (questChapterCollection.FindById(chapterId) == null)
            return false;
        ChapterStates?.MarkUnlocked(chapterId, true);
        UnlockQuestsAtChapterStart(chapterId);
        return true;
    }

    public void UnlockQuestsAtChapterStart(string chapterId)
    {
        foreach (var quest in questChapterCollection.FindById(chapterId)?.quests ?? [])
        {
            if (quest.questUnlockCondition == QuestUnlockCondition.UnlockAtChapterStart)
                QuestStates?.MarkUnlocked(quest.questId, true);
        }
    }

    /// <summary>Unlocks the quests of any chapter that have waited for others which are now complete.</summary>
    /// <returns>Their ids.</returns>
    public List<string> UnlockQuestsOnComplete()
    {
        List<string> unlocked = [];
        foreach (var quest in questChapterCollection.Quests)
        {
            if (quest.questUnlockCondition != QuestUnlockCondition.UnlockOnComplete || IsQuestUnlocked(quest.questId))
                continue;
            if (quest.unlockOnComplete.Count == 0)
            {
                Log.Warning($"Missing quest requirement: {quest.questId}");
            }
            else if (quest.unlockOnComplete.TrueForAll(IsQuestComplete))
            {
                UnlockWithRewards(quest);
                unlocked.Add(quest.questId);
                Log.Info($"UNLOCK QUEST: {quest.questId}");
            }
        }
        return unlocked;
    }

    /// <summary>Starts the first quest that has waited for a new session. Any others wait for a later one.</summary>
    public void UnlockAndStartQuestsOnNextSession()
    {
        // A quest gets only one such start, which must not fall into another part of the story.
        if (state != QuestManagerState.Idle || IsQuestResumable())
            return;
        if (questChapterCollection.Quests.FirstOrDefault(IsDueThisSession) is not { } quest)
            return;
        UnlockWithRewards(quest);

        // Marked before the start saves the game, so that no save has the quest running and still due.
        QuestStates?.MarkDone(quest.questId, true);
        StartQuest(quest.questId);
        Log.Info($"UNLOCK AND START QUEST: {quest.questId}");
    }

    private bool IsDueThisSession(QuestDefinition quest) =>
        quest is { UnlockAndStartOnlyOnNextSession: true, questUnlockCondition: QuestUnlockCondition.UnlockImplicit }
        && quest.unlockOnComplete.Count > 0
        && !IsQuestDone(quest.questId)
        && quest.unlockOnNextSessionConditions.TrueForAll(condition => condition.IsConditionMet())
        && quest.unlockOnComplete.TrueForAll(IsQuestComplete);

    private void UnlockWithRewards(QuestDefinition quest)
    {
        if (IsQuestUnlocked(quest.questId))
            return;
        QuestStates?.MarkUnlocked(quest.questId, true);
        foreach (var item in quest.rewardsOnUnlock)
            ServiceContainer.Require<ResourceManager>().Credit(item);
    }

    private IEnumerable<QuestDefinition> OpenQuests() =>
        GetCurrentChapter()?.Where(quest => IsQuestUnlocked(quest.questId) && !IsQuestComplete(quest.questId)) ?? [];
}
