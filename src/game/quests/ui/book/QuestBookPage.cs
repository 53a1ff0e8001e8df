/*
 * Fills the page once, when it starts: it asks the quest manager for the next quests that are not
 * hidden and builds one item for each in the container.
 */
namespace Quillanor.Game;

/// <summary>The quest book's list of the quests that can be started next.</summary>
public sealed class QuestBookPage : Component
{
    private const int MostQuests = 3;

    public TextGraphic titleText = null!;
    public TextGraphic emptyText = null!;
    public SceneObject container = null!;
    public Template separatorTemplate = null!;
    public Template pageItemTemplate = null!;

    protected override void OnStart()
    {
        titleText.Text = "questbook_page_title".Localized();
        emptyText.Text = "questbook_page_empty".Localized();

        var quests = ServiceContainer.Require<QuestManager>().FindNextQuests(MostQuests, includeHidden: false);
        foreach (var (index, quest) in quests.Index())
        {
            // Separators go only between items: three quests get two, a single quest none.
            if (index > 0)
                separatorTemplate.Create(container);
            // The item reads its quest in its own OnStart and stays unfilled if that is still
            // null, so it is assigned right after creation.
            pageItemTemplate.Create(container).Require<QuestBookPageItem>().questDefinition = quest;
        }

        emptyText.Owner.Active = quests.Count == 0;
    }
}
