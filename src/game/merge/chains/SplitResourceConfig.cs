namespace Quillanor.Game;

/// <summary>A booster that cuts the item it is dropped on into several of a lower level.</summary>
public sealed class SplitResourceConfig : BoosterResourceConfig
{
    [AtLeast(1)] public int splitLevelDown = 1;

    /// <summary>How many items there are afterwards, the lowered one included.</summary>
    [AtLeast(1)] public int splitAmount = 2;

    public bool canSplitNonSellableSources;

    private int Copies => Math.Max(splitAmount - 1, 0);

    public override bool CanMergeWith(MergeSlot slotFrom, MergeSlot slotTo) =>
        slotTo.Level > splitLevelDown && MayChange(slotTo, canSplitNonSellableSources);

    public override MergeGame.CanMergeResult CanMerge(MergeBoard board, MergeSlot slotFrom, MergeSlot slotTo)
    {
        var fits = CanMergeWith(slotFrom, slotTo);
        return fits && board.EmptySlotsCount(MergeSlot.State.Active) < Copies ? new(false, "board_full") : new(fits);
    }

    public override MergeGame.DoMergeResult DoMerge(MergeBoard mergeBoard, MergeSlot slotFrom, MergeSlot slotTo)
    {
        slotFrom.ReduceStack();
        slotTo.ChangeLevel(-splitLevelDown);

        List<PlacedSlot> copies = [];
        for (var i = 0; i < Copies; i++)
            copies.AddRange(MergeGame.SpawnResourceOnEmptySlot(mergeBoard, slotTo.Item).SpawnedPositions);
        return new MergeGame.DoMergeResult { SpawnedResources = copies };
    }
}
