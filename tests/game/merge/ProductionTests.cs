/*
 * Checks what sources, chests, boosters and bubbles do when tapped and as time passes, along with
 * the odds and prices shown for them. A test lays out a board, sets charges or deadlines by hand,
 * moves the clock, and then calls the game's rules directly. Refills are worked out from the time
 * elapsed when charges are asked for, while boosts and bubbles change only when the tick and pop
 * calls are made, so those must follow each wait. Boosts are started through a helper at the end,
 * because asking an item only offers the effect.
 */
using static Quillanor.Game.MergeGame;
using static Quillanor.Tests.Game.MergeBench;

namespace Quillanor.Tests.Game;

public sealed class ProductionTests
{
    /// <summary>
    /// The answer depends on the item's state and on its surroundings: Pot2 spawns beside a free
    /// cell but reports a full board beside #, and Pot1 answers nothing because only Pot2 and above
    /// produce.
    /// </summary>
    [Theory]
    [InlineData("Pot2 .", SlotInteraction.Spawning)]
    [InlineData("Pot2 #", SlotInteraction.SpawnerBoardFull)]
    [InlineData("~Pot2 .", SlotInteraction.Nothing)]
    [InlineData("Pot1 .", SlotInteraction.Nothing)]
    [InlineData("Chest1 .", SlotInteraction.SpawnerClosed)]
    [InlineData("Coin1", SlotInteraction.SpawningCurrency)]
    [InlineData("@Coin1", SlotInteraction.Nothing)]
    [InlineData("Wand1", SlotInteraction.Nothing)]
    [InlineData("Sun1", SlotInteraction.StartSourceBooster)]
    [InlineData("@Sun1", SlotInteraction.Nothing)]
    public void A_tap_is_answered_by_the_item(string layout, SlotInteraction answer)
    {
        using var bench = new MergeBench(layout);
        Assert.Equal(answer, bench.Ask(0));
    }

    /// <summary>
    /// A third of the 12 stored is 4, and it counts only when a refill begins. From 3, 150 seconds
    /// hold two cycles of 60, giving 3 + 2 + 2 = 7 with 30 seconds carried over; an hour fills it
    /// to 12. From 4 nothing is added, and the timer moves up to now, so idle time is not saved up.
    /// </summary>
    [Theory]
    [InlineData(3, 150, 7, 30)]
    [InlineData(3, 3600, 12, 0)]
    [InlineData(4, 3600, 4, 0)]
    [InlineData(0, 59, 0, 59)]
    public void A_source_refills_only_from_below_a_third(int charges, int seconds, int after, int secondsTowardsNext)
    {
        using var bench = new MergeBench("Pot2");
        (bench[0].Charges, bench[0].LastProduced) = (charges, Clock.Now);
        bench.Wait(seconds);
        Assert.Equal(after, CalculateAndGetCharges(bench.Board, At(0)));
        Assert.Equal(secondsTowardsNext, (Clock.Now - bench[0].LastProduced).TotalSeconds);
    }

    [Fact]
    public void Cycles_follow_each_other_until_the_last_repeats_and_start_over_after_a_while()
    {
        using var bench = new MergeBench("Pot2");
        bench[0].GetLevelConfig().cyclesList = [new(10, 1), new(20, 2), new(40, 3)];
        bench[0].Charges = 0;
        Assert.Equal(SlotInteraction.SpawnerEmpty, bench.Ask(0));

        // 110 seconds hold the three cycles and the last one once more, which gives 9 charges.
        bench.Wait(10 + 20 + 40 + 40);
        Assert.Equal(1 + 2 + 3 + 3, CalculateAndGetCharges(bench.Board, At(0)));

        // After this long pause the list begins again, so an emptied source waits 10 seconds, the
        // length of the first cycle, and not 40.
        bench.Wait(300);
        (bench[0].Charges, bench[0].LastProduced) = (0, Clock.Now);
        CalculateCharges(bench.Board, At(0));
        Assert.Equal(Clock.Now.AddSeconds(10), bench[0].GetNextProductionTime());

        // The first premium recharge adds one charge, and having been used once it offers two the
        // next time.
        bench[0].Recharge(bench[0].GetPremiumRechargeAmount());
        Assert.Equal((1, 1, 2), (bench[0].Charges, bench[0].TotalRecharges, bench[0].GetPremiumRechargeAmount()));
    }

    [Fact]
    public void Of_two_sources_that_refill_together_the_later_is_next()
    {
        using var bench = new MergeBench("Pot2 Pot2 Pot2 Pot2");
        bench[0].Charges = bench[1].Charges = bench[2].Charges = 0;
        // The first two stay tied and the third is a second behind them. The fourth keeps its 5
        // starting charges, so it is not waiting for a refill.
        bench[2].LastProduced += TimeSpan.FromSeconds(1);
        Assert.Equal(At(1), bench.Board.GetNextRechargedSlot()?.Pos);
    }

    [Fact]
    public void A_tap_that_cannot_be_paid_or_placed_changes_nothing()
    {
        // Two items fill both cells, so there is no room for a product.
        using var bench = new MergeBench("Pot2 Rock1");
        var before = bench.Main.Serialize();
        Assert.Empty(bench.Produce(0).RemovedCurrencies);
        Assert.Equal(100, bench.Wallet.GetAmount(CurrencyIds.Energy));

        // The board is still full, yet the lack of energy is what gets reported. The wallet is not
        // part of the board's saved text, so emptying it leaves the comparison valid.
        bench.Wallet.Debit(CurrencyIds.Energy, 100, default);
        Assert.Equal([new(CurrencyIds.Energy, 1)], bench.Produce(0).MissingCurrencies);
        Assert.Equal(before, bench.Main.Serialize());
    }

    [Fact]
    public void The_last_charge_and_the_last_energy_are_noted_but_a_free_tap_is_not()
    {
        using var bench = new MergeBench("Pot2 Chest1 . .");
        List<CurrencyAmount> missed = [];
        bench.Wallet.onMissingCurrency.Add(missed.Add);
        // One energy and one charge are left, so the next tap takes the last of both.
        bench.Wallet.Debit(CurrencyIds.Energy, 99, default);
        bench[0].Charges = 1;

        bench.Produce(0);
        // The chest costs 0, so this tap adds no second entry to the list although the energy is
        // gone.
        bench.Produce(1);

        Assert.Equal((0, 1), (bench[0].Charges, bench[0].CountEmptied));
        Assert.Equal(1, bench.Wallet.CurrenciesGoneEmpty[CurrencyIds.Energy]);
        Assert.Equal([new(CurrencyIds.Energy, 1)], missed);
    }

    [Fact]
    public void A_chest_reports_itself_used_up_with_its_last_item()
    {
        using var bench = new MergeBench("Chest1 . .");
        Assert.Empty(bench.Produce(0).RemovePositions);
        Assert.Equal([At(0)], bench.Produce(0).RemovePositions);
    }

    /// <summary>
    /// The boost adds two levels: Seed1 becomes Seed3, Seed5 stops at 6 where its chain ends, and
    /// the special source keeps its plain Rock2.
    /// </summary>
    [Theory]
    [InlineData("Pot2", "Seed3")]
    [InlineData("Chest1", "Seed6")]
    [InlineData("Well1", "Rock2")]
    public void A_boost_raises_products_up_to_their_last_level_but_not_those_of_a_special_source(string source, string product)
    {
        using var bench = new MergeBench($"Sun1 {source} .");
        StartBoost(bench, 0);
        bench.Produce(1);
        Assert.Equal($"Sun1 {source} {product}", bench.Text);
    }

    /// <summary>
    /// Covers both directions: the running booster dropped on the idle one, and the idle one
    /// dropped on it. In either case the deadline must end up on the pile.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void A_boost_uses_up_one_booster_even_if_it_joins_a_pile_meanwhile(int from, int to)
    {
        using var bench = new MergeBench("Sun1 Sun1");
        StartBoost(bench, 0);
        bench.Drop(from, to);
        bench.Wait(59);
        Assert.False(DoTick(bench.Board).ChangedGlobalEffect);
        Assert.Equal(SlotInteraction.Nothing, bench.Ask(to));

        bench.Wait(1);
        var tick = DoTick(bench.Board);
        Assert.True(tick.ChangedGlobalEffect);
        // The cell is reported although one booster is still left in it, which the second boost
        // below then uses up.
        Assert.Equal([At(to)], tick.RemovedPositions);

        StartBoost(bench, to);
        bench.Wait(60);
        DoTick(bench.Board);
        Assert.Equal(". .", bench.Text);
    }

    [Fact]
    public void A_clock_that_is_set_back_makes_no_wait_longer_than_its_full_length()
    {
        using var bench = new MergeBench("Pot2 Chest1 Sun1 @Seed1");
        bench[0].Charges = 0;
        bench[1].OpenAt = Clock.Now.AddSeconds(300);
        StartBoost(bench, 2);

        bench.Clock.Advance(TimeSpan.FromDays(-365));
        // The first tick after the jump pulls the boost's end back within its full length and
        // reports the change; the second finds nothing more to correct.
        Assert.True(DoTick(bench.Board).ChangedGlobalEffect);
        Assert.False(DoTick(bench.Board).ChangedGlobalEffect);
        Assert.False(bench[1].IsOpened);

        // The longest wait here is the chest's 300 seconds, so 301 must end them all, a year's
        // jump notwithstanding.
        bench.Wait(301);
        DoTick(bench.Board);
        PopIgnoredBubbles(bench.Board, 60, bench.Item("Coin1"));
        Assert.Equal("Pot2 Chest1 . Coin1", bench.Text);
        Assert.True(HasCharges(bench.Board, At(0)));
        Assert.True(bench[1].IsOpened);
        Assert.Equal(0, bench.Board.mergeBoardEffects.GetCurrentEffectSourceSpawnLevel());
    }

    /// <summary>The clock runs every second for as long as the board is open, so what it makes stays behind as garbage.</summary>
    [Fact]
    public void The_board_s_clock_makes_nothing_for_each_cell()
    {
        using var bench = new MergeBench(string.Join(" / ", Enumerable.Repeat("Pot2 Chest1 Sun1 Seed1 Pot2 Chest1 .", 9)));
        StartBoost(bench, 2);
        var coin = bench.Item("Coin1");
        // A first round keeps one-time costs, such as compiling the methods, out of the
        // measurement. The coin is looked up beforehand for the same reason.
        Tick();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Tick();
        // The board has 9 rows of 7, so 2048 bytes come to about 32 for each of its 63 cells.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 2048);

        void Tick()
        {
            DoTick(bench.Board);
            PopIgnoredBubbles(bench.Board, 60, coin);
        }
    }

    [Fact]
    public void Sets_are_used_in_turn_and_pass_over_what_is_undiscovered()
    {
        using var bench = new MergeBench();
        var source = new ResourceSpawnConfig { Sets = [.. bench.Items("Rock3 Seed2 Coin1").Select(item => Set((item, 1)))] };
        // Turn 7 lies past the end and stays with the last set; wrapping round three sets would
        // have given Seed2.
        Assert.Equal("Rock3 Seed2 Coin1 Coin1", Productions(0, 1, 2, 7));

        source.SpawnOnlyDiscovered = true;
        // The level below the product is what decides here: Seed2 gets through because Seed1 is
        // known, while Rock3 is passed over although it is itself discovered, since Rock2 is not.
        bench.Discover("Seed1 Rock3");
        Assert.Equal("Seed2 Seed2 Coin1 Coin1", Productions(0, 1, 2, 7));

        string Productions(params int[] turns) => string.Join(' ', turns.SelectMany(source.GetNextSpawns));
    }

    [Fact]
    public void The_chances_shown_are_those_of_the_last_set_and_are_what_is_drawn()
    {
        using var bench = new MergeBench();
        var (first, common, rare) = (bench.Item("Coin1"), bench.Item("Seed1"), bench.Item("Rock2"));
        var source = new ResourceSpawnConfig { Sets = [Set((first, 1), (rare, 1)), Set((common, 3), (rare, 1))] };

        Assert.Equal([first, rare, common], source.GetAllProduceItems());
        // In the last set Rock2 has 1 of 4 and Seed1 has 3 of 4. Coin1 occurs only in the earlier
        // set and is shown as 100, not as its half share there.
        Assert.Equal([100, 25, 75], source.GetAllProduceItems().Select(source.GetSpawnChanceInPercent));
        // Turns start at 1 to skip the first set. A quarter of 2000 is 500, and the band allows
        // about three standard deviations either way.
        Assert.InRange(Enumerable.Range(1, 2000).Count(turn => source.GetNextSpawns(turn)[0] == rare), 440, 560);
    }

    /// <summary>
    /// Bands include their lower end but not their upper: 5 is already "lucky", and 10 is in
    /// neither. A level 1 item gets no text even when its chance lies within a band.
    /// </summary>
    [Theory]
    [InlineData(4.9f, 2, "rare")]
    [InlineData(5, 2, "lucky")]
    [InlineData(10, 2, null)]
    [InlineData(1, 1, null)]
    public void A_chance_at_the_end_of_a_band_belongs_to_the_next(float chance, int level, string? text)
    {
        using var bench = new MergeBench();
        bench.Main.config.SpawnChanceTexts =
        [
            new() { Chance = new(0, 5), InfoDefinition = new() { popoutText = "rare" } },
            new() { Chance = new(5, 10), InfoDefinition = new() { popoutText = "lucky" } },
        ];
        Assert.Equal(text, bench.Main.config.GetSpawnText(chance, level)?.popoutText);
    }

    /// <summary>
    /// Several rows sit on either side of a step: one second past a minute raises the price from 1
    /// to 3, and one past four hours from 300 to 333, while half a second past 1200 adds nothing. A
    /// negative wait still costs 1.
    /// </summary>
    [Theory]
    [InlineData(-600, 1)]
    [InlineData(60, 1)]
    [InlineData(61, 3)]
    [InlineData(600, 21)]
    [InlineData(1200, 53)]
    [InlineData(1200.5, 53)]
    [InlineData(1800, 65)]
    [InlineData(2400, 77)]
    [InlineData(3600, 106)]
    [InlineData(10800, 255)]
    [InlineData(14400, 300)]
    [InlineData(14401, 333)]
    public void Skipping_a_wait_costs_more_the_longer_it_is(double seconds, int gems) =>
        Assert.Equal(gems, GetSourceRechargePremiumCost(TimeSpan.FromSeconds(seconds)));

    /// <summary>
    /// Does what the screen does after a tap: registers the effect on the board and gives the slot
    /// the same end time. Both are needed, since the effect raises the products and the slot's
    /// deadline uses up the booster. Fails unless the item offers just one effect.
    /// </summary>
    private static void StartBoost(MergeBench bench, int x)
    {
        var boost = Assert.Single(bench[x].Config!.CanInteract(bench.Board, At(x)).EffectsSourceSpawnLevel);
        bench.Board.mergeBoardEffects.SourceSpawnLevels.Add(boost);
        bench[x].ReduceStackAt = boost.endBoosterAt;
    }
}
