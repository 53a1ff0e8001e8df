namespace Quillanor.Game;

/// <summary>A booster that raises the item it is dropped on, at most to the last level of its chain.</summary>
public sealed class LevelUpResourceConfig : BoosterResourceConfig
{
    /// <summary>The highest level that can still be raised.</summary>
    public int maxItemLvlUpgradable;

    [AtLeast(1)] public int levelUps = 1;
    public bool canUpgradeNonSellableSources;

    public override bool CanMergeWith(MergeSlot slotFrom, MergeSlot slotTo) =>
        slotTo.Level <= maxItemLvlUpgradable
        && slotTo.Level < slotTo.Config?.MaxLevel
        && MayChange(slotTo, canUpgradeNonSellableSources);

    public override MergeGame.DoMergeResult DoMerge(MergeBoard mergeBoard, MergeSlot slotFrom, MergeSlot slotTo)
    {
        slotFrom.ReduceStack();
        slotTo.ChangeLevel(levelUps);
        return new MergeGame.DoMergeResult();
    }
}
