using static Quillanor.Game.MergeSlot;

namespace Quillanor.Game;

/// <summary>Searches on a board. A cell matches an item when chain, level and state agree.</summary>
public static class MergeBoardExtension
{
    public static bool HasResource(this MergeBoard board, ResourceData resourceData) =>
        MergeGame.IsResourceOnBoard(resourceData, board);

    public static PlacedSlot? GetMergeSlotFromBoard(this MergeBoard board, ResourceData resourceData) =>
        MergeGame.GetMergeSlotFromBoard(resourceData, board);

    public static IEnumerable<PlacedSlot> GetActiveMergeSlotsWithResourceData(this MergeBoard board, ResourceData resourceData) =>
        MergeGame.GetActiveMergeSlotsFromBoardByResourceData(resourceData, board);

    public static IEnumerable<PlacedSlot> GetMergeSlotsWithSource(this MergeBoard? board) =>
        MergeGame.GetMergeSlotsWithSource(board);

    public static IEnumerable<PlacedSlot> GetMergeSlotsWithSpawnableSource(this MergeBoard? board) =>
        MergeGame.GetMergeSlotsWithSpawnableSource(board);

    public static bool IsAnyResourceOpening(this MergeBoard? board) => MergeGame.IsAnyResourceOpening(board);

    public static PlacedSlot? GetFirstLockedSlot(this MergeBoard board) =>
        MergeGame.GetSlotsByState(board, State.Locked).FirstOrDefault();

    public static PlacedSlot? GetFirstEmptySlotWithState(this MergeBoard board, State state) =>
        board.EmptySlots(state).FirstOrDefault();

    public static bool HasEmptySlot(this MergeBoard board, State state) => board.EmptySlots(state).Any();

    public static int EmptySlotsCount(this MergeBoard board, State state) => board.EmptySlots(state).Count();

    public static PlacedSlot? GetRandomEmptySlotWithState(this MergeBoard board, State state) =>
        board.EmptySlots(state).ToList() is { Count: > 0 } empty ? empty[Chance.Range(0, empty.Count)] : null;

    /// <summary>Brings every source up to date and names the one that refills next; of two, the later cell.</summary>
    public static PlacedSlot? GetNextRechargedSlot(this MergeBoard board)
    {
        var sources = board.GetMergeSlotsWithSource().ToList();
        foreach (var source in sources)
            MergeGame.CalculateCharges(board, source.Pos);
        return sources.Where(source => source.Slot.CanProduce()).Reverse().MinBy(source => source.Slot.GetNextProductionTime());
    }

    /// <summary>A merge to suggest, of ordinary items that no task asks for.</summary>
    public static (Vector2Int From, Vector2Int To)? GetMergeablePairPos(
        this MergeBoard board, IReadOnlyCollection<ResourceData> allRequiredResources)
    {
        foreach (var from in board.SpareItems(allRequiredResources))
        {
            if (board.Enum().FirstOrDefault(to => Merges(from.Slot, to.Slot)) is { } twin)
                return (from.Pos, twin.Pos);
        }
        return null;

        bool Merges(MergeSlot from, MergeSlot to) =>
            MergeGame.CanMoveSlot(board, from, to).SlotReaction == MergeGame.SlotReaction.Merge;
    }

    /// <summary>An item to suggest putting away or selling: not a source, and nothing that a task asks for.</summary>
    public static Vector2Int? GetPosNotRequired(
        this MergeBoard board, IReadOnlyCollection<ResourceData> allRequiredResources, bool onlySellable) => board
        .SpareItems(allRequiredResources)
        .FirstOrDefault(cell => !cell.Slot.IsSpawning && (!onlySellable || cell.Slot.GetLevelConfig().Sellable))?.Pos;

    /// <summary>
    /// Whether an item that cannot be sold may be thrown away all the same. Such things could otherwise choke the board for
    /// good, so a full board lets go of those that no order depends on: chests, wells, and what a better source has outgrown.
    /// </summary>
    public static bool IsInTheWay(this MergeBoard board, MergeSlot slot)
    {
        if (slot is not { CurrentState: State.Active, Config: NormalResourceConfig { IsSource: true } chain }
            || board.HasEmptySlot(State.Active))
        {
            return false;
        }

        return chain.isSpecialSpawner || MergeGame.GetSlotsByState(board, State.Active).Any(other =>
            other.Slot != slot && other.Slot.Config == chain && other.Slot.IsSpawning
            && (other.Slot.Level > slot.Level || other.Slot.Level == chain.MaxLevel));
    }

    /// <summary>A source to suggest tapping, if possible one that leads to something a task still lacks.</summary>
    public static Vector2Int? GetPosSourceWithHighestPriority(
        this MergeBoard board, IReadOnlyCollection<ResourceData> allRequiredResources)
    {
        var lacking = allRequiredResources
            .CountBy(item => item with { initialState = State.Active })
            .Where(wanted => MergeGame.CountResourcesOnBoard(board, wanted.Key) < wanted.Value)
            .Select(wanted => wanted.Key.resourceConfig)
            .ToHashSet();
        var sources = board.GetMergeSlotsWithSpawnableSource().ToList();
        return (sources.Find(Helps) ?? sources.FirstOrDefault())?.Pos;

        bool Helps(PlacedSlot source) =>
            source.Slot.GetLevelConfig().GetAllProduceItems().Exists(item => lacking.Contains(item.resourceConfig));
    }

    private static IEnumerable<PlacedSlot> EmptySlots(this MergeBoard board, State state) =>
        MergeGame.GetSlotsByState(board, state).Where(cell => cell.Slot.IsEmpty);

    private static IEnumerable<PlacedSlot> SpareItems(this MergeBoard board, IReadOnlyCollection<ResourceData> required) =>
        MergeGame.GetSlotsByState(board, State.Active)
            .Where(cell => cell.Slot.Config is NormalResourceConfig && !required.Any(item => item == cell.Slot.Item));
}
