namespace Quillanor.Game;

/// <summary>A chain of boosters. They do not merge with each other but pile up in one cell, and are used one at a time.</summary>
public abstract class BoosterResourceConfig : ResourceConfigBase
{
    public override bool CanStack(MergeSlot slotFrom, MergeSlot slotTo) => slotFrom.Config == slotTo.Config;

    public override void DoStack(MergeSlot slotFrom, MergeSlot slotTo)
    {
        slotTo.StackAmount += slotFrom.StackAmount;

        // A booster that is being used up must not escape its end by joining a pile.
        if (slotTo.ReduceStackAt == default)
            slotTo.ReduceStackAt = slotFrom.ReduceStackAt;
        slotFrom.Clear();
    }

    /// <summary>Whether a booster may change an item's level at all. What cannot be sold is precious, goods excepted.</summary>
    protected static bool MayChange(MergeSlot target, bool evenUnsellableSources) =>
        target is { IsEmpty: false, CurrentState: MergeSlot.State.Active }
        && target.GetLevelConfig() is { currencyReward.amount: 0 } level
        && (level.Sellable || evenUnsellableSources || target.Config is NormalResourceConfig { IsSource: false });
}
