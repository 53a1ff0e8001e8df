/*
 * Calls the controller's actions on single cells directly, or clicks the button of waiting
 * rewards, and then compares wallet, board and view. A test lays a sketch first, because the game,
 * its controller and the wallet cannot be reached before that. Most finish with AssertSettlesOn,
 * which plays a second of animation before it compares. Game.Run plays frames, while
 * Game.Clock.Advance moves the calendar, which the board's timers notice in later frames.
 */
namespace Quillanor.Tests.Game;

public sealed class CellActionTests : BoardScenario
{
    private static readonly Vector2Int First = new(0, 0);

    private int Coins => Wallet.GetAmount(CurrencyIds.Coins);
    private int Gems => Wallet.GetAmount(CurrencyIds.Premium);

    [Fact]
    public void What_was_sold_is_bought_back_only_into_an_empty_cell()
    {
        Lay("Flower6 Tool1");
        var before = Coins;
        Controller.SellSlotItem(First);
        Assert.Equal(before + 6, Coins);

        // Cell 1 still holds Tool1, so this call must neither charge nor place anything. Only the
        // same call on the emptied cell 0 takes the 6 coins back.
        Controller.RestoreResource(new(1, 0), Game.Item("Flower6"));
        Assert.Equal(before + 6, Coins);
        AssertSettlesOn(". Tool1");

        Controller.RestoreResource(First, Game.Item("Flower6"));
        Assert.Equal(before, Coins);
        AssertSettlesOn("Flower6 Tool1");
    }

    /// <summary>
    /// Popping a bubble leaves the covered neighbour #Tool1 as it was, while activating a grey item
    /// uncovers it to ~Tool1.
    /// </summary>
    [Theory]
    [InlineData("@Flower4 #Tool1", "Flower4 #Tool1")]
    [InlineData("~Flower4 #Tool1", "Flower4 ~Tool1")]
    public void Gems_free_an_item_once_and_only_when_there_are_enough(string before, string after)
    {
        Lay(before);
        var isBubble = Slot(0).CurrentState == MergeSlot.State.Bubble;
        var price = (isBubble ? Slot(0).GetBubblePopPremiumCost() : Slot(0).GetActivatePremiumCost()).amount;
        Action<Vector2Int> free = isBubble ? Controller.PopBubbleWithPremium : Controller.ActivateItem;

        SetBalance(CurrencyIds.Premium, price - 1);
        free(First);
        AssertSettlesOn(before);

        // Twice the price could pay for both calls, so one price left over shows that the second
        // call, on an item already free, cost nothing.
        SetBalance(CurrencyIds.Premium, 2 * price);
        free(First);
        free(First);
        Assert.Equal(price, Gems);
        AssertSettlesOn(after);
        Assert.Equal(isBubble ? 1 : 0, Game.Board.GetActionCount(MergeBoard.Action.GetBubble));
        // A floating bubble has its content group shifted within the cell, so the freed item must
        // be back at the cell's own place and size.
        Assert.Equal(Vector3.Zero, View(0).ContentGroup.Owner.LocalPosition);
        Assert.Equal(Vector3.One, View(0).ContentGroup.Owner.LocalScale);
    }

    [Fact]
    public void Gems_skip_the_wait_of_a_source_and_of_a_chest()
    {
        Lay("Planter3 Chest2", board => board.Slots[0, 0].Charges = 0);
        var before = Gems;
        Controller.RechargeSourceWithPremium(First);
        Assert.Equal((before - 1, 40), (Gems, Slot(0).Charges));

        Controller.StartOpenMergeItem(new(1, 0));
        // The opening is started first so that there is a wait to skip. It costs 9 gems on top of
        // the 1 for recharging, 10 in all.
        Controller.FinishOpenItemWithPremium(new(1, 0));
        Game.Step(2);
        Assert.Equal(before - 1 - 9, Gems);
        Assert.Equal(1, Game.Service<MergeBoardStateManager>().OpenedResourcesCount);
        Assert.Equal([0, 1], CellsWith(Looks.ActiveSpawnerFX));
    }

    [Fact]
    public void A_new_bubble_is_selected_sends_its_light_floats_and_bursts_when_it_is_ignored()
    {
        Lay("Flower5 .");
        Controller.SpawnResourceOnFreeSlot(Game.Item("@Flower5"), First);
        Assert.Equal(new Vector2Int(1, 0), Selected);
        Assert.Equal([Text("found_bubble")], FloatingTexts);

        // This stops in the middle of the animation: the light is still in flight, and the bubble
        // hangs half a cell up with its picture scaled to 0.56.
        Game.Run(1.35);
        Assert.Same(Looks.FlyingLight, Assert.Single(InFlight).GetBelow<Image>()!.Sprite);
        Assert.Equal(0.56f, View(1).ContentImage.Owner.LocalScale.X, 0.001f);
        Assert.Equal(Controller.UIBoard.CellSize / 2, View(1).ContentGroup.Owner.LocalPosition.Y, 1f);
        Near.Equal(View(1).ScreenPoint, View(1).GetSceneObject(Looks.SelectedFX)!.ScreenPoint);

        Game.Clock.Advance(TimeSpan.FromSeconds(60));
        Game.RunUntil(() => CountOf(Looks.BubblePopVFX) == 1, seconds: 1.1);
        AssertSettlesOn("Flower5 Coin1");
    }

    [Fact]
    public void Waiting_rewards_go_to_the_board_newest_first_while_there_is_room()
    {
        Lay(". .");
        var resources = Game.Service<ResourceManager>();
        Assert.False(Game.IsShown("reward"));
        foreach (var reward in new[] { "Tool1", "Coin1", "Coin1" })
            resources.Credit(Game.Item(reward));
        Game.Run(0.5);
        Assert.Equal(["3"], Game.Texts(Game.Element("reward")));

        // The two coins came last and fill both cells. The third tap finds no room, so Tool1 keeps
        // waiting.
        for (var tap = 0; tap < 3; tap++)
            Game.Click("reward");
        Assert.Contains(Text("board_full"), FloatingTexts);
        AssertSettlesOn("Coin1 Coin1");

        // The next reward arrives while the button is folding away.
        Controller.DeleteSlotItem(First);
        // Tool1 is the last reward waiting, so taking it starts the folding. Gem1 must then bring
        // the button back with its own picture.
        Game.Click("reward");
        resources.Credit(Game.Item("Gem1"));
        AssertSettlesOn("Tool1 Coin1");
        Assert.Same(Game.Item("Gem1").Sprite, Game.Element("resource_icon", Game.Element("reward")).Require<Image>().Sprite);
    }
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_waiting_rewards_button_keeps_still_while_a_pointer_rests_on_its_row(bool taking)
    {
        Lay(". .");
        var resources = Game.Service<ResourceManager>();
        if (taking)
        {
            resources.Credit(Game.Item("Coin1"));
            Game.Run(1);
        }
        var tasks = Game.Element("task_list");
        var at = tasks.ScreenPoint;

        // Taking the last reward or winning the first moves the tasks beside the button, unless a pointer rests there.
        Game.Runtime.Input.Move(Harness.CenterOf(tasks));
        Game.Run(0.1);
        if (taking)
            Game.Click("reward");
        else
            resources.Credit(Game.Item("Coin1"));
        Game.Run(1);
        // With the pointer resting there, an emptied button stays shown and a newly needed one
        // stays hidden, so the tasks have not moved.
        Assert.Equal((taking, at), (Game.IsShown("reward"), tasks.ScreenPoint));
        if (taking)
            Assert.Empty(Game.Texts(Game.Element("reward")));

        // Once the pointer leaves the row, the delayed change happens and the tasks move.
        Game.Runtime.Input.Move(Screen.Center);
        Game.Run(1);
        Assert.Equal(!taking, Game.IsShown("reward"));
        Assert.NotEqual(at, tasks.ScreenPoint);
    }
}
