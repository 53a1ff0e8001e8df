/*
 * Checks the panel beneath the board, which describes the selected cell and offers its actions:
 * selling, restoring, opening, recharging, popping a bubble and waking an item. A test lays out a
 * board, selects the first cell, presses buttons and compares the panel's texts with the board and
 * the balances. In the notation a tilde marks a sleeping item, a hash a hidden one and an at sign
 * a bubble. The panel refreshes as game time passes, so several tests run the game for a little
 * over a second to see a change.
 */
using Quillanor.App;

namespace Quillanor.Tests.Game;

public sealed class SlotPanelTests : BoardScenario
{
    private MergeSlot First => Slot(0);
    private int Gems => Game.Balance(CurrencyIds.Premium);

    [Theory]
    [InlineData("Flower4", "Level 4|Flowers|They open as the garden wakes.|Remove")]
    [InlineData("Flower5", "Level 5|Flowers|They open as the garden wakes.|Sell|5")]
    [InlineData("Planter3", "Level 3|Planter|From level 3 on, a tap gives flowers.")]
    [InlineData("Chest2", "Level 2|Opening it takes|5min|Open")]
    [InlineData("#Flower5", "Something sleeps under here. Merge beside it to uncover it.")]
    [InlineData("~Flower5", "Still asleep. Drag its twin onto it to wake it.")]
    [InlineData("Split1", "Uses: 1|Drag them onto an item to get two of the level below.")]
    [InlineData(".", "Tap an item to learn more about it.")]
    public void Each_kind_of_cell_is_described_with_nothing_left_over_from_the_one_before(string item, string texts)
    {
        Lay($"{item} @Coin3");
        // The bubble in the second cell is selected first, so that any text or button it leaves
        // behind shows up in the description that follows.
        Game.Click(Game.Cell(1, 0));
        Select();
        Assert.Equal(texts.Split('|'), Game.PanelTexts);
    }

    [Fact]
    public void A_closed_chest_tells_its_opening_time_in_minutes_cut_down()
    {
        Lay("Chest2");
        // 150 seconds are two and a half minutes, and the panel cuts this down to 2min.
        Game.Item("Chest2").GetLevelConfig().unlockTime = 150;
        Select();
        Assert.Equal(["Level 2", "Opening it takes", "2min", "Open"], Game.PanelTexts);
    }

    /// <summary>
    /// Flower6 is sold for 6 coins and Flower4 is cleared away for none. Restoring takes the same
    /// sum back, so the balance ends where it began.
    /// </summary>
    [Theory]
    [InlineData("Flower6", 6, "Sold!")]
    [InlineData("Flower4", 0, "Cleared away.")]
    public void What_was_sold_or_deleted_can_be_looked_up_and_had_back_for_what_it_fetched(string item, int coins, string notice)
    {
        Lay(item);
        var before = Game.Balance(CurrencyIds.Coins);
        Select();
        Press("action_remove");
        Assert.Equal((".", before + coins), (Game.BoardText, Game.Balance(CurrencyIds.Coins)));
        Assert.Contains(notice, Game.PanelTexts);

        Press("button_left");
        // The last character of the item is its level. The popup must still know the item,
        // although the board is empty by now.
        Assert.Contains($"Level {item[^1]}", Game.Texts(Scene.Require<ResourceInfoPopup>().Owner));
        Press("close");
        Press("action_restore");
        Assert.Equal((item, before), (Game.BoardText, Game.Balance(CurrencyIds.Coins)));
        Assert.False(Game.IsShown("action_restore"));
    }

    /// <summary>
    /// A source may go if the board is full and an awake source of its chain is higher, or equal
    /// where the two cannot merge: Planter6 beside Planter6 passes, Planter3 beside Planter3 does
    /// not. A free cell, a sleeping source or one of another chain rules it out. WishingWell1 may
    /// go without any replacement.
    /// </summary>
    [Theory]
    [InlineData("Planter3 Planter4", true)]
    [InlineData("Planter6 Planter6", true)]
    [InlineData("WishingWell1 Tool1", true)]
    [InlineData("Planter3 Planter4 .", false)]
    [InlineData("Planter4 Planter3", false)]
    [InlineData("Planter3 Planter3", false)]
    [InlineData("Planter1 Planter2", false)]
    [InlineData("Planter3 ~Planter4", false)]
    [InlineData("Planter6 Toolbox6", false)]
    public void Only_a_full_board_lets_go_of_a_source_and_only_of_one_that_can_be_done_without(string board, bool mayGo)
    {
        Lay(board);
        Select();
        Assert.Equal(mayGo, Game.IsShown("action_remove"));
    }

    [Fact]
    public void A_chest_that_was_in_the_way_cannot_be_had_back()
    {
        // An opening time in the past makes this a chest that is already open.
        Lay("Chest1 Tool1", board => board.Slots[0, 0].OpenAt = Clock.Now.AddSeconds(-1));
        Select();
        Press("action_remove");
        Assert.Equal(". Tool1", Game.BoardText);
        Assert.False(Game.IsShown("action_restore"));
    }

    [Fact]
    public void A_press_that_lasts_across_a_refresh_still_counts()
    {
        Lay("Flower2");
        Select();
        // The button is held for longer than the panel takes to refresh, so a refresh that rebuilt
        // the button or forgot the press would lose the click.
        Game.Hold(Harness.CenterOf(Game.Element("action_remove")), seconds: 1.5);
        Assert.Equal(".", Game.BoardText);
    }

    [Fact]
    public void A_dry_source_counts_down_and_is_recharged_for_nothing_then_for_gems_or_a_video()
    {
        Lay("Planter3 .");
        // Leaves exactly one free recharge, so the first refill costs nothing and the second one
        // gem. The third is paid with a video and leaves the gems alone.
        First.TotalRecharges = ((NormalResourceConfig)First.Config!).freeRecharges - 1;
        var gems = Gems;
        RunDry();
        Assert.Equal(["Level 3", "40 more items in", "00:09", "Now", "Free"], Game.PanelTexts);
        Game.Run(2.1);
        Assert.Contains("00:07", Game.PanelTexts);
        Press("action_1");
        Assert.Equal((40, gems), (First.Charges, Gems));
        Assert.False(Game.IsShown("button_section"));

        RunDry();
        Press("action_1");
        Assert.Equal((40, gems - 1), (First.Charges, Gems));

        RunDry();
        WatchVideo();
        Assert.Equal((40, gems - 1), (First.Charges, Gems));
    }

    [Fact]
    public void A_wait_that_has_just_ended_costs_nothing()
    {
        Lay("Planter3 .", board => board.Slots[0, 0].TotalRecharges = 99);
        var gems = Gems;
        RunDry();
        // The clock jumps without the game running in between, so the panel may still show a price
        // when the button is pressed. The charge has to depend on the time at the press.
        Game.Clock.Advance(TimeSpan.FromMinutes(1));
        Press("action_1");
        Assert.Equal(gems, Gems);
    }

    [Fact]
    public void The_first_chest_opens_at_once_for_nothing_and_the_second_for_gems()
    {
        Lay("Chest1 Chest2 .");
        var gems = Gems;
        Select();
        Press("action_1");
        Assert.True(First.IsOpening);
        // The first press starts the opening and the second finishes it at once. For the first
        // chest both are free; for the second the price is the last text in the panel.
        Press("action_1");
        Assert.Equal((true, gems), (First.IsOpened, Gems));

        Game.Click(Game.Cell(1, 0));
        Press("action_1");
        var price = int.Parse(Game.PanelTexts[^1]);
        Press("action_1");
        Assert.Equal((true, gems - price), (Slot(1).IsOpened, Gems));

        // A chest has no refill to wait for, even if a save says that it is empty.
        First.Charges = 0;
        Select();
        Assert.Contains("Tap it until it is empty.", Game.PanelTexts);
    }

    /// <summary>
    /// The first bubble is free, later ones cost 10 gems or a video. Gem1 has no button for gems,
    /// which leaves the video as its one way out.
    /// </summary>
    [Theory]
    [InlineData("Tool5", false, "action_1", 0)]
    [InlineData("Tool5", true, "action_1", 10)]
    [InlineData("Tool5", true, "action_2", 0)]
    [InlineData("Gem1", true, "action_2", 0)]
    public void A_bubble_is_popped_for_nothing_for_gems_or_for_a_video(string item, bool freeOnesUsed, string button, int price)
    {
        LayBubble(item, freeOnesUsed);
        var gems = Gems;
        Assert.Equal((item != "Gem1", freeOnesUsed), (Game.IsShown("action_1"), Game.IsShown("action_2")));
        if (button == "action_2")
            WatchVideo();
        else
            Press(button);
        Assert.Equal((item, gems - price), (Game.BoardText, Gems));
    }

    [Fact]
    public void A_bubble_in_its_last_seconds_waits_for_the_end_of_its_video()
    {
        LayBubble("Tool5", freeOnesUsed: true);
        // The bubble has almost run out when the video starts, so it survives only because its end
        // is held back until the video is over.
        Game.Board.Slots[0, 0].SpawnedAt = Clock.Now.AddSeconds(-58);

        WatchVideo();

        Assert.Equal("Tool5", Game.BoardText);
    }

    [Fact]
    public void A_cancelled_video_leaves_the_bubble_the_time_it_had()
    {
        LayBubble("Tool5", freeOnesUsed: true);
        OpenVideo();
        Game.Click("close", within: Game.Element("advert"));
        AwaitVideo();
        // Set after the wait for the next video, which would otherwise use up an unknown part of
        // the bubble's time.
        First.SpawnedAt = Clock.Now.AddSeconds(-57);

        Game.Click("action_2");
        // 57 and 4 seconds make a bubble 61 seconds old, and it is still there because the video
        // is open. Once that is closed without a reward, the bubble turns into Coin1 within about
        // a second, so the earlier cancelled video has not bought it more time.
        Game.Run(4);
        Assert.Equal("@Tool5", Game.BoardText);
        Game.Click("close", within: Game.Element("advert"));
        Game.Run(1.1);

        Assert.Equal("Coin1", Game.BoardText);
    }

    /// <summary>
    /// The bubble costs 10 gems, so a limit of 11 allows the video and a limit of exactly 10 does
    /// not.
    /// </summary>
    [Theory]
    [InlineData(11, true)]
    [InlineData(10, false)]
    public void A_video_is_offered_only_beside_a_price_below_the_limit(int limit, bool isOffered)
    {
        LayBubble("Tool5", freeOnesUsed: true);
        Scene.Require<MergeSlotInfoController>().maxCrystalsForAd = limit;
        Game.Run(1.1);
        Assert.Equal(isOffered, Game.IsShown("action_2"));
    }

    [Fact]
    public void A_practised_player_may_wake_a_grey_item_for_gems()
    {
        Lay("~Flower2 #Tool1");
        // Discoveries above the levels on the board are set up first. Waking Flower2 also affects
        // its neighbour: the hidden Tool1 becomes a sleeping one.
        Game.Discover("Flower4", "Tool3");
        var gems = Gems;
        Select();
        var price = int.Parse(Game.PanelTexts[^1]);
        Press("action_activate");
        Assert.Equal(("Flower2 ~Tool1", gems - price), (Game.BoardText, Gems));
    }

    [Fact]
    public void Every_item_is_described_within_the_panel_in_German_too()
    {
        using var game = TestGame.OnBoard(".", new HarnessOptions { Language = "de" });
        var panel = Scene.Require<MergeSlotInfoController>();
        foreach (var chain in Content.Get<ResourceConfigs>())
        {
            // The top level of each chain is placed straight into the cell, and the panel is told
            // to update, since no click announces the change.
            game.Board.Slots[0, 0].Place(new ResourceData(chain, chain.MaxLevel));
            panel.UpdateSlot(new Vector2Int(0, 0));
            game.Step();
            var card = panel.Owner.Rect!.ScreenArea;
            Assert.All(panel.Owner.GetAllBelow<TextGraphic>(), text =>
                Assert.True(card.Contains(text.Rect.ScreenArea.Min) && card.Contains(text.Rect.ScreenArea.Max), text.Text));
        }
    }

    private void Select() => Game.Click(Game.Cell(0, 0));

    private void Press(string button)
    {
        Game.Click(button);
        Game.Run(0.6);
    }

    /// <summary>
    /// Empties the source and starts its wait now. Selecting the second cell and then the first
    /// makes the panel describe the source afresh, so the board needs at least two cells.
    /// </summary>
    private void RunDry()
    {
        (First.Charges, First.CurrentProduceCycleIndex, First.LastProduced) = (0, 0, Clock.Now);
        Game.Click(Game.Cell(1, 0));
        Select();
    }

    /// <summary>
    /// The count of bubbles so far decides whether this one is free: 0 makes it the first, 99 is
    /// far beyond the free ones.
    /// </summary>
    private void LayBubble(string item, bool freeOnesUsed)
    {
        Lay($"@{item}", board => board.ActionCount[MergeBoard.Action.GetBubble] = freeOnesUsed ? 99 : 0);
        Select();
    }

    private void WatchVideo()
    {
        var (videos, isRewarded) = (Game.Service<RewardedVideoManager>(), false);
        // The listener is added before the video opens, so that the reward cannot be missed.
        videos.onVideoRewarded.Add(_ => isRewarded = true);
        OpenVideo();
        Game.RunUntil(() => isRewarded);
    }

    private void OpenVideo()
    {
        AwaitVideo();
        Game.Click("action_2");
    }

    /// <summary>
    /// Waits for the service and the button alike, because the panel may show that a video is ready
    /// later than the service reports it.
    /// </summary>
    private void AwaitVideo() => Game.RunUntil(() =>
        Game.Service<RewardedVideoManager>().rewardedVideoAvailability && Game.Texts(Game.Element("action_2")) is ["Now"]);
}
