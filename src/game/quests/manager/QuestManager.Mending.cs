namespace Quillanor.Game;

// The records of the chapters and of the quests tell the same story, so each makes up for what damage took from the other.
public sealed partial class QuestManager
{
    private void MendStory()
    {
        var chapters = questChapterCollection.chapters.FindAll(chapter => !chapter.dontSeeAsContent);
        var reached = chapters.FindLastIndex(
            chapter => IsChapterUnlocked(chapter.chapterId) || chapter.Any(quest => IsQuestComplete(quest.questId)));
        if (reached < 0)
            return;

        var passed = chapters[..reached].FindAll(chapter => !IsClosed(chapter.chapterId));
        if (passed.Count == 0 && IsChapterUnlocked(chapters[reached].chapterId))
            return;

        Log.Warning($"The story's records disagree. It goes on in {chapters[reached].chapterId}.");
        passed.ForEach(Close);
        if (IsChapterUnlocked(chapters[reached].chapterId))
            return;
        UnlockChapter(chapters[reached].chapterId);

        // From the end of a quest the story finds whatever is due by itself. Where the chapter was open already, the
        // story was where it is, and a pretended end would cost the greeting of a new session, which waits for an idle one.
        questManagerProgressState ??= new QuestManagerProgressState { state = QuestManagerState.QuestFinished };
    }

    private bool IsClosed(string chapterId) =>
        IsChapterUnlocked(chapterId) && IsChapterDone(chapterId) && AreAllChapterQuestsComplete(chapterId);

    private void Close(QuestChapterDefinition chapter)
    {
        ChapterStates?.MarkUnlocked(chapter.chapterId, true);
        ChapterStates?.MarkComplete(chapter.chapterId, true);
        ChapterStates?.MarkDone(chapter.chapterId, true);
        foreach (var quest in chapter)
            QuestStates?.MarkComplete(quest.questId, true);
    }
}
