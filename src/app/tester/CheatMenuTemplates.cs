/*
 * Builds the cheat menu's popup as a tree of elements bound to one CheatMenuPopup. Buttons call
 * the popup's methods, while the elements it changes later are handed to its fields as the tree is
 * built. The main column stacks gifts, entries, the device line and the saved games, and the story
 * panel floats over all of it. Rows whose number is known only at run time come from small
 * templates, given to the popup or to the two save lists.
 */
namespace Quillanor.App;

/// <summary>The cheat menu: its entries, the store's lists below them, and the story's pages over both.</summary>
internal static class CheatMenuTemplates
{
    private const float Width = 880;
    /// <summary>
    /// Two columns and the grid's spacing of 16 make up the full width: 2 * 432 + 16 = 880.
    /// </summary>
    private const float HalfWidth = 432;
    private const float RowHeight = 96;
    private const float ListHeight = 520;

    private static readonly TextStyle Caption = TextStyle.Outlined with { Size = 32 };

    public static Template Menu() => Popup(CheatMenuPopup.Id, NewMenu, menu =>
    [
        FrameOfWidth(
            Width,
            Text("cheats_title", TextStyle.Title),
            menu.Hide,
            Column(Gifts(menu), Entries(menu), DeviceLine(menu), SaveGames(menu)).Holding(StoryPanel(menu).Floating())).At(0, -90),
    ]);

    /// <summary>
    /// Each template holds a factory, so every row made from it gets a component of its own. Tabs
    /// and chapters share one kind of component and differ only in the template's name.
    /// </summary>
    private static CheatMenuPopup NewMenu() => new()
    {
        chapterTabTemplate = new("cheat_tab", () => ListButton(Skin.Gold).With(new CheatMenuChapterItem())),
        chapterPageTemplate = new("cheat_page", () => Column().Spaced(8).With(new TabContent())),
        chapterItemTemplate = new("cheat_chapter", () => ListButton(Skin.Gold).With(new CheatMenuChapterItem())),
        questItemTemplate = new("cheat_quest", () => ListButton(Skin.Card).With(new CheatMenuQuestItem())),
    };

    private static SceneObject Gifts(CheatMenuPopup menu) => Row(
        Gift("coin", "+2000", menu.AddCoins),
        Gift("energy", "+200", menu.AddEnergy),
        Gift("gem", "+2000", menu.AddPremium),
        Gift("ribbon", "+100", menu.AddEventCurrencies));

    /// <summary>
    /// The picture's name serves twice: "coin" loads ui/coin and names the button add_coin.
    /// </summary>
    private static SceneObject Gift(string picture, string amount, Action onClick) =>
        FaceButton(Skin.Green, Column(Icon($"ui/{picture}", 76), Literal(amount, Caption)).Spaced(0), onClick)
            .Sized(208, 170).Called($"add_{picture}");

    private static SceneObject Entries(CheatMenuPopup menu) => Grid(
        columns: 2,
        new Vector2(HalfWidth, 112),
        spacing: 16,
        Entry(Skin.Teal, "cheats_story", menu.TogglePanelQuests),
        SkipSwitch(menu),
        Entry(Skin.Rose, "cheats_reset_map", menu.ResetWorldMap),
        Entry(Skin.Rose, "cheats_reset_board", menu.ResetMergeGame),
        Entry(Skin.Rose, "cheats_reset_all", menu.ResetAll),
        Entry(Skin.Gold, "cheats_notifications", menu.TriggerLoginNotifications));

    private static SceneObject Entry(Sprite skin, string key, Action onClick) =>
        FaceButton(skin, Text(key, Caption), onClick).Sized(HalfWidth, 112).Called(key);

    private static SceneObject SkipSwitch(CheatMenuPopup menu)
    {
        // The popup keeps the tick through this field, while the press lands on the whole well,
        // label included.
        var tick = Icon("ui/tick", 64).Tinted(Palette.Leaf).Called("skip_tick").Into(out menu.skipQuestsAllowedCross);
        return Group(
                "cheats_skip",
                Panel(Skin.Card, 72, 78, tick).Docked(Anchor.Left, 18),
                Text("cheats_skip", TextStyle.Small).Filling(106, 4, 12, 4).Aligned(Anchor.Left))
            .On(Skin.Well).Pressable(menu.ChangeSkipQuestsBehaviour);
    }

    /// <summary>
    /// The label starts empty and is filled through deviceIdText. Its right inset of 236 keeps the
    /// text off the copy button, which takes up 216 + 12 = 228 from that edge.
    /// </summary>
    private static SceneObject DeviceLine(CheatMenuPopup menu) => Panel(
        Skin.Well,
        Width,
        124,
        Literal("", TextStyle.Small).Filling(16, 4, 236, 4).Into(out menu.deviceIdText),
        Entry(Skin.Gold, "cheats_copy", menu.CopyDeviceID).Sized(216, 104).Docked(Anchor.Right, -12, -2));

    private static SceneObject SaveGames(CheatMenuPopup menu)
    {
        var well = Panel(Skin.Well, Width, ListHeight + 110, Text("cheats_saves", TextStyle.Strong).At(Anchor.Top, 0, -44));
        // Without a store the method ends here, with a notice in the well and menu.saveGameList
        // not set.
        if (!APIManager.HasStore)
            return well.Holding(Text("cheats_no_store", TextStyle.Body).Wide(Width - 120));

        // Both lists are made before the tree because each receives the other's container: files
        // gets the scroller of the folders, and folders gets the column that holds the files.
        var folders = menu.saveGameList = new() { ContentTemplate = new("save_folder", () => ListButton(Skin.Gold)) };
        var files = new UILoadSaveGameButtonList { ContentTemplate = new("save_file", () => ListButton(Skin.Card)) };
        // The two views lie on the same spot, with the files hidden at first. They are equally
        // high: the files' scroller of 520 - 120 = 400, a gap of 8 and a button of 112 add up to
        // 520 again.
        return well.Holding(
            ScrollingList(folders, ListHeight).Docked(Anchor.Bottom, 0, 20).Into(out files.saveGameFolderListContainer),
            Column(
                    ScrollingList(files, ListHeight - 120),
                    Row(
                        Entry(Skin.Teal, "cheats_folders", files.ShowSaveGameFolderListContainer).Wide(412),
                        Entry(Skin.Rose, "cheats_quit", files.QuitGame).Wide(412)))
                .Spaced(8).Docked(Anchor.Bottom, 0, 20).Hidden().Into(out folders.loadSaveGameButtonListContainer));
    }

    /// <summary>
    /// The list component sits on the column inside the scroller, not on the scroller itself.
    /// </summary>
    private static SceneObject ScrollingList(Component table, float height) =>
        Scroll(Axis.Vertical, Width, height, Column().Spaced(8).With(table));

    /// <summary>
    /// The scroller asks for no height and grows into what the tabs and the back button leave. The
    /// panel reaches 12 beyond the column on each side and blocks the pointer, so the entries
    /// beneath cannot be pressed through it. Its back button calls the same toggle that opens it.
    /// </summary>
    private static SceneObject StoryPanel(CheatMenuPopup menu) => Column(
            Grid(columns: 2, new Vector2(HalfWidth, 120), spacing: 8).Into(out menu.panelTabs),
            Scroll(Axis.Vertical, Width, 0, Column()).Growing().Into(out menu.scrollRect),
            Entry(Skin.Teal, "settings_back", menu.TogglePanelQuests))
        .Called("story_panel").Spaced(16).Padded(0, 12).On(Skin.Well).Filling(-12).Blocking().Into(out menu.panelQuests);

    /// <summary>A button whose label code sets. Names from a server are not to be read as markup.</summary>
    private static SceneObject ListButton(Sprite skin) => FaceButton(
            skin,
            Group("text").With(new PlainLabel { FontSize = TextStyle.Small.Size, Color = Palette.Ink }))
        .Sized(Width - 40, RowHeight);
}
