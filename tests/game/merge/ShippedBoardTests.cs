/*
 * Plays the board of the real game through the static MergeGame operations to check that progress
 * survives a restart and that a new player can get on. The helpers Merge and Tap assert that a
 * move is allowed before they make it, so a blocked merge or a waiting source fails the test at
 * once. The long simulation alternates TidyUp, which merges and clears the board, with one tap on
 * a source, and moves the clock on so that sources can refill.
 */
using static Quillanor.Game.MergeGame;

namespace Quillanor.Tests.Game;

public sealed class ShippedBoardTests
{
    [Fact]
    public void The_board_the_inventory_and_the_waiting_rewards_survive_a_restart()
    {
        using var game = TestGame.OnBoard("Flower1 Flower1 Tool3");
        // One item is put in each of three places: the merge leaves Flower2 on the board, Tool3
        // goes to the inventory and Chest2 waits as a reward.
        DoMoveSlot(game.Board, new(0, 0), new(1, 0));
        DoMoveToInventory(game.Board, new(2, 0), game.Service<InventoryStateManager>().GetInventory());
        game.Service<ResourceManager>().Credit(game.Item("Chest2"));
        game.Reopen();

        Assert.Equal(". Flower2 .", game.BoardText);
        Assert.True(game.Service<InventoryStateManager>().GetInventory().HasResource(game.Item("Tool3")));
        Assert.Contains(game.Item("Chest2"), game.Service<ResourceManager>().GetAvailableResources());
    }

    [Fact]
    public void The_opening_leads_to_both_first_sources_without_a_choice_of_cells()
    {
        using var game = TestGame.LoggedIn();
        var planters = game.Board.GetActiveMergeSlotsWithResourceData(game.Item("Planter2")).ToList();
        // Taking the rest of the list through Assert.Single proves that there are exactly two
        // active Planter2.
        Merge(game.Board, planters[0].Pos, Assert.Single(planters[1..]).Pos);
        Tap(game, Only("Planter3"));

        // The order matters: waking the sleeping Toolbox1 yields the Toolbox2 that the next round
        // drags onto its own sleeping twin, which makes Toolbox3.
        foreach (var item in (string[])["Flower1", "Toolbox1", "Toolbox2"])
            Merge(game.Board, Only(item), Only($"~{item}"));
        Assert.True(game.Board.GetSlot(Only("Toolbox3")).IsSpawning);

        // Fails if the item is missing or lies on the board twice, and so proves that the player
        // has no cells to choose between.
        Vector2Int Only(string item) => Assert.Single(game.Board.Enum(), cell => cell.Slot.Equals(game.Item(item))).Pos;
    }

    /// <summary>Taps the sources in turn, merges whatever fits, and hands in goods as they reach a task's size.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_first_chapter_of_taps_opens_the_board_and_never_waits_for_a_source(int seed)
    {
        const int Taps = 700;
        using var game = TestGame.LoggedIn(new HarnessOptions { Seed = seed });
        var (board, wallet) = (game.Board, game.Service<CurrencyManager>());
        wallet.Credit(CurrencyIds.Energy, Taps, default);
        var energyAtStart = wallet.GetAmount(CurrencyIds.Energy);

        for (var tap = 0; tap < Taps; tap++)
        {
            if (tap is 100 or 200)
                SpawnResourceOnEmptySlot(board, game.Item(tap == 100 ? "Tree3" : "Hive3"));
            TidyUp(game);
            // Sorting by name keeps the rotation steady while items move about. Each source gets
            // 40 taps in a row: with three sources, tap 85 gives 85 / 40 = 2 and picks the third.
            var sources = board.GetMergeSlotsWithSource()
                .Where(cell => CanDrag(cell.Slot))
                .OrderBy(cell => cell.Slot.Config!.Name)
                .ToList();
            Tap(game, sources[tap / 40 % sources.Count].Pos);
        }

        // This is the net cost, since TidyUp credits the currency it collects along the way.
        Assert.InRange(energyAtStart - wallet.GetAmount(CurrencyIds.Energy), 520, 660);
        Assert.InRange(board.Enum().Count(cell => !CanDrag(cell.Slot)), 0, 15);
        Assert.Contains(board.GetMergeSlotsWithSpawnableSource(), cell => Makes(cell.Slot, "Stone"));

        static bool Makes(MergeSlot source, string chain) =>
            source.GetLevelConfig().GetAllProduceItems().Exists(item => item.resourceConfig.ResourceId == chain);
    }

    private static void TidyUp(TestGame game)
    {
        var board = game.Board;
        // The pattern does not match null, so the loop ends when neither search finds a pair.
        // Sleeping items come first, because waking them opens up the board.
        while ((GreyPair() ?? board.GetMergeablePairPos([])) is var (from, to))
        {
            Merge(board, from, to);
            game.Clock.Advance(TimeSpan.FromSeconds(1));
        }
        foreach (var (pos, slot) in board.Enum().Where(cell => !cell.Slot.IsEmpty && CanDrag(cell.Slot)))
        {
            // Goods of level 6 and above leave the board without payment, as if handed in.
            // Currency items are cashed in from level 2, so those of level 1 stay to be merged.
            if (slot.GetLevelConfig().Sellable && slot.Level >= 6)
                DeleteMergeSlotResource(board, pos);
            else if (slot.GetLevelConfig().currencyReward != default && slot.Level >= 2)
                game.Service<CurrencyManager>().Credit(DoSpawnCurrency(board, pos).SpawnedCurrencies[0], default);
        }

        (Vector2Int, Vector2Int)? GreyPair() => GetSlotsByState(board, MergeSlot.State.Inactive)
            .Select(grey => board.GetMergeSlotFromBoard(grey.Slot.Item with { initialState = default }) is { } twin
                ? (twin.Pos, grey.Pos)
                : default((Vector2Int, Vector2Int)?))
            .FirstOrDefault(pair => pair != null);
    }

    /// <summary>
    /// UnlockAdjoiningSlots is a separate step after DoMoveSlot; without it the cells around the
    /// merged item would stay closed and the opening would get stuck.
    /// </summary>
    private static void Merge(MergeBoard board, Vector2Int from, Vector2Int to)
    {
        Assert.Equal(SlotReaction.Merge, CanMoveSlot(board, board.GetSlot(from), board.GetSlot(to)).SlotReaction);
        DoMoveSlot(board, from, to);
        UnlockAdjoiningSlots(board, board.Size, to);
    }

    private static void Tap(TestGame game, Vector2Int source)
    {
        var answer = game.Board.GetSlot(source).Config!.CanInteract(game.Board, source);
        Assert.Equal(SlotInteraction.Spawning, answer.SlotInteraction);
        DoSpawnFromSpawner(game.Board, source, game.Service<CurrencyManager>());
        game.Clock.Advance(TimeSpan.FromSeconds(1));
    }
}
