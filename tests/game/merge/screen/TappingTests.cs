/*
 * Plays taps on a laid-out merge board and checks what sources, chests, coins and elixirs do in
 * answer. A board is written as a string of cells, where a dot is an empty one, and the callback
 * given to Lay adjusts charges, stacks or times. Tests then act through Game.Click, Game.Use or
 * the Controller and compare slots, views, effects, floating texts and sounds. Slots change before
 * their animations end, so many assertions depend on how much time has run.
 */
namespace Quillanor.Tests.Game;

public sealed class TappingTests : BoardScenario
{
    private int Energy => Wallet.GetAmount(CurrencyIds.Energy);

    [Fact]
    public void The_first_tap_selects_a_source_and_the_second_throws_an_item()
    {
        Lay("Planter3 .");
        var before = Energy;
        Game.Click(Game.Cell(0, 0));
        Assert.Equal("Planter3 .", Game.BoardText);

        Game.Click(Game.Cell(0, 0));
        Assert.Equal(before - 1, Energy);
        Assert.Contains("mergeGetNewItems", Sounds);
        // At 0.2 seconds the flower is still in the air and its cell keeps the content hidden. It
        // has landed by 0.65 seconds, when the spawn effect shows, and that effect is gone by
        // 1.15.
        Game.Run(0.2);
        Assert.True(Assert.Single(InFlight).ScreenPoint.Y > View(1).ScreenPoint.Y + 50);
        Assert.False(View(1).ContentImage.Owner.Active);
        Game.Run(0.45);
        Assert.Equal([1], CellsWith(Looks.SpawnVFX));
        AssertSettlesOn("Planter3 Flower1");
        Game.Run(0.5);
        Assert.Empty(CellsWith(Looks.SpawnVFX));
    }

    [Fact]
    public void A_rare_product_is_praised()
    {
        Lay("Planter4 .");
        Game.Use(0, 0);
        Game.Run(0.7);
        Assert.Contains("Marvellous!", FloatingTexts);
    }

    [Fact]
    public void Without_energy_a_source_gives_nothing_and_asks_for_more()
    {
        Lay("Planter3 .");
        // The balance is emptied after Lay, so the source itself is left as it was laid and only
        // the missing energy stops it.
        SetBalance(CurrencyIds.Energy, 0);
        Game.Use(0, 0);

        Assert.True(Game.Service<PopupManager>().IsAnyPopupVisible);
        Assert.DoesNotContain("mergeGetNewItems", Sounds);
        AssertSettlesOn("Planter3 .");
    }

    /// <summary>
    /// The cases are a source with charges but no free cell, one with a free cell but no charges,
    /// and a chest that was not opened. The last number counts how often the premium event is
    /// raised during a single Game.Use, so the 2 of the spent source comes from one listener.
    /// </summary>
    [Theory]
    [InlineData("Planter3 Flower1", 5, "board_full", 0)]
    [InlineData("Planter3 .", 0, "recharging", 2)]
    [InlineData("Chest1 .", 5, "Locked", 1)]
    public void A_source_that_cannot_produce_says_why(string board, int charges, string reason, int offers)
    {
        Lay(board, laid => laid.Slots[0, 0].Charges = charges);
        var offered = 0;
        Controller.onClickSlotWithPremiumAction.Add(() => offered++);
        Game.Use(0, 0);

        Assert.Equal([Text(reason)], FloatingTexts);
        Assert.Equal(offers, offered);
        AssertSettlesOn(board);
    }

    [Fact]
    public void An_emptied_source_shows_its_refill_even_while_another_one_refills_sooner()
    {
        Lay("Planter3 Planter3 .", board =>
        {
            // The second source last produced five seconds ago and still has charges, so its
            // refill is due before that of the first, which loses its only charge in this test.
            board.Slots[0, 0].Charges = 1;
            (board.Slots[1, 0].Charges, board.Slots[1, 0].LastProduced) = (3, Clock.Now.AddSeconds(-5));
        });
        List<MergeSlot> emptied = [];
        Controller.onSpawnerEmptied.OnEventRaised.Add(emptied.Add);
        Game.Use(0, 0);
        Assert.Equal([Slot(0)], emptied);
        Assert.Equal([Text("loading")], Game.Texts(Game.Cell(0, 0)));
        Assert.Equal([1], CellsWith(Looks.ActiveSpawnerFX));

        Game.Run(5);
        // About half full after five seconds, which fits a refill of some ten seconds. A bar that
        // followed the neighbour would be five seconds further on and out of this range.
        Assert.InRange(Game.Cell(0, 0).GetBelow<ImageFillByTime>()!.image.FillAmount, 0.45f, 0.6f);
        Game.Run(5.2);
        Assert.Equal([0, 1], CellsWith(Looks.ActiveSpawnerFX));
        Assert.Empty(CellsWith(Looks.SpawnerProducingFX));
    }

    [Fact]
    public void Chests_open_one_at_a_time_and_vanish_with_their_last_item()
    {
        Lay("Chest1 Chest1 . . . . .");
        Controller.StartOpenMergeItem(new(0, 0));
        // Only one chest may be opening, so this second request is turned down with a text and
        // leaves its chest unopened.
        Controller.StartOpenMergeItem(new(1, 0));
        Assert.Equal([Text("chestAlreadyOpens")], FloatingTexts);
        Assert.Equal([0], CellsWith(Looks.SpawnerProducingFX));
        Assert.Equal([1], CellsWith(Looks.NotOpenedIcon));

        Pass(seconds: 60);
        Assert.Equal([0], CellsWith(Looks.SpawnerGlow));
        // Five taps match the five free cells, so no tap fails for want of room and the last one
        // empties the chest.
        for (var tap = 0; tap < 5; tap++)
            Game.Use(0, 0);
        Assert.Contains(Text("empty"), FloatingTexts);
        // The slot is already empty while its view still shows the vanishing chest, which is
        // hidden within the next 0.9 seconds.
        Assert.True(Slot(0).IsEmpty && View(0).ContentImage.Owner.Active);
        Assert.Null(Selected);
        Game.Run(0.9);
        Assert.False(View(0).ContentImage.Owner.Active);
        // Of seven cells only that of the used-up chest is empty: the other chest and five items
        // fill the rest.
        Assert.Equal(6, Enumerable.Range(0, 7).Count(x => !Slot(x).IsEmpty));
    }

    [Fact]
    public void Collecting_a_coin_pays_it_and_leaves_nothing_selected()
    {
        Lay("Flower5 Coin3");
        // Both values are read before the tap, because collecting empties the slot that holds the
        // coin's worth.
        var (before, worth) = (Wallet.GetAmount(CurrencyIds.Coins), Slot(1).GetLevelConfig().currencyReward.amount);
        List<string> heard = [];
        Controller.onSelectedSlotChanged.Add(pos => heard.Add($"select {pos.X}"));
        Controller.onCollectResource.Add(item => heard.Add($"collect {item}"));
        Controller.onResetSelectedSlot.Add(() => heard.Add("reset"));
        Game.Use(1, 0);

        // The order matters to listeners: the coin is selected first, then collected, and the
        // selection is reset last.
        Assert.Equal(["select 1", "collect Coin3", "reset"], heard);
        Assert.Equal(before + worth, Wallet.GetAmount(CurrencyIds.Coins));
        Assert.Equal(worth, Scene.FindAll<ParticleImpulse>().Count);
        AssertSettlesOn("Flower5 .");
        Assert.Empty(CellsWith(Looks.SelectedFX));
    }

    /// <summary>
    /// The pile is the number of elixirs on the cell. Using one clears a pile of 1 and leaves one
    /// elixir of a pile of 2. The boosted Planter3 gives Flower2, where the plain one in the first
    /// test gives Flower1, and the WishingWell1 gets no boost.
    /// </summary>
    [Theory]
    [InlineData(1, ". Planter3 WishingWell1 Flower2")]
    [InlineData(2, "SourceBoost1 Planter3 WishingWell1 Flower2")]
    public void An_elixir_raises_ordinary_sources_until_it_is_used_up(int pile, string after)
    {
        Lay("SourceBoost1 Planter3 WishingWell1 .", board => board.Slots[0, 0].StackAmount = pile);
        Game.Use(0, 0);
        Assert.Equal([0], CellsWith(Looks.SourceBoosterParticles));
        Assert.Equal([1], CellsWith(Looks.BoostedSourceParticles));
        Game.Use(1, 0);
        Game.Run(2.5);
        // Fits a boost of two minutes: after 2.5 seconds 117.5 are left, shown as 117 whole
        // seconds.
        Assert.Equal(["01:57"], Game.Texts(Game.Cell(0, 0)));

        Game.Clock.Advance(TimeSpan.FromSeconds(120));
        Game.RunUntil(() => FloatingTexts.Contains(Text("empty")), seconds: 1.1);
        AssertSettlesOn(after);
        // Holds for the pile of 2 as well, so the elixir that is left does not start by itself.
        Assert.Empty(CellsWith(Looks.BoostedSourceParticles).Concat(CellsWith(Looks.SlotTimer)));
    }
}
