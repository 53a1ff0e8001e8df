/*
 * Decides what dropping one cell on another does, carries it out, and moves items between boards.
 * CanMoveSlot picks the reaction, and DoMoveSlot asks it again before acting, so the outcome rests
 * on the cells as they are at that moment. Merging and stacking are handed to the dragged item's
 * chain, while moves and swaps copy whole cells. The inventory is a MergeBoard as well, filled
 * through MoveToOtherBoard.
 */
using static Quillanor.Game.MergeSlot;

namespace Quillanor.Game;

/// <summary>The rules of the board. They keep no state; showing, crediting and saving are left to the caller.</summary>
public static partial class MergeGame
{
    /// <summary>Lays the items of a new game on an empty board.</summary>
    public static void InitBoard(MergeBoard board, MergeConfig config) =>
        board.Visit((pos, slot) => slot.Place(config.GetSlotDefinition(pos).resource));

    public static bool CanDrag(MergeSlot slot) => slot.CurrentState is State.Active or State.Bubble;

    /// <summary>
    /// The tests run in order and the first that applies decides, so moving a line can change the
    /// reaction.
    /// </summary>
    public static SlotReactionResult CanMoveSlot(MergeBoard board, MergeSlot From, MergeSlot To)
    {
        if (From == To || From.IsEmpty)
            return new(SlotReaction.Nothing);
        if (To.IsEmpty)
            return new(SlotReaction.Move);
        // From here on both cells hold an item.
        if (From.CurrentState == State.Locked || To.CurrentState == State.Locked)
            return new(SlotReaction.Nothing);
        // Comes before the chain is asked: once either of two such items is opened they trade
        // places, and no refusal text is given.
        if (From.OnlyMergeIfNotOpen && To.OnlyMergeIfNotOpen && (From.IsOpened || To.IsOpened))
            return new(SlotReaction.Swap);
        // An inactive item cannot be dropped on another, but it can be the target of an equal one,
        // which goes on to the merge test.
        if (From.CurrentState == State.Inactive || (To.CurrentState == State.Inactive && From.Item != To.Item))
            return new(SlotReaction.Nothing);

        var (canMerge, refusal) = From.Config.CanMerge(board, From, To);
        if (canMerge)
            return new(SlotReaction.Merge);
        // Asked only after a merge is refused; if stacking works, the refusal text is dropped.
        if (From.Config.CanStack(From, To))
            return new(SlotReaction.Stack);
        // A refusal without a text lets the two trade places; one with a text leaves both where
        // they are and hands the text on.
        return string.IsNullOrEmpty(refusal) ? new(SlotReaction.Swap) : new(SlotReaction.Nothing, refusal);
    }

    /// <summary>Does what <see cref="CanMoveSlot"/> says.</summary>
    public static DoMergeResult DoMoveSlot(MergeBoard board, Vector2Int from, Vector2Int to)
    {
        var (dragged, target) = (board.GetSlot(from), board.GetSlot(to));
        var chain = dragged.Item.resourceConfig;
        switch (CanMoveSlot(board, dragged, target).SlotReaction)
        {
            case SlotReaction.Move:
                Move(dragged, target);
                break;
            case SlotReaction.Swap:
                Swap(dragged, target);
                break;
            case SlotReaction.Stack:
                chain.DoStack(dragged, target);
                break;
            case SlotReaction.Merge:
                return chain.DoMerge(board, dragged, target);
        }
        // Moves, swaps, stacks and refusals all end here with the same empty result. A caller that
        // must tell them apart has to ask CanMoveSlot beforehand.
        return new DoMergeResult();
    }

    /// <summary>Uncovers the items beside a merge and returns where they lie.</summary>
    public static DoUnlockResult UnlockAdjoiningSlots(MergeBoard board, Vector2Int boardSize, Vector2Int pos)
    {
        // An empty locked cell is a wall: it has nothing to uncover.
        var covered = GetAdjoiningSlotPositions(boardSize, pos)
            .FindAll(at => board.GetSlot(at) is { CurrentState: State.Locked, IsEmpty: false });
        // The list is complete before any state changes, so it still names the cells that were
        // locked.
        foreach (var at in covered)
            board.GetSlot(at).SetState(State.Inactive);
        return new DoUnlockResult(covered);
    }

    /// <summary>
    /// Diagonals do not count, and boardSize is exclusive. For (0, 0) on a 7 by 9 board, (-1, 0)
    /// and (0, -1) drop out, which leaves (1, 0) and (0, 1).
    /// </summary>
    public static List<Vector2Int> GetAdjoiningSlotPositions(Vector2Int boardSize, Vector2Int pos)
    {
        List<Vector2Int> beside = [new(pos.X - 1, pos.Y), new(pos.X + 1, pos.Y), new(pos.X, pos.Y - 1), new(pos.X, pos.Y + 1)];
        return beside.FindAll(at => at is { X: >= 0, Y: >= 0 } && at.X < boardSize.X && at.Y < boardSize.Y);
    }

    /// <summary>
    /// An empty slot is not ruled out here; MoveToOtherBoard catches it.
    /// </summary>
    public static SlotReaction GetMoveToInventoryResult(MergeBoard inventory, MergeSlot slot) =>
        slot.CurrentState != State.Bubble && inventory.HasEmptySlot(State.Active) ? SlotReaction.Move : SlotReaction.Nothing;

    public static void DoMoveToInventory(MergeBoard board, Vector2Int slotPos, MergeBoard inventory)
    {
        if (GetMoveToInventoryResult(inventory, board.GetSlot(slotPos)) == SlotReaction.Move)
            MoveToOtherBoard(slotPos, board, inventory);
    }

    /// <summary>Moves an item, with all its counters and clocks, to the first free cell of another board.</summary>
    public static ChangeBoardResult MoveToOtherBoard(Vector2Int slotPos, MergeBoard fromBoard, MergeBoard toBoard)
    {
        var slot = fromBoard.GetSlot(slotPos);
        if (slot.IsEmpty)
            return ChangeBoardResult.SlotEmpty;
        // Returns before anything is copied, so with a full target the item stays on its board.
        if (toBoard.GetFirstEmptySlotWithState(State.Active) is not { } free)
            return ChangeBoardResult.BoardFull;
        Move(slot, free.Slot);
        return ChangeBoardResult.Success;
    }

    /// <summary>
    /// Overwrites the target, and copies before it clears, or the item would be lost.
    /// </summary>
    private static void Move(MergeSlot from, MergeSlot to)
    {
        to.Copy(from);
        from.Clear();
    }

    private static void Swap(MergeSlot one, MergeSlot other)
    {
        // Copy overwrites its target, so the other cell's content needs a third place until it can
        // go into the first.
        var held = new MergeSlot();
        held.Copy(other);
        other.Copy(one);
        one.Copy(held);
    }
}
