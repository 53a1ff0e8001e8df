namespace Quillanor.Game;

/// <summary>A cell's times and prices.</summary>
public static class MergeSlotExtension
{
    /// <summary>The refill that comes next; none for an item that never refills.</summary>
    public static SourceCycles? GetCurrentProduceCycle(this MergeSlot slot) =>
        !slot.IsEmpty && slot.GetLevelConfig().cyclesList is { Count: > 0 } cycles
            ? cycles[Math.Clamp(slot.CurrentProduceCycleIndex, 0, cycles.Count - 1)]
            : null;

    public static DateTime GetNextProductionTime(this MergeSlot slot) =>
        slot.LastProduced.AddSeconds(slot.GetCurrentProduceCycle()?.timeRequiredToProduce ?? 0);

    /// <summary>Whether a source is low enough to be refilling.</summary>
    public static bool CanProduce(this MergeSlot slot) =>
        slot.GetCurrentProduceCycle() != null && slot.Charges < slot.GetLevelConfig().GetProduceThreshold();

    /// <summary>Whether a source has given all the items of its life.</summary>
    public static bool IsUsedUp(this MergeSlot slot) =>
        slot.GetLevelConfig().sourceLifeTime is > 0 and var lifeTime && slot.AmountSpawned >= lifeTime;

    public static TimeSpan GetTimeTillOpen(this MergeSlot slot) => slot.OpenAt - Clock.Now;

    public static TimeSpan GetTimeTillReduceStack(this MergeSlot slot) => slot.ReduceStackAt - Clock.Now;

    public static bool IsMergeable(this MergeSlot slot) =>
        slot.CurrentState is MergeSlot.State.Active or MergeSlot.State.Inactive;

    /// <summary>Adds charges in place of the refill that the source was waiting for.</summary>
    public static void Recharge(this MergeSlot slot, int amount)
    {
        slot.Charges += amount;
        slot.TotalRecharges++;
        slot.CurrentProduceCycleIndex++;
        slot.LastProduced = Clock.Now;
    }

    public static int GetPremiumRechargeAmount(this MergeSlot slot) =>
        slot.GetLevelConfig().PremiumRechargeAmount(slot.GetCurrentProduceCycle());

    public static CurrencyAmount GetBubblePopPremiumCost(this MergeSlot slot) =>
        slot.Config is NormalResourceConfig chain ? chain.GetBubblePopPremiumCost(slot.Level) : default;

    public static CurrencyAmount GetActivatePremiumCost(this MergeSlot slot) =>
        slot.Config is NormalResourceConfig chain ? chain.GetActivatePremiumCost(slot.Level) : default;

    public static CurrencyAmount GetSlotSellValue(this MergeSlot slot) => slot.Item.GetSellValue();
}
