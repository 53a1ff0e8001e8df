/*
 * Answers questions about which cells of a board hold what, for one item or for a condition on the
 * cell. The queries end in the private Where, which filters the board's cells with a test and
 * turns a missing board into an empty result. Those that look for an item get there through
 * Matching.
 */
using static Quillanor.Game.MergeSlot;

namespace Quillanor.Game;

public static partial class MergeGame
{
    /// <summary>
    /// Counts cells and sets no condition on their state, so a caller that needs playable items
    /// must use GetActiveMergeSlotsFromBoardByResourceData.
    /// </summary>
    public static int CountResourcesOnBoard(MergeBoard board, ResourceData requiredResource) =>
        Matching(board, requiredResource).Count();

    /// <summary>An item that is listed twice needs two cells.</summary>
    public static bool HasResourcesOnBoard(MergeBoard boardData, IEnumerable<ResourceData> resources) =>
        resources.CountBy(item => item).All(needed => CountResourcesOnBoard(boardData, needed.Key) >= needed.Value);

    public static bool IsResourceOnBoard(ResourceData resourceData, MergeBoard board) => Matching(board, resourceData).Any();

    /// <summary>
    /// Takes the first match in the order in which the board yields its cells, whatever its state.
    /// </summary>
    public static PlacedSlot? GetMergeSlotFromBoard(ResourceData resourceData, MergeBoard board) =>
        Matching(board, resourceData).FirstOrDefault();

    public static IEnumerable<PlacedSlot> GetActiveMergeSlotsFromBoardByResourceData(
        ResourceData resourceData, MergeBoard board) =>
        Matching(board, resourceData).Where(cell => cell.Slot.CurrentState == State.Active);

    /// <summary>
    /// Takes closed, inactive and used-up sources too, unlike GetMergeSlotsWithSpawnableSource.
    /// </summary>
    public static IEnumerable<PlacedSlot> GetMergeSlotsWithSource(MergeBoard? board) => Where(board, slot => slot.IsSpawning);

    /// <summary>The sources that would answer a tap, going by the charges they were last known to have.</summary>
    public static IEnumerable<PlacedSlot> GetMergeSlotsWithSpawnableSource(MergeBoard? board) =>
        Where(board, slot => slot is { IsSpawning: true, IsOpened: true, CurrentState: State.Active, Charges: > 0 });

    /// <summary>The empty cells, the locked ones among them too.</summary>
    public static IEnumerable<PlacedSlot> GetEmptySlots(MergeBoard? board) => Where(board, slot => slot.IsEmpty);

    public static bool IsAnyResourceOpening(MergeBoard? board) =>
        Where(board, slot => slot is { IsEmpty: false, IsOpening: true }).Any();

    /// <summary>
    /// Compares the state alone, so empty cells in that state are included.
    /// </summary>
    public static IEnumerable<PlacedSlot> GetSlotsByState(MergeBoard board, State state) =>
        Where(board, slot => slot.CurrentState == state);

    private static IEnumerable<PlacedSlot> Matching(MergeBoard board, ResourceData item) =>
        Where(board, slot => slot.Equals(item));

    /// <summary>
    /// For a null board the result is an empty sequence, so Any gives false and callers need no
    /// check of their own.
    /// </summary>
    private static IEnumerable<PlacedSlot> Where(MergeBoard? board, Func<MergeSlot, bool> test) =>
        board?.CellsWhere(test) ?? [];
}
