/*
 * Builds one page per chapter, with a tab button that shows it, a button that resets to the
 * chapter's start, and one button per quest. Both kinds of reset end in ReplayUntil, which clears
 * the world map and then has the quest manager run dry up to the chosen quest.
 */
namespace Quillanor.Game;

// A page for each chapter, from which the map is put back to any moment of the story.
public sealed partial class CheatMenuPopup
{
    public required Template chapterTabTemplate, chapterPageTemplate, chapterItemTemplate, questItemTemplate;
    public SceneObject panelTabs = null!;
    public SceneObject panelQuests = null!;
    public ScrollView scrollRect = null!;

    private readonly List<TabContent> _tabs = [];

    public void TogglePanelQuests() => panelQuests.Active = !panelQuests.Active;

    public void ShowTab(string chapterId)
    {
        // Exactly the pages with this id stay active, so an unknown id hides them all.
        _tabs.ForEach(tab => tab.Owner.Active = tab.tabId == chapterId);
        scrollRect.Content.AnchoredPosition = Vector2.Zero;
    }

    public void ResetChapter(string chapterId)
    {
        Log.Warning($"reset chapter: {chapterId}");
        // An unknown chapter, or one without quests, is logged above but resets nothing.
        if (Quests.questChapterCollection.FindById(chapterId)?.quests is [var first, ..])
            ReplayUntil(first.questId);
    }

    public void ResetQuest(string questId)
    {
        Log.Warning($"reset quest: {questId}");
        ReplayUntil(questId);
    }

    private void ReplayUntil(string questId)
    {
        // The reset must come first, or the dry run would start on top of the present progress.
        ResetWorldMap();
        Quests.ExecuteDryRun(questId);
    }

    private void BuildQuestPages()
    {
        panelQuests.Active = false;
        foreach (var chapter in Quests.questChapterCollection)
        {
            chapterTabTemplate.Create(panelTabs).Require<CheatMenuChapterItem>().Init(chapter, ShowTab);
            var page = chapterPageTemplate.Create(scrollRect.Content.Owner).Require<TabContent>();
            page.tabId = chapter.chapterId;
            chapterItemTemplate.Create(page.Owner).Require<CheatMenuChapterItem>().Init(chapter, ResetChapter);
            foreach (var quest in chapter)
                questItemTemplate.Create(page.Owner).Require<CheatMenuQuestItem>().Init(quest, ResetQuest);
            // The layout is rebuilt only now, when all the page's buttons exist.
            page.UpdateLayout();
            _tabs.Add(page);
        }
        if (_tabs is [var first, ..])
            ShowTab(first.tabId);
    }
}
