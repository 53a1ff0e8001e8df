namespace Quillanor.Game;

/// <summary>Met while more than a number of rewards wait to be placed on the board.</summary>
public sealed class RuntimeConditionAvailableResourceCount : RuntimeCondition
{
    public int requiredResourceCount;

    public override bool IsConditionMet() =>
        ServiceContainer.Require<ResourceManager>().GetAvailableResources().Count > requiredResourceCount;
}

/// <summary>Met while the board has at least, or exactly, a number of empty cells, whatever their state.</summary>
[ShortForm(nameof(requiredFreeTiles))]
public sealed class RuntimeConditionFreeTilesOnMergeBoard : RuntimeCondition
{
    public int requiredFreeTiles = 1;
    public bool exactlyAsRequired;

    public override bool IsConditionMet()
    {
        if (ServiceContainer.Get<MergeBoardStateManager>() is not { } main)
            return false;
        var empty = MergeGame.GetEmptySlots(main.GetBoard()).Count();
        return exactlyAsRequired ? empty == requiredFreeTiles : empty >= requiredFreeTiles;
    }
}

/// <summary>Met while the inventory needs more room: none of its open cells is empty.</summary>
public sealed class RuntimeConditionInventoryPlace : RuntimeCondition
{
    public override bool IsConditionMet() =>
        !ServiceContainer.Require<InventoryStateManager>().GetInventory().HasEmptySlot(MergeSlot.State.Active);
}

/// <summary>Met while the board has no empty cell.</summary>
public sealed class RuntimeConditionInventoryRequired : RuntimeCondition
{
    public override bool IsConditionMet() =>
        ServiceContainer.Get<MergeBoardStateManager>() is { } main && !MergeGame.GetEmptySlots(main.GetBoard()).Any();
}

/// <summary>Met while the next refill of some source on the board takes at least a number of seconds.</summary>
[ShortForm(nameof(thresholdInSeconds))]
public sealed class RuntimeConditionSourceRechargeTimeHigherThanThreshold : RuntimeCondition
{
    public int thresholdInSeconds;

    public override bool IsConditionMet() => ServiceContainer.Require<MergeBoardStateManager>().GetBoard()
        .GetMergeSlotsWithSource()
        .Any(source => source.Slot.GetCurrentProduceCycle()?.timeRequiredToProduce >= thresholdInSeconds);
}

/// <summary>Met while the first such source on the board has run dry.</summary>
public sealed class RuntimeConditionSpecificSourceRecharges : RuntimeCondition
{
    public required ResourceData resource;

    public override bool IsConditionMet()
    {
        var board = ServiceContainer.Require<MergeBoardStateManager>().GetBoard();
        return board.GetMergeSlotFromBoard(resource) is { } source && !MergeGame.HasCharges(board, source.Pos);
    }
}
