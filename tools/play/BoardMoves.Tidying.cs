namespace Quillanor.Tools;

// Keeping the board clear.
internal sealed partial class BoardMoves
{
    private const int ComfortableRoom = 6;
    private const int LeastRoom = 2;

    /// <summary>Coins and sparks are worth more when merged, so they stay until they are needed or in the way.</summary>
    private Move? Collect()
    {
        var ripe = _plan.Items
            .Where(cell => cell.Slot.GetLevelConfig().currencyReward is { amount: > 0 } worth
                && (cell.Slot.Level == cell.Slot.Config!.MaxLevel || _plan.Room < ComfortableRoom || IsNeeded(worth.currencyId)))
            .OrderByDescending(hand.IsSelected)
            .ThenByDescending(cell => cell.Slot.Level);
        return ripe.Select(hand.Tap).FirstOrDefault();

        bool IsNeeded(int currencyId) => currencyId switch
        {
            CurrencyIds.Energy => IsOutOfEnergy,
            CurrencyIds.Coins => errands.LacksCoins,
            _ => IsOutOfEnergy && !errands.HasFreeRefill,
        };
    }

    /// <summary>What is spare goes first. The parts of an order are given up only when the board is full.</summary>
    private Move? MakeRoom()
    {
        if (_plan.Room >= LeastRoom)
            return null;
        return Discard(cell => IsSellable(cell) && _plan.IsSpare(cell))
            ?? PutAway()
            ?? Discard(cell => cell.Slot.IsOpened && !IsRecharging(cell) && game.Board.IsInTheWay(cell.Slot))
            ?? Discard(cell => IsSellable(cell) && _plan.Room == 0);

        static bool IsSellable(PlacedSlot cell) => cell.Slot.GetLevelConfig().Sellable;

        // The panel then has other things to offer.
        static bool IsRecharging(PlacedSlot cell) => cell.Slot is { IsSpawning: true, Charges: 0 };
    }

    private Move? Discard(Func<PlacedSlot, bool> mayGo) => _plan.Items
        .Where(mayGo)
        .OrderBy(cell => cell.Slot.Level)
        .Select(cell => hand.PressInPanel(cell, "action_remove"))
        .FirstOrDefault();

    private Move? PutAway()
    {
        if (!errands.Satchel.HasEmptySlot(MergeSlot.State.Active) || Scene.Find<MergeInventoryButton>() is not { } satchel)
            return null;
        return _plan.Items
            .Where(cell => _plan.IsSpare(cell) && cell.Slot is { IsSpawning: false, ReduceStackAt.Ticks: 0 })
            .Select(cell => hand.Drag(cell, satchel.Owner, "the satchel"))
            .FirstOrDefault();
    }
}
