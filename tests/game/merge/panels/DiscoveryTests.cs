/*
 * Follows a discovery through the interface: the floating text and popup when an item is first
 * made, the gift it leaves in the book, and the goals reached by opening gifts. Tests either merge
 * items on a board laid out by Lay and Drag, or set discovery states directly through Find or the
 * saved states, and then operate the book with Press. A state goes from Discovered to Rewarded
 * when its gift is collected, and the summary counts the rewarded ones. The waits in Run let
 * animations finish before anything is checked.
 */
using static Quillanor.Game.ResourceState;

namespace Quillanor.Tests.Game;

public sealed class DiscoveryTests : BoardScenario
{
    private ResourceManager Resources => Game.Service<ResourceManager>();
    private PopupManager Popups => Game.Service<PopupManager>();
    private static DiscoveryBookPopup Book => Scene.Require<DiscoveryBookPopup>();
    private List<string> Summary => Game.Texts(Game.Element("summary"));
    private static float Bar => Scene.Require<UIResourceDiscoverySummary>().discoveryProgressBar.progress;

    [Theory]
    [InlineData("Flower2", false)]
    [InlineData("Planter3", true)]
    [InlineData("WishingWell1", false)]
    public void A_new_item_is_announced_once_and_only_an_ordinary_source_with_a_popup(string item, bool hasPopup)
    {
        // Four equal items allow the same merge twice: the first makes something new, the second
        // only repeats it.
        Lay($"{item} {item} {item} {item} ~Tool7 @Wood7");
        Drag(0, 1);
        Assert.Equal(hasPopup, Popups.IsVisible(NewSourceDiscoveredPopUp.Id));
        Assert.Single(FloatingTexts);
        // The popup and the text of the first merge have to be gone, or they would be mistaken for
        // an announcement of the second.
        Popups.HideAll();
        Game.Run(3);

        Drag(2, 3);
        Assert.Empty(FloatingTexts);
        Assert.False(Popups.IsAnyPopupVisible);
        // One gift waits, for the item made by the first merge. Neither the repeat nor the items
        // laid out, Tool7 and Wood7 included, add to it.
        Assert.Equal(["1"], Game.Texts(Game.Element("gift_badge")));
    }

    [Fact]
    public void A_find_is_announced_on_the_board_beneath_the_popup_of_a_new_source()
    {
        Lay("Planter2 Planter2");
        Drag(0, 1);

        var popup = Scene.Require<NewSourceDiscoveredPopUp>().Owner.GetAbove<Canvas>()!;
        var text = Assert.Single(Scene.Require<FloatingTextSpawner>().Shown).GetAbove<Canvas>()!;
        Assert.True(text.SortOrder < popup.SortOrder, $"the text is drawn at {text.SortOrder}, the popup at {popup.SortOrder}");
    }

    /// <summary>
    /// Planter5 adds stone to what Planter4 gave. The popup therefore starts with the flowers and
    /// the old amount of 45, then brings in Stone_1 with its label and shows 50 in colour.
    /// </summary>
    [Fact]
    public void The_new_source_popup_flies_in_only_what_is_new_and_then_raises_the_amount()
    {
        Lay("Planter4 Planter4");
        Drag(0, 1);
        Assert.Equal((true, false), (Game.IsShown("Flower_1"), Game.IsShown("Stone_1")));
        Assert.Equal(["Items with each refill: 45"], Game.Texts(Game.Element("produces_text")));

        Game.Run(4);
        Assert.Equal((0, 1), (Game.Element("Flower_1_text").LocalScale.X, Game.Element("Stone_1_text").LocalScale.X));
        Assert.True(Game.IsShown("Stone_1"));
        Assert.Equal(["Items with each refill: <b><color=#2F8A2B>50</color></b>"], Game.Texts(Game.Element("produces_text")));
    }

    /// <summary>
    /// The times fall at different points of the animation, and the three sources cover the three
    /// wordings for an amount: endless, per refill and once.
    /// </summary>
    [Theory]
    [InlineData("Tree3", 0.6, "It always grows back.")]
    [InlineData("Hive3", 1.5, "Items with each refill")]
    [InlineData("Chest1", 4, "Items inside")]
    public void A_press_closes_the_new_source_popup_at_any_moment(string source, double seconds, string amount)
    {
        Lay("Flower1");
        var item = Game.Item(source);
        Popups.Show(NewSourceDiscoveredPopUp.Id, new NewSourceDiscoveredInfo(item.resourceConfig, item.level));
        Game.Run(seconds);
        Assert.StartsWith(amount, Game.Texts(Game.Element("produces_text"))[0]);

        // The press lands where Flower1 lies on the board. The popup must keep it to itself, or
        // the item beneath would be selected.
        Game.Click(View(0).ScreenPoint);
        Game.Run(2);
        Assert.False(Popups.IsAnyPopupVisible);
        Assert.Null(Selected);
    }

    [Fact]
    public void The_book_opens_at_a_gift_leads_from_gift_to_gift_and_each_pays_its_coins()
    {
        Lay(".");
        // The two finds belong to different categories, so collecting the first gift has to turn
        // the book to another tab. After the second none is left, and the tab stays as it is.
        Find("Star5", "Hive1");
        var coins = Game.Balance(CurrencyIds.Coins);
        Press("book");
        Assert.Equal(ResourceCategory.Category2, Book.currentResourceCategory);
        Press("button_reward");
        Assert.Equal(ResourceCategory.Category3, Book.currentResourceCategory);
        Press("button_reward");

        Assert.Equal(ResourceCategory.Category3, Book.currentResourceCategory);
        Assert.Equal(coins + GiftOf("Star5") + GiftOf("Hive1"), Game.Balance(CurrencyIds.Coins));
        Assert.False(Game.IsShown("button_reward") || Game.IsShown("gift_badge"));

        int GiftOf(string item) => Game.Item(item).GetLevelConfig().discoveryPremiumReward;
    }

    [Fact]
    public void Rows_from_an_earlier_reading_show_what_has_been_found_since()
    {
        Lay(".");
        // Visiting two tabs and closing the book hands rows back to the recycler, which leaves a
        // used row to examine.
        foreach (var button in (string[])["book", "discovery_tab_treasures", "discovery_tab_goods", "close"])
            Press(button);
        var pooled = ObjectRecycler.Instance!.EnumAllByGroup("discovery_chain").First();
        var chain = pooled.GetBelow<UIResourceDiscoveryStateList>(includeInactive: true)!;
        // The chain is read from the row itself, since the test does not fix which one the
        // recycler returns first. Showing the same chain again is the point: the row must not keep
        // its old state just because its id is unchanged.
        var id = chain.List.get[0].resourceData.resourceId;

        Find($"{id}1");
        chain.SetListData([.. Resources.FindResourceConfig(id)!.Levels], id);
        Assert.True(chain.Owner.GetBelow<UIButtonDiscoveryReward>(includeInactive: true)!.Owner.Active);
    }

    [Fact]
    public void Goals_are_collected_once_each_and_in_order()
    {
        // The twelve items laid out count as twelve gifts already opened, which is enough for the
        // goals at 5 and 10 but not for the one at 15.
        Lay("Flower1 Flower2 Flower3 Flower4 Flower5 Flower6 / Tool1 Tool2 Tool3 Tool4 Tool5 Tool6");
        var energy = Game.Balance(CurrencyIds.Energy);
        Press("book");
        Assert.Equal(["Reward", "Gifts opened: 12 (goal: 5)", "Collect"], Summary);
        // The third press must bring nothing, as the next goal is not reached: the two prizes are
        // 40 energy and Chest1.
        for (var i = 0; i < 3; i++)
            Press("goal_reward");

        Assert.Equal(energy + 40, Game.Balance(CurrencyIds.Energy));
        Assert.Equal([Game.Item("Chest1")], Resources.GetAvailableResources());
        // The bar starts from the last goal collected: 12 gifts between 10 and 15 fill 2 / 5 = 0.4
        // of it.
        Assert.Equal((12 - 10) / (15f - 10), Bar, 0.001f);

        // Collected goals are part of the save, so after reopening the summary still points to the
        // goal at 15.
        Game.Reopen();
        Game.SkipStory();
        Press("book");
        Assert.Equal(["Next reward", "Gifts opened: 12 (goal: 15)"], Summary);
    }

    /// <summary>
    /// A rewarded value of zero or less counts back from the number of states, so -1 leaves one
    /// gift unopened. A collected value of 99 marks each goal as done; the bar then shows the share
    /// of all states, which the null case works out for itself.
    /// </summary>
    [Theory]
    [InlineData(3, 0, "Next reward", 3 / 5f)]
    [InlineData(12, 2, "Next reward", (12 - 10) / (15f - 10))]
    [InlineData(-1, 99, "Every prize won: now fill the book!", null)]
    [InlineData(0, 99, "The book is full!", 1f)]
    public void The_bar_runs_from_the_goal_before_and_after_the_last_one_towards_every_level(
        int rewarded, int collected, string heading, float? bar)
    {
        Lay(".");
        var states = Resources.resourceStateCollection.items;
        var count = rewarded > 0 ? rewarded : states.Count + rewarded;
        states.Take(count).ToList().ForEach(state => state.discoveryState = DiscoveryState.Rewarded);
        Resources.discoveryGoalsCompletionState = [.. Resources.discoveryGoals.Select((_, index) => index < collected)];
        Press("book");

        var target = collected < Resources.discoveryGoals.Count ? Resources.discoveryGoals[collected].goalAmount : states.Count;
        Assert.Equal([heading, $"Gifts opened: {count} (goal: {target})"], Summary.Take(2));
        Assert.Equal(bar ?? count / (float)states.Count, Bar, 0.001f);
        Assert.Equal(collected < Resources.discoveryGoals.Count, Game.IsShown("goal_reward"));
    }

    [Fact]
    public void A_gift_far_down_turns_the_list_and_leaves_the_whole_summary_in_sight()
    {
        Lay(".");
        // With the rest rewarded, Treat 8 holds the one gift left, so the book has to scroll down
        // to it by itself.
        Resources.resourceStateCollection.items.ForEach(state => state.discoveryState = DiscoveryState.Rewarded);
        Resources.FindResourceStateData("Treat", 8)!.discoveryState = DiscoveryState.Discovered;
        Press("book");

        var (page, gift) = (Book.scrollView.Rect.ScreenArea, Game.Element("button_reward").Rect!.ScreenArea);
        var summary = Game.Element("summary").Rect!.ScreenArea;
        // An area that equals its own part within the page sticks out nowhere, so the whole button
        // can be seen and pressed.
        Assert.Equal(gift, gift.Within(page));
        Assert.Equal(summary, summary.Within(Screen.Area));
        Assert.False(page.Overlaps(summary));
    }

    [Fact]
    public void The_characters_tab_tells_of_a_friend_and_starts_at_the_list_again()
    {
        Lay(".");
        foreach (var button in (string[])["book", "discovery_tab_characters", "portrait_barnaby"])
            Press(button);
        Assert.Equal(["Barnaby"], Game.Texts(Game.Element("character_name")));
        Assert.False(Game.IsShown("character_list") || Game.IsShown("summary"));

        // Leaving the tab while a character is open must reset it: on return the list is shown and
        // the details are hidden.
        Press("discovery_tab_goods");
        Assert.Contains("Flowers", Game.Texts(Book.Owner));
        Press("discovery_tab_characters");
        Assert.Equal((true, false), (Game.IsShown("character_list"), Game.IsShown("info_box")));
    }

    /// <summary>
    /// Sets the state without a merge, so that gifts appear in the book while the board stays as it
    /// was.
    /// </summary>
    private void Find(params string[] words)
    {
        foreach (var item in words.Select(Game.Item))
            Resources.SetResourceDiscoveryState(item.resourceConfig.ResourceId, item.level, DiscoveryState.Discovered);
    }

    private void Press(string button)
    {
        Game.Click(button);
        Game.Run(2);
    }
}
