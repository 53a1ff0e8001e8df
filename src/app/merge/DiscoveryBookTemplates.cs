/*
 * Builds the discovery book's popup and the gift badge for its button. Book puts a row of tabs and
 * two pages into one frame, and on the way the builders store their objects and components in the
 * popup's fields, through which it reaches them afterwards. Chains and their levels come from
 * nested templates, copied by list components, while the portraits are made at once from Content.
 * The place that won items fly to is made before the pages, because the summary on the chains page
 * needs it.
 */
using static Quillanor.App.Kit;

namespace Quillanor.App;

/// <summary>The discovery book, and the badge on its button.</summary>
public static class DiscoveryBookTemplates
{
    /// <summary>
    /// Both pages are PageHeight tall, so that changing tabs leaves the frame its size; on the
    /// chains page the summary, a gap and the list make 250 + 14 + 916 = 1180.
    /// </summary>
    private const float Width = 920, PageHeight = 1180, SummaryHeight = 250, LevelSize = 106;

    public static Template Book() => Popup<DiscoveryBookPopup>(DiscoveryBookPopup.Id, book =>
    {
        // Won items fly to where they will wait: the board's reward button, or the way to the board.
        var toBoard = Scene.Find<MergeScreen>() != null
            ? MergeScreenTemplates.RewardTarget()
            : Group("reward_target").At(Anchor.BottomRight, -224, 105);
        SceneObject[] content = [Tabs(book), ChainsPage(book, toBoard), CharactersPage(book)];
        var frame = FrameOfWidth(Width, Text("discovery_book_title", TextStyle.Title), book.Hide, content);
        // The target is returned beside the frame and not inside it, so that it keeps its place
        // while the frame slides.
        return [frame.Spaced(18).Sliding(book), toBoard];
    });

    /// <summary>Puts the count of waiting gifts on a button.</summary>
    public static SceneObject WithGiftBadge(this SceneObject button)
    {
        // Made before the badge, which is written into a field of it; only then is the counter
        // attached to the button.
        var counter = new UIDiscoveryBookButton();
        var badge = Panel(Skin.RoseDisc, 68, 70, Literal("", TextStyle.Outlined with { Size = 32, Outline = 4 }).At(0, 3))
            .Called("gift_badge").At(Anchor.TopRight, -14, -10).Into(out counter.discoveredAmountIndicator);
        return button.Holding(badge).With(counter);
    }

    private static SceneObject Tabs(DiscoveryBookPopup book)
    {
        // Four tabs of 221 and three gaps of 12 make 920, exactly Width, so a fifth tab would need
        // narrower ones.
        return Row(
                Category(ResourceCategory.Category1, "items/flower_4", "discovery_tab_goods"),
                Category(ResourceCategory.Category2, "items/toolbox_3", "discovery_tab_sources"),
                Category(ResourceCategory.Category3, "items/gem_3", "discovery_tab_treasures"),
                Tab(book.characterCategoryButton = new(), "characters/juniper/happy", "discovery_tab_characters"))
            .Spaced(12);

        SceneObject Category(ResourceCategory category, string pictureId, string key)
        {
            // The list keeps the order of the calls, and ^1 is the button just added. The
            // characters tab has no ResourceCategory, so it goes into a field of its own.
            book.categoryButtons.Add(new UIResourceCategoryButton { resourceCategory = category });
            return Tab(book.categoryButtons[^1], pictureId, key);
        }
    }

    private static SceneObject Tab(DiscoveryBookTab tab, string pictureId, string key)
    {
        (tab.selectedBG, tab.unselectedBG) = (Skin.Highlight, Skin.Well);
        var name = Text(key, TextStyle.Strong with { Size = 30 }).Sized(210, 44).Docked(Anchor.Bottom, 0, 6);
        // Starts with the skin given as unselectedBG, so a tab looks unselected until it is told
        // otherwise.
        return Panel(Skin.Well, 221, 160, Icon(pictureId, 108).At(0, 20), name).Called(key).Pressable(tab.OnClick).With(tab);
    }

    /// <summary>
    /// The summary stands above the chains rather than among them, so that a gift far down, to which the book turns,
    /// leaves the prize and the count in sight.
    /// </summary>
    private static SceneObject ChainsPage(DiscoveryBookPopup book, SceneObject rewardTarget)
    {
        // The column starts empty: the list component gets the template and makes the chains from
        // it.
        var chains = Column().Spaced(14).With(book.resourceGroupList = new UIResourceGroupList { ContentTemplate = Chain() });
        var list = Scroll(Axis.Vertical, Width, PageHeight - SummaryHeight - 14, chains)
            .With(new ScrollRectEnsureVisible()).Into(out book.scrollView);
        return Column(Summary(rewardTarget), list).Spaced(14).Called("chains_page").Into(out book.categoryResource);
    }

    private static SceneObject Summary(SceneObject rewardTarget)
    {
        var summary = new DiscoverySummaryController { resourceRewardEndPosition = rewardTarget };
        summary.discoverySummaryView = new UIResourceDiscoverySummary { discoveryProgressBar = new ProgressBar() };
        // One ProgressBar serves in two places: the view holds it in its field, and further down
        // it receives the bar's fill and is attached to the bar.
        var progress = summary.discoverySummaryView.discoveryProgressBar;
        // The group as a whole takes the press, so the green panel is only the picture of a button
        // and has no handler of its own.
        var reward = Group(
                "goal_reward",
                Panel(Skin.Halo, 170, 170).At(0, 12),
                Festive.Rays(230).Tinted(Palette.Gold).At(0, 12).Keyed("collect_ribbon"),
                Icon(sprite: null, 150).At(0, 14).Into(out summary.rewardImage),
                Panel(Skin.Green, 220, 84, Text("collect", TextStyle.Outlined).Filling(10, 4, 10, 20))
                    .At(0, -64).Keyed("collect_button"))
            .Sized(230, 220).Docked(Anchor.Right, -24, 2)
            .Pressable(summary.CollectReward).With(new Pulse()).Into(out summary.rewardButton);

        // The bar ends at 32 + 600 = 632 and the counter at 36 + 610 = 646, while the prize begins
        // at 920 - 24 - 230 = 666. Anything longer would run into the prize.
        return Panel(
                Skin.Card,
                Width,
                SummaryHeight,
                // As wide as the card: the prize stands beside the short headings, and the long one comes without it.
                LabelField("reward_text", TextStyle.Heading).Sized(Width - 72, 64).Aligned(Anchor.Left).Docked(Anchor.TopLeft, 36, -24),
                Bar(600, 60, out progress.imageFill).Docked(Anchor.Left, 32, 0).With(progress),
                LabelField("discovery_counter", TextStyle.Small).Sized(610, 48).Aligned(Anchor.Left)
                    .Docked(Anchor.BottomLeft, 36, 34),
                reward)
            .Called("summary").With(new UIRoot(), summary, summary.discoverySummaryView);
    }

    /// <summary>
    /// Eight levels of 106 and seven gaps of 8 take 904, which is Width - 16. The keys repeat from
    /// chain to chain, so each copy has a UIRoot of its own.
    /// </summary>
    private static Template Chain() => new("discovery_chain", () => Column(
            LabelField("resource_name", TextStyle.Strong).Wide(Width - 24).Aligned(Anchor.Left),
            Grid(8, new Vector2(LevelSize), 8).Wide(Width - 16).Aligned(Anchor.Left).Keyed("discovery_resource_list")
                .With(new UIResourceDiscoveryStateList { ContentTemplate = Level() }))
        .Spaced(2).With(new UIRoot()));

    private static Template Level() => new("discovery_level", () =>
    {
        var entry = new UIResourceDiscoveryStateListEntry();
        // Made by hand, and not through Pressable, so that the click can be bound to the entry
        // before the button joins its panel.
        var gift = new Button();
        gift.Clicked.Bind(entry.OnClickReward);
        return Panel(
                Skin.Well,
                LevelSize,
                LevelSize,
                IconField("icon_resource", 102).Into(out entry.resourceIcon),
                Icon("ui/question", 56).Keyed("icon_questionmark"),
                Panel(Skin.Highlight, LevelSize, LevelSize, Icon("ui/gift", 88).With(new Pulse(1.1f)))
                    .With(gift, new UIButtonDiscoveryReward()).Keyed("button_reward").TutorialTarget("button_book_gift")
                    .Into(out entry.rewardButton))
            .With(new UIRoot(), entry);
    });

    /// <summary>
    /// The portraits and the info box lie in the same group without an offset, so only one is meant
    /// to be seen at a time; the back button calls HideCharacterInfo. The grid does not scroll:
    /// three rows take 3 * 376 + 2 * 22 = 1172 of 1180, which is room for six portraits.
    /// </summary>
    private static SceneObject CharactersPage(DiscoveryBookPopup book) => Group(
            "characters",
            Grid(2, new Vector2(440, 376), 22, Content.Get<CharacterDefinitions>().Select(Portrait)).Keyed("character_list"),
            Column(
                    Medallion(IconField("character_thumbnail", 440), 560),
                    LabelField("character_name", TextStyle.Heading with { Size = 64 }),
                    LabelField("character_info", TextStyle.Body with { Size = 42 }).Wide(SheetWidth),
                    Gap(12),
                    TextButton(Skin.Teal, "settings_back", book.HideCharacterInfo).Sized(340, 116))
                .Keyed("info_box"))
        .Sized(Width, PageHeight).With(new UIRoot()).Into(out book.categoryCharacter);

    private static SceneObject Portrait(CharacterDefinition character)
    {
        // A definition needs an id: the ! only quiets the compiler and checks nothing at run time,
        // and the id also goes into the portrait's name.
        var slot = new UICharacterDiscoverySlot { characterId = character.characterId! };
        return Group(
                $"portrait_{slot.characterId}",
                Medallion(Icon(character.previewSprite, 250), 270).At(0, 36),
                Text(character.locaName, TextStyle.Heading).Sized(400, 64).Docked(Anchor.Bottom, 0, 20))
            .On(Skin.Card).Pressable(slot.OnClickCharacter).With(slot);
    }
}
