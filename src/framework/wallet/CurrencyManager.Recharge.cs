namespace Quillanor.Framework;

// What time does to the wallet: recharges, the income of an absence, and timed raises of the soft cap.
public sealed partial class CurrencyManager
{
    private static readonly CurrencyCause PassiveIncome = new("gameplay", "passiveIncome");

    /// <summary>Raised once a second for each running booster, the last time just before it is removed.</summary>
    public readonly Signal<CurrencyTempBooster> onEnergyBoosterDurationTick = new();

    private List<CurrencyTempBooster> _boosters = [];

    /// <summary>The running boosters, oldest first.</summary>
    public IReadOnlyList<CurrencyTempBooster> currencySoftMaxTempBoosters => _boosters;

    private static int Now => DateTimeHelper.GetUnixTimestamp();

    private IEnumerable<(CurrencyDefinition Definition, CurrencyData State)> Recharging =>
        currencyDefinitions.Where(each => each.intervalDuration > 0).Select(each => Known(each.currencyId));

    /// <summary>Gives every currency that has no state yet its default one, and sets the recharges going.</summary>
    public void InitDefaults()
    {
        StopRoutines();
        foreach (var definition in currencyDefinitions)
        {
            var id = definition.currencyId;
            currencyDataCollection.Add(new() { currencyId = id, amount = definition.defaultAmount, lastAddedTimestamp = Now });
            CurrenciesGoneEmpty.TryAdd(id, 0);

            // An older save has boosters but no caps, and each booster will take its raise away when it ends.
            var raise = _boosters.Where(each => each.amount.currencyId == id).Sum(each => (long)each.amount.amount);
            CurrencySoftMaxAmounts.TryAdd(id, Sum(definition.softMaxAmount, raise));
        }

        CalculateOfflineIncome();
        foreach (var (definition, state) in Recharging)
            StartRoutine(Recharge(definition, state));
        StartRoutine(CountDownBoosters());
    }

    /// <summary>Credits every whole interval since the last recharge. One that has begun keeps running.</summary>
    public void CalculateOfflineIncome()
    {
        foreach (var (definition, state) in Recharging)
        {
            var intervals = ((long)Now - state.lastAddedTimestamp) / definition.intervalDuration;
            if (intervals <= 0 || definition.intervalAddAmount <= 0)
                continue;
            state.lastAddedTimestamp = Sum(state.lastAddedTimestamp, intervals * definition.intervalDuration);
            CreditIncome(definition, int.CreateSaturating(intervals * definition.intervalAddAmount));
        }
    }

    /// <summary>Raises a soft cap for good.</summary>
    public void RaiseSoftMaxAmount(CurrencyAmount raise) => ShiftSoftCap(raise.currencyId, raise.amount);

    public void AddSoftMaxTempBooster(CurrencyTempBooster booster)
    {
        Log.Info("Added SoftMaxTempBooster to CurrencyManager");
        booster.endTimestamp = Sum(Now, booster.initialDuration);
        _boosters.Add(booster);
        ShiftSoftCap(booster.amount.currencyId, booster.amount.amount);
    }

    public void RemoveSoftMaxTempBooster(CurrencyTempBooster booster)
    {
        if (!_boosters.Remove(booster))
            return;
        Log.Info("Removed SoftMaxTempBooster from CurrencyManager");
        ShiftSoftCap(booster.amount.currencyId, -(long)booster.amount.amount);
    }

    public void ClearSoftMaxTempBoosters()
    {
        NewestBoostersFirst().ForEach(RemoveSoftMaxTempBooster);
        Log.Info("Removed ALL SoftMaxTempBooster from CurrencyManager");
    }

    protected override void OnStart() => InitDefaults();

    protected override void OnFocus(bool hasFocus)
    {
        if (hasFocus && _isLoaded)
            CalculateOfflineIncome();
    }

    private IEnumerable<Wait> Recharge(CurrencyDefinition definition, CurrencyData state)
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            if (Now < (long)state.lastAddedTimestamp + definition.intervalDuration)
                continue;
            state.lastAddedTimestamp = Now;
            CreditIncome(definition, definition.intervalAddAmount);
        }
    }

    private IEnumerable<Wait> CountDownBoosters()
    {
        while (true)
        {
            foreach (var booster in NewestBoostersFirst())
            {
                onEnergyBoosterDurationTick.Raise(booster);
                if (Now >= booster.endTimestamp)
                    RemoveSoftMaxTempBooster(booster);
            }
            yield return Wait.Seconds(1);
        }
    }

    private void CreditIncome(CurrencyDefinition definition, int amount)
    {
        Credit(definition.currencyId, amount, PassiveIncome, softLimit: true);
        onIdleIncome.Raise();
    }

    private void ShiftSoftCap(int currencyId, long by) =>
        CurrencySoftMaxAmounts[currencyId] = Sum(CurrencySoftMaxAmounts.GetValueOrDefault(currencyId), by);

    private List<CurrencyTempBooster> NewestBoostersFirst() => [.. Enumerable.Reverse(_boosters)];
}
