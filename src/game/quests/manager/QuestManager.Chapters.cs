/*
 * Moves the story from chapter to chapter by reading and marking ChapterStates and by setting the
 * shared state field. StartChapter unlocks a chapter and announces it, which leads through
 * ChapterStarted to ChapterIntro, where StartIntro can play a hidden quest. At the other end,
 * CompleteChapter and FinishChapter set the closing states, and FollowFinishedChapter starts the
 * next locked chapter or settles on Idle. Completion and collection are marked separately: a
 * completed chapter stays current until CollectChapterReward marks it done.
 */
namespace Quillanor.Game;

public sealed partial class QuestManager
{
    /// <summary>
    /// While ChapterStates is null, this and the two checks below answer false.
    /// </summary>
    public bool IsChapterUnlocked(string chapterId) => ChapterStates?.IsChapterUnlocked(chapterId) == true;

    public bool IsChapterComplete(string chapterId) => ChapterStates?.IsChapterComplete(chapterId) == true;

    public bool IsChapterDone(string chapterId) => ChapterStates?.IsChapterDone(chapterId) == true;

    public bool IsFirstChapterUnlocked() =>
        questChapterCollection.Count > 0 && IsChapterUnlocked(questChapterCollection.FirstChapterId);

    /// <summary>A chapter is current from its start until its reward is collected.</summary>
    public QuestChapterDefinition? GetCurrentChapter() => questChapterCollection.chapters.Find(
        chapter => !chapter.dontSeeAsContent && IsChapterUnlocked(chapter.chapterId) && !IsChapterDone(chapter.chapterId));

    /// <summary>The first locked chapter that directly follows an unlocked one.</summary>
    public QuestChapterDefinition? FindNextChapter()
    {
        // With A and B unlocked and C locked, A's successor B is passed over and B's successor C
        // is returned. An unlocked chapter at the end of the list has no successor, so the result
        // is null.
        foreach (var chapter in questChapterCollection.Where(chapter => IsChapterUnlocked(chapter.chapterId)))
        {
            Log.Info($"is unlocked: {chapter.title}");
            if (questChapterCollection.FindNextById(chapter.chapterId) is not { } next)
                break;
            var isUnlocked = IsChapterUnlocked(next.chapterId);
            Log.Info($"next: {next.Name} {isUnlocked}");
            if (!isUnlocked)
                return next;
        }
        return null;
    }

    /// <summary>
    /// Goes by chapterNumber, not by place in the list, so chapters that share the largest number
    /// all count as last.
    /// </summary>
    public bool IsLastChapter(QuestChapterDefinition chapter) =>
        questChapterCollection.All(other => other.chapterNumber <= chapter.chapterNumber);

    /// <summary>Hidden quests count too.</summary>
    public bool AreAllChapterQuestsComplete(string chapterId) =>
        questChapterCollection.FindById(chapterId)?.All(quest => IsQuestComplete(quest.questId)) == true;

    /// <summary>
    /// Turns false again once the last chapter's reward is collected, because that chapter is then
    /// no longer current.
    /// </summary>
    public bool IsEndOfContentReached() =>
        GetCurrentChapter() is { } chapter && IsLastChapter(chapter) && AreAllChapterQuestsComplete(chapter.chapterId);

    /// <summary>The share of a chapter's normal quests that was complete before the latest one, and that is now.</summary>
    public void GetChapterProgress(string chapterId, out float progressStart, out float progressEnd)
    {
        // With four normal quests, two of them complete, the results are 0.25 and 0.5. An unknown
        // chapter gives an empty list, and the branch for zero complete quests then avoids
        // dividing by zero.
        var quests = questChapterCollection.FindById(chapterId)?.quests.FindAll(quest => !quest.IsHidden) ?? [];
        var complete = quests.Count(quest => IsQuestComplete(quest.questId));
        (progressStart, progressEnd) = complete == 0 ? (0, 0) : ((complete - 1f) / quests.Count, (float)complete / quests.Count);
    }

    public void StartFirstChapter() => StartChapter(questChapterCollection.FirstChapterId);

    /// <summary>Unlocks a chapter and shows its title, whose popup then calls <see cref="ContinueToIntro"/>.</summary>
    public void StartChapter(string chapterId)
    {
        // AnnounceChapter needs a chapter, so UnlockChapter may answer true only for an id in the
        // collection.
        if (UnlockChapter(chapterId))
            AnnounceChapter(questChapterCollection.FindById(chapterId)!);
        else
            state = QuestManagerState.ChapterStarted;
    }

    public void ContinueToIntro()
    {
        // Only ChapterStarted may lead to the intro, so a late or repeated call is logged and
        // leaves the state alone.
        if (state == QuestManagerState.ChapterStarted)
            state = QuestManagerState.ChapterIntro;
        else
            Log.Info($"Can not continue to intro due to invalid state: {state}");
    }

    public void CompleteChapter(string chapterId)
    {
        if (questChapterCollection.FindById(chapterId) != null)
            ChapterStates?.MarkComplete(chapterId, true);
        state = QuestManagerState.ChapterCompleted;
        SaveGame();
    }

    public void FinishChapter()
    {
        Log.Info("finish chapter");
        state = QuestManagerState.ChapterFinished;
    }

    public void CollectChapterReward(string chapterId)
    {
        if (questChapterCollection.FindById(chapterId) is not { } chapter)
            return;
        Currencies.CreditAndAnimate(chapter.reward, new CurrencyCause(CauseType, "questChapterReward"));
        // This mark makes GetCurrentChapter pass over the chapter.
        ChapterStates?.MarkDone(chapterId, true);
    }

    private void AnnounceChapter(QuestChapterDefinition chapter)
    {
        Popups.Show(ChapterStartPopup.Id, new ChapterStartPopupArgs(chapter));
        // Must come before the fallback below, since ContinueToIntro refuses any other state.
        state = QuestManagerState.ChapterStarted;

        // Nothing but that popup would move the story on.
        if (!Popups.IsVisible(ChapterStartPopup.Id))
            ContinueToIntro();
    }

    private void StartIntro()
    {
        if (FindNextHiddenQuest() is { } intro)
        {
            StartQuest(intro.questId);
            return;
        }
        Log.Info("no hidden quest found for intro");
        state = QuestManagerState.Idle;
    }

    private void KeepPresentOnShow()
    {
        // The visibility check lets this be called repeatedly without stacking popups.
        if (GetCurrentChapter() is { } chapter && !Popups.IsVisible(ChapterCompletePopup.Id))
            Popups.Show(ChapterCompletePopup.Id, new ChapterCompletePopupArgs(chapter));
    }

    private void FollowFinishedChapter()
    {
        var next = FindNextChapter();
        Log.Info("next chapter");
        Log.Info(next?.title ?? "keines gefunden");
        if (next == null)
        {
            state = QuestManagerState.Idle;
            return;
        }
        // StartChapter sets the state itself, so none is set here.
        StartChapter(next.chapterId);
        Log.Info("to next chapter");
    }
}
