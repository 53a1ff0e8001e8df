namespace Quillanor.Game;

public static partial class MergeGame
{
    /// <summary>Adds the refills that have come due. No timer counts charges: whoever needs them calls this first.</summary>
    public static void CalculateCharges(MergeBoard board, Vector2Int pos)
    {
        var (slot, now) = (board.GetSlot(pos), Clock.Now);
        if (!slot.CanProduce())
        {
            // The wait for a refill only begins when the source runs low.
            slot.LastProduced = now;
            return;
        }

        ResetProduceCycles(board, pos);
        var maxStorage = slot.GetLevelConfig().maxStorage;
        while (slot.GetCurrentProduceCycle() is { } cycle && slot.GetNextProductionTime() is var due && due < now)
        {
            slot.Charges = Math.Clamp(slot.Charges + cycle.amountProducedPerInterval, 0, maxStorage);
            slot.LastProduced = slot.Charges == maxStorage ? now : due;
            slot.CurrentProduceCycleIndex++;
        }
    }

    public static int CalculateAndGetCharges(MergeBoard board, Vector2Int pos)
    {
        CalculateCharges(board, pos);
        return board.GetSlot(pos).Charges;
    }

    public static bool HasCharges(MergeBoard board, Vector2Int pos) => CalculateAndGetCharges(board, pos) > 0;

    /// <summary>Lets a source begin with its first cycle again, when it is time for that.</summary>
    public static void ResetProduceCycles(MergeBoard board, Vector2Int pos)
    {
        var slot = board.GetSlot(pos);
        if (slot.LastProduceCycleReset.AddSeconds(slot.GetLevelConfig().secondsTillCycleReset) < Clock.Now)
            (slot.CurrentProduceCycleIndex, slot.LastProduceCycleReset) = (0, Clock.Now);
    }

    /// <summary>Produces one item and pays for it. The caller has made sure that the source has a charge.</summary>
    public static DoSpawnResult DoSpawnFromSpawner(MergeBoard board, Vector2Int pos, CurrencyManager currencyManager)
    {
        var source = board.GetSlot(pos);
        var production = source.GetLevelConfig().spawnConfig
            ?? throw new InvalidOperationException($"{source.Item} is no source.");
        var cost = production.spawnCost;
        if (!currencyManager.HasAmount(cost))
            return new DoSpawnResult { MissingCurrencies = [cost] };

        var product = production.GetNextSpawns(source.AmountSpawned)[0];
        var boost = source.Config is { isSpecialSpawner: true } ? 0 : board.mergeBoardEffects.GetCurrentEffectSourceSpawnLevel();
        product.level = product.resourceConfig.ClampLevel(product.level + boost);
        var placed = SpawnResourceOnEmptySlot(board, product);
        if (placed.SpawnedPositions.Count == 0)
            return placed;

        UseCharge(source);
        Pay(cost, currencyManager);
        return placed with { RemovedCurrencies = [cost], RemovePositions = source.IsUsedUp() ? [pos] : [] };
    }

    /// <summary>Ends the boosts whose time is up, and uses up the boosters that gave them. Meant for once a second.</summary>
    public static DoTickResult DoTick(MergeBoard board)
    {
        var wasClockSetBack = ShortenOverlongWaits(board);
        var result = new DoTickResult(board.mergeBoardEffects.CheckCurrentSourceSpawnLevelEffects() || wasClockSetBack);
        foreach (var cell in board.CellsWhere(static slot => slot.ReduceStackAt != default))
            CheckAndReduceStackAt(cell, result);
        return result;
    }

    /// <summary>A booster's stack loses one unit when its boost ends, and the last unit the cell.</summary>
    public static void CheckAndReduceStackAt(PlacedSlot cell, DoTickResult result)
    {
        if (cell.Slot.ReduceStackAt == default || cell.Slot.ReduceStackAt > Clock.Now)
            return;
        cell.Slot.ReduceStack();
        result.RemovedPositions.Add(cell.Pos);
    }

    private static void UseCharge(MergeSlot source)
    {
        source.Charges--;
        source.AmountSpawned++;
        if (source.Charges == 0)
            source.CountEmptied++;
        if (source.Charges == source.GetLevelConfig().GetProduceThreshold())
            source.LastProduced = Clock.Now;
    }

    private static void Pay(CurrencyAmount cost, CurrencyManager wallet)
    {
        wallet.Debit(cost, new CurrencyCause("merge", "throwOutSourceItem"));
        if (cost.amount > 0 && wallet.IsEmpty(cost.currencyId) && wallet.CurrenciesGoneEmpty.ContainsKey(cost.currencyId))
        {
            wallet.CurrenciesGoneEmpty[cost.currencyId]++;
            wallet.onMissingCurrency.Raise(cost);
        }
    }
}
