/*
 * Switches the discovery book between a page of chains, filtered by category, and a page of
 * characters. On start it opens the chain page at a category chosen by
 * GetResourceCategoryWithGifts; after that the tabs and the gift entries drive it through its
 * public methods. The character page in turn shows either its list or the info box of one
 * character. SelectTab keeps the tabs in step with the page, and the scroll methods move the view
 * to a gift or to the summary.
 */
namespace Quillanor.Game;

/// <summary>The book of everything the player has found: a tab for each category of chains, and one for the characters.</summary>
public sealed class DiscoveryBookPopup : PopupBehaviour
{
    public const string Id = "discoverybook";

    private const float ScrollSeconds = 1.4f;

    public ScrollView scrollView = null!;

    /// <summary>The tab that the book opens at, unless only others hold gifts.</summary>
    public ResourceCategory initialResourceCategory;

    public List<UIResourceCategoryButton> categoryButtons = [];
    public UICharacterCategoryButton characterCategoryButton = null!;
    public SceneObject categoryResource = null!;

    /// <summary>The characters' page, which has a <see cref="UIRoot"/> of its own.</summary>
    public SceneObject categoryCharacter = null!;

    public UIResourceGroupList resourceGroupList = null!;

    public ResourceCategory currentResourceCategory { get; private set; }

    private static ResourceManager Resources => ServiceContainer.Require<ResourceManager>();
    private UIRoot CharacterPage => categoryCharacter.Require<UIRoot>();

    /// <summary>
    /// Swaps the pages only; the tab and the list come from ChangeSelectedResourceCategory, which
    /// callers run right after it.
    /// </summary>
    public void ShowCategoryResource() => (categoryResource.Active, categoryCharacter.Active) = (true, false);

    public void ShowCategoryCharacter()
    {
        SelectTab(characterCategoryButton);
        (categoryResource.Active, categoryCharacter.Active) = (false, true);
        // Goes back to the list, so that an info box left open on an earlier visit does not greet
        // the player.
        HideCharacterInfo();
    }

    public void ChangeSelectedResourceCategory(ResourceCategory category)
    {
        // Find returns null for a category without a tab, and SelectTab then leaves all tabs
        // unselected.
        SelectTab(categoryButtons.Find(tab => tab.resourceCategory == category));
        currentResourceCategory = category;
        resourceGroupList.SetListData(Resources.GetResourcesByCategory(category));
        // A scroll still under way is stopped first, as it would go on moving the view after the
        // position is set.
        scrollView.KillTweens();
        scrollView.NormalizedPosition = Vector2.UnitY;
    }

    /// <summary>The preferred category, unless it has no gift and another has.</summary>
    public static ResourceCategory GetResourceCategoryWithGifts(ResourceCategory preferredCategory)
    {
        var withGifts = Resources.GetResourcesByDiscoveryStates(ResourceState.DiscoveryState.Discovered)
            .ConvertAll(state => Resources.FindResourceConfig(state.resourceId)!.resourceCategory);
        // With gifts in categories 2 and 3, a preferred 3 stays 3 and a preferred 1 becomes 2, the
        // lowest; with no gifts at all, 1 stays 1.
        return withGifts.Count == 0 || withGifts.Contains(preferredCategory) ? preferredCategory : withGifts.Min();
    }

    public void ScrollToFirstDiscoveredItem() => ScrollTo(Owner.GetBelow<UIButtonDiscoveryReward>());

    public void ScrollToSummary() => ScrollTo(categoryResource.GetBelow<UIResourceDiscoverySummary>());

    public void ShowCharacterInfo(string characterId)
    {
        // An unknown id leaves the page as it is.
        if (Scene.Require<CharacterManager>().characterDefinitions.FindById(characterId) is not { } character)
            return;

        var texts = ServiceContainer.Require<LocalizationManager>();
        ShowInfoBox(true);
        CharacterPage.UISetText("character_name", texts.GetLoca(character.locaName));
        CharacterPage.UISetSprite("character_thumbnail", character.previewSprite);
        CharacterPage.UISetText("character_info", texts.GetLoca(character.locaInfo));
    }

    public void HideCharacterInfo() => ShowInfoBox(false);

    protected override void OnStart()
    {
        base.OnStart();
        ShowCategoryResource();
        ChangeSelectedResourceCategory(GetResourceCategoryWithGifts(initialResourceCategory));
    }

    private void SelectTab(DiscoveryBookTab? chosen)
    {
        foreach (var tab in categoryButtons.Append<DiscoveryBookTab>(characterCategoryButton))
            tab.IsSelected = tab == chosen;
    }

    private void ShowInfoBox(bool isShown)
    {
        CharacterPage.UIShow("character_list", !isShown);
        CharacterPage.UIShow("info_box", isShown);
    }

    /// <summary>
    /// A null target, as when the page holds no gift button, leaves the view where it is.
    /// </summary>
    private void ScrollTo(UIComponent? target)
    {
        if (target != null)
            scrollView.Owner.Require<ScrollRectEnsureVisible>().CenterOnItem(target.Rect, animated: true, ScrollSeconds);
    }
}
