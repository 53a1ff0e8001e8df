/*
 * Changes a board's cells in place and reports what was touched. Most methods pick cells, alter
 * their slots at once and return the positions in a result; selling returns the value instead.
 * Nothing here credits a wallet, so paying out a reported value or reward is left to the caller.
 */
using static Quillanor.Game.MergeSlot;

namespace Quillanor.Game;

public static partial class MergeGame
{
    /// <summary>Places an item on a random free cell, if there is one.</summary>
    public static DoSpawnResult SpawnResourceOnEmptySlot(MergeBoard board, ResourceData resourceData)
    {
        // A full board gives a result without positions, by which DoSpawnFromSpawner knows to take
        // neither charge nor payment.
        if (board.GetRandomEmptySlotWithState(State.Active) is not { } free)
            return new DoSpawnResult();
        free.Slot.Place(resourceData);
        return new DoSpawnResult { SpawnedPositions = [free] };
    }

    /// <summary>Takes one cell for each listed item, and stops at the first that is not there.</summary>
    public static DoRemoveResult RemoveResourcesFromBoard(MergeBoard boardData, IEnumerable<ResourceData> resources)
    {
        List<Vector2Int> removed = [];
        foreach (var item in resources)
        {
            // Searching anew after each clearing lets an item listed twice take two cells. Nothing
            // is rolled back: for A, B, C without a B, only A goes, and one position is returned.
            if (GetMergeSlotFromBoard(item, boardData) is not { } found)
                break;
            found.Slot.Clear();
            removed.Add(found.Pos);
        }
        return new DoRemoveResult(removed);
    }

    public static DoRemoveResult RemoveAllResourcesFromBoardWithResourceConfig(
        MergeBoard boardData, IEnumerable<ResourceConfigBase> resourceConfigs)
    {
        // Each chain is searched for only after the previous one's cells are cleared, so a chain
        // listed twice reports its cells once.
        var cells = resourceConfigs.SelectMany(chain => Where(boardData, slot => slot.Config?.ResourceId == chain.ResourceId));
        return new DoRemoveResult(Change(cells, slot => slot.Clear()));
    }

    /// <summary>Replaces the bubbles that are at least <paramref name="ignoredTime"/> seconds old.</summary>
    public static DoPopBubbleResult PopIgnoredBubbles(MergeBoard board, int ignoredTime, ResourceData newResourceData)
    {
        var ignored = GetSlotsByState(board, State.Bubble)
            .Where(cell => cell.Slot.SpawnedAt.AddSeconds(ignoredTime) <= Clock.Now);
        return new DoPopBubbleResult(Change(ignored, slot => slot.Set(newResourceData)));
    }

    public static DoSellResult SellMergeSlotResource(MergeBoard board, Vector2Int pos)
    {
        // Must be read before the cell is cleared, as the value comes from the item in it.
        var value = board.GetSlot(pos).GetSlotSellValue();
        DeleteMergeSlotResource(board, pos);
        return new DoSellResult([value]);
    }

    public static void DeleteMergeSlotResource(MergeBoard board, Vector2Int pos) => board.GetSlot(pos).Clear();

    /// <summary>Takes a currency item off the board and tells what it is worth.</summary>
    public static DoSpawnCurrencyResult DoSpawnCurrency(MergeBoard board, Vector2Int pos)
    {
        var reward = board.GetSlot(pos).GetLevelConfig().currencyReward;
        DeleteMergeSlotResource(board, pos);
        return new DoSpawnCurrencyResult([reward], [pos]);
    }

    /// <summary>
    /// Runs the callers' lazy queries while it changes cells, and returns positions in the order
    /// visited.
    /// </summary>
    private static List<Vector2Int> Change(IEnumerable<PlacedSlot> cells, Action<MergeSlot> change)
    {
        List<Vector2Int> changed = [];
        foreach (var (pos, slot) in cells)
        {
            change(slot);
            changed.Add(pos);
        }
        return changed;
    }
}
