/*
 * Tests the rules of the merge board on small boards written as text. A MergeBench lays out a line
 * such as "Seed1 ~Seed1", a rule from MergeGame is applied to it, and the board is written out
 * again and compared. In the notation a dot is an empty cell, "#" a covered or locked one, "~" an
 * item that is uncovered but not yet free, "@" a bubble, and "/" starts a new row. Cells are
 * counted from 0, from the left.
 */
using static Quillanor.Game.MergeGame;
using static Quillanor.Tests.Game.MergeBench;

namespace Quillanor.Tests.Game;

public sealed class BoardRulesTests
{
    /// <summary>
    /// Each case drops the first cell on the second. The last value is the board afterwards, or
    /// null if it looks the same, which is also true of a swap of two equal items. A wand lifts
    /// Seed3 to Seed5, but only changes places with Seed4.
    /// </summary>
    [Theory]
    [InlineData("Seed1 .", SlotReaction.Move, ". Seed1")]
    [InlineData("@Seed1 .", SlotReaction.Move, ". @Seed1")]
    [InlineData(". Seed1", SlotReaction.Nothing, null)]
    [InlineData("Seed1 Seed1", SlotReaction.Merge, ". Seed2")]
    [InlineData("Seed1 ~Seed1", SlotReaction.Merge, ". Seed2")]
    [InlineData("Seed1 ~Seed2", SlotReaction.Nothing, null)]
    [InlineData("Seed1 #Seed1", SlotReaction.Nothing, null)]
    [InlineData("~Seed1 Seed1", SlotReaction.Nothing, null)]
    [InlineData("Seed1 Rock1", SlotReaction.Swap, "Rock1 Seed1")]
    [InlineData("Seed6 Seed6", SlotReaction.Swap, null)]
    [InlineData("@Seed1 Seed1", SlotReaction.Swap, "Seed1 @Seed1")]
    [InlineData("Seed1 @Seed1", SlotReaction.Swap, "@Seed1 Seed1")]
    [InlineData("Chest1 Chest1", SlotReaction.Merge, ". Chest2")]
    [InlineData("Wand1 Seed3", SlotReaction.Merge, ". Seed5")]
    [InlineData("Wand1 Rock2", SlotReaction.Merge, ". Rock3")] // two levels up, but the chain ends
    [InlineData("Wand1 Rock3", SlotReaction.Swap, "Rock3 Wand1")]
    [InlineData("Wand1 Seed4", SlotReaction.Swap, "Seed4 Wand1")]
    [InlineData("Wand1 Coin1", SlotReaction.Swap, "Coin1 Wand1")]
    [InlineData("Wand1 Pot1", SlotReaction.Swap, "Pot1 Wand1")]
    [InlineData("Wand1 ~Seed1", SlotReaction.Nothing, null)]
    [InlineData("Wand1 Wand2", SlotReaction.Stack, ". Wand2")]
    [InlineData("Sun1 Seed1", SlotReaction.Swap, "Seed1 Sun1")]
    [InlineData("Shears1 Seed1 . .", SlotReaction.Swap, "Seed1 Shears1 . .")]
    [InlineData("Shears1 Pot3 . .", SlotReaction.Swap, "Pot3 Shears1 . .")]
    public void A_drop_does_what_it_announces(string before, SlotReaction reaction, string? after)
    {
        using var bench = new MergeBench(before);
        // The announcement is asked for before the drop, so both must come to the same result from
        // the same board.
        Assert.Equal(new SlotReactionResult(reaction), CanMoveSlot(bench.Board, bench[0], bench[1]));
        bench.Drop(0, 1);
        Assert.Equal(after ?? before, bench.Text);
    }

    [Fact]
    public void A_split_needs_room_for_its_copies_and_uses_one_booster_of_a_pile()
    {
        using var bench = new MergeBench("Shears1 Shears1 Seed4 Rock1");
        // Piles the two boosters up in cell 1, which leaves only cell 0 free. Splitting Seed4
        // needs two free cells, so it is refused until the rock is gone.
        bench.Drop(0, 1);
        Assert.Equal(new SlotReactionResult(SlotReaction.Nothing, "board_full"), CanMoveSlot(bench.Board, bench[1], bench[2]));

        DeleteMergeSlotResource(bench.Board, At(3));
        var copies = DoMoveSlot(bench.Board, At(1), At(2)).SpawnedResources;

        Assert.Equal("Seed3 Shears1 Seed3 Seed3", bench.Text);
        // Sorted, because it does not matter which copy lands where.
        Assert.Equal([0, 3], copies.Select(copy => copy.Pos.X).Order());
        Assert.Equal(1, bench[1].StackAmount);
    }

    [Fact]
    public void A_merged_source_is_charged_anew_but_remembers_what_it_has_produced()
    {
        using var bench = new MergeBench("Pot2 Pot2 .");
        bench.Produce(1);
        bench.Drop(0, 1);
        bench.Drop(1, 0);
        // The second drop only moves the merged pot. It has reached level 3 with five charges, and
        // the one item produced before the merge is still counted.
        Assert.Equal((3, 5, 1), (bench[0].Level, bench[0].Charges, bench[0].AmountSpawned));
    }

    [Fact]
    public void Merging_closes_an_opening_chest_again_and_leaves_an_opened_one_alone()
    {
        using var bench = new MergeBench("Chest1 Chest1 Chest1");
        bench.Open(0);
        bench[2].OpenAt = Clock.Now.AddSeconds(300);
        // Chest 0 is already open, so an equal chest changes places with it and does not merge.
        Assert.Equal(SlotReaction.Swap, CanMoveSlot(bench.Board, bench[1], bench[0]).SlotReaction);
        Assert.True(bench.Board.IsAnyResourceOpening());

        bench.Drop(1, 2);
        // Waits past the old opening time. If the merged chest had kept it, it would be open by
        // now.
        bench.Wait(301);
        Assert.Equal(SlotInteraction.SpawnerClosed, bench.Ask(2));
    }

    [Fact]
    public void A_merge_uncovers_its_four_neighbours_but_no_corner_and_no_wall()
    {
        using var bench = new MergeBench("#Seed1 #Seed2 #Seed1 / #Seed3 Rock1 # / #Seed1 @Seed1 #Seed1");
        var uncovered = UnlockAdjoiningSlots(bench.Board, bench.Board.Size, new Vector2Int(1, 1)).UnlockedPositions;

        // Of the four neighbours of the middle cell, only the two covered items change. The wall
        // and the bubble stay as they are.
        Assert.Equal([new(0, 1), new(1, 0)], uncovered);
        Assert.Equal("#Seed1 ~Seed2 #Seed1 / ~Seed3 Rock1 # / #Seed1 @Seed1 #Seed1", bench.Text);
        // A cell in the corner has just two neighbours, as positions beyond the edge are left out.
        Assert.Equal([new(1, 2), new(2, 1)], GetAdjoiningSlotPositions(bench.Board.Size, new Vector2Int(2, 2)));
    }

    [Theory]
    [InlineData("", true, "Seed2 Rock1 / Seed2 ~Rock1")]
    [InlineData("Seed2", true, ". Rock1 / Seed2 ~Rock1")]
    [InlineData("Seed2 Rock1 Seed2", true, ". . / . ~Rock1")]
    [InlineData("Rock1 Rock1 Seed2", false, "Seed2 . / Seed2 ~Rock1")]
    public void A_delivery_takes_one_free_cell_for_each_item(string wanted, bool isThere, string after)
    {
        using var bench = new MergeBench("Seed2 Rock1 / Seed2 ~Rock1");
        Assert.Equal(isThere, HasResourcesOnBoard(bench.Board, bench.Items(wanted)));
        // Removal does not look ahead: it takes items in the order wanted and stops at the first
        // one missing. In the last case one rock goes, the second is not free, and the seeds stay.
        // Ask HasResourcesOnBoard first if it must be all or nothing.
        RemoveResourcesFromBoard(bench.Board, bench.Items(wanted));
        Assert.Equal(after, bench.Text);
    }

    [Fact]
    public void Withdrawing_a_chain_clears_it_in_every_state()
    {
        using var bench = new MergeBench("Seed2 Rock1 @Seed3 #Seed1");
        var removed = RemoveAllResourcesFromBoardWithResourceConfig(bench.Board, [bench.Chains.FindById("Seed")!]);
        // The free seed, the bubble and the covered seed all go; only the rock, from another
        // chain, remains.
        Assert.Equal([At(0), At(2), At(3)], removed.RemovedPositions);
        Assert.Equal(". Rock1 . .", bench.Text);
    }

    [Fact]
    public void A_bubble_lasts_its_time_to_the_second()
    {
        using var bench = new MergeBench(". #");
        SpawnResourceOnEmptySlot(bench.Board, bench.Item("@Seed3"));
        bench.Wait(59);
        // After 59 seconds the bubble stays. At exactly 60 it pops and leaves the coin in its
        // place.
        Assert.Empty(PopIgnoredBubbles(bench.Board, 60, bench.Item("Coin1")).ChangedPositions);
        bench.Wait(1);
        Assert.Equal([At(0)], PopIgnoredBubbles(bench.Board, 60, bench.Item("Coin1")).ChangedPositions);
        Assert.Equal("Coin1 #", bench.Text);
    }

    [Theory]
    [InlineData("Seed1", 14, 44, 0)]
    [InlineData("Seed4", 46, 140, 0)]
    [InlineData("Seed5", 68, 205, 5)]
    [InlineData("Wand1", 0, 0, 0)]
    public void Prices_grow_with_the_level(string item, int pop, int activate, int sale)
    {
        using var bench = new MergeBench(item);
        Assert.Equal((pop, activate), (bench[0].GetBubblePopPremiumCost().amount, bench[0].GetActivatePremiumCost().amount));
        // The prices are read first, because the sale empties the cell. An item worth nothing
        // still reports an entry of 0 coins.
        Assert.Equal([new(CurrencyIds.Coins, sale)], SellMergeSlotResource(bench.Board, At(0)).AddedCurrencies);
    }

    [Fact]
    public void The_inventory_takes_no_bubble_skips_its_locked_cells_and_gives_back_only_where_there_is_room()
    {
        using var bench = new MergeBench("@Seed1 Seed2 Pot2");
        var inventory = bench.Inventory.GetInventory();
        // A charge count set by hand shows later whether the pot kept its state on the way into
        // the bag and back.
        bench[2].Charges = 1;
        for (var x = 0; x < 3; x++)
            DoMoveToInventory(bench.Board, At(x), inventory);
        // The bubble was refused, and the pot passed over the locked middle cell to reach the
        // third.
        Assert.Equal("Seed2 / # / Pot2", BoardNotation.Write(inventory, new Vector2Int(1, 3)));

        // Two cells are free on the board and the rock takes one, so the pot fills the last and
        // the seed finds no room.
        SpawnResourceOnEmptySlot(bench.Board, bench.Item("Rock1"));
        Assert.Equal(ChangeBoardResult.Success, MoveToOtherBoard(new Vector2Int(0, 2), inventory, bench.Board));
        Assert.Equal(ChangeBoardResult.SlotEmpty, MoveToOtherBoard(new Vector2Int(0, 2), inventory, bench.Board));
        Assert.Equal(ChangeBoardResult.BoardFull, MoveToOtherBoard(new Vector2Int(0, 0), inventory, bench.Board));
        Assert.Equal(1, bench.Board.GetMergeSlotFromBoard(bench.Item("Pot2"))!.Slot.Charges);
    }

    /// <summary>
    /// In the second case one Seed1 is needed and two are there, yet both are left alone and the
    /// rocks are suggested. In the third, two items that are not free cannot be merged with each
    /// other.
    /// </summary>
    [Theory]
    [InlineData("~Seed1 Rock1 Seed1", "", "2>0", 1, 2)]
    [InlineData("Seed1 Seed1 Rock1 Rock1", "Seed1", "2>3", 2, null)]
    [InlineData("~Seed1 ~Seed1 Wand1 Pot2 Seed2", "", null, 4, 4)]
    public void Hints_leave_alone_what_tasks_need(string layout, string needed, string? merge, int? spare, int? sellable)
    {
        using var bench = new MergeBench(layout);
        var required = bench.Items(needed);
        // The pattern does not match null, so a missing pair turns into null instead of failing.
        Assert.Equal(merge, bench.Board.GetMergeablePairPos(required) is var (from, to) ? $"{from.X}>{to.X}" : null);
        Assert.Equal(spare, bench.Board.GetPosNotRequired(required, onlySellable: false)?.X);
        Assert.Equal(sellable, bench.Board.GetPosNotRequired(required, onlySellable: true)?.X);
    }

    /// <summary>
    /// The well is suggested as long as a free Rock3 is lacking. One that is not free does not
    /// count, and one is too few when two are needed. Once nothing is lacking, the choice falls on
    /// the pot.
    /// </summary>
    [Theory]
    [InlineData("Pot2 Well1", "Rock3", 1)]
    [InlineData("Pot2 Well1 ~Rock3", "Rock3", 1)]
    [InlineData("Pot2 Well1 Rock3", "Rock3", 0)]
    [InlineData("Pot2 Well1 Rock3", "Rock3 Rock3", 1)]
    [InlineData("Chest1 ~Pot2 Pot1", "Seed1", null)]
    public void The_suggested_source_makes_what_is_lacking(string layout, string needed, int? source)
    {
        using var bench = new MergeBench(layout);
        Assert.Equal(source, bench.Board.GetPosSourceWithHighestPriority(bench.Items(needed))?.X);
    }

    [Theory]
    [InlineData("Seed1 Weed1")]
    [InlineData("Seed7")]
    [InlineData("Seed")]
    [InlineData("Seed1 . / .")]
    [InlineData("")]
    public void A_layout_that_cannot_be_laid_is_refused(string layout)
    {
        using var bench = new MergeBench();
        bench.Main.config.layout = layout;
        // Single demands exactly one problem for each layout, so one mistake may not be reported
        // twice.
        Assert.StartsWith("layout: ", Assert.Single(bench.Main.config.FindProblems()));
    }
}
