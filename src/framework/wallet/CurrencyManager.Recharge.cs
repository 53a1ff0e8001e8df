namespace Quillanor.Framework;

// What time does to the wallet: recharges, the income of an absence, and timed raises of the soft cap.
public sealed partial class CurrencyManager
{
    /// <summary>A clock that was set back by up to this many seconds is waited for, so that no time pays twice.</summary>
    private const int LongestWaitForClock = 3600;

    private static readonly CurrencyCause PassiveIncome = new("gameplay", "passiveIncome");

    /// <summary>Raised once a second for each running booster. One that has ended is removed without a word.</summary>
    public readonly Signal<CurrencyTempBooster> onEnergyBoosterDurationTick = new();

    private List<CurrencyTempBooster> _boosters = [];

    /// <summary>The running boosters, oldest first.</summary>
    public IReadOnlyList<CurrencyTempBooster> currencySoftMaxTempBoosters => _boosters;

    private static long Now => DateTimeHelper.GetUnixTimestamp();

    private IEnumerable<(CurrencyDefinition Definition, CurrencyData State)> Recharging =>
        from definition in currencyDefinitions
        where definition.intervalDuration > 0
        join state in currencyDataCollection on definition.currencyId equals state.currencyId
        select (definition, state);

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

    /// <summary>
    /// Credits every whole interval since the last recharge. One that has begun keeps running. A booster that ended in
    /// the meantime raises the cap only for the intervals that were over by its end.
    /// </summary>
    public void CalculateOfflineIncome()
    {
        foreach (var (definition, state) in Recharging)
        {
            AcceptClock(state);
            foreach (var booster in EndedBoosters(definition.currencyId))
            {
                EarnIntervals(definition, state, until: booster.endTimestamp);
                RemoveSoftMaxTempBooster(booster);
            }
            EarnIntervals(definition, state, until: Now);
        }
    }

    /// <summary>Raises a soft cap for good.</summary>
    public void RaiseSoftMaxAmount(CurrencyAmount raise) => ShiftSoftCap(raise.currencyId, raise.amount);

    public void AddSoftMaxTempBooster(CurrencyTempBooster booster)
    {
        Log.Info("Added SoftMaxTempBooster to CurrencyManager");
        booster.endTimestamp = Now + booster.initialDuration;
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
        if (hasFocus)
            CalculateOfflineIncome();
    }

    /// <summary>A window can be restored without the focus, and the next recharge would then drop the time away.</summary>
    protected override void OnPause(bool isPaused) => OnFocus(!isPaused);

    /// <summary>
    /// An interval that began far in the future was timed by a wrong clock, and begins anew. None began before Unix time
    /// did, which no clock that the game reads shows.
    /// </summary>
    private static void AcceptClock(CurrencyData state)
    {
        if (state.lastAddedTimestamp > Now + LongestWaitForClock)
            state.lastAddedTimestamp = Moments.AtMostAhead(state.lastAddedTimestamp);
        state.lastAddedTimestamp = Math.Max(0, state.lastAddedTimestamp);
    }

    private IEnumerable<Wait> Recharge(CurrencyDefinition definition, CurrencyData state)
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            AcceptClock(state);
            if (Now < state.lastAddedTimestamp + definition.intervalDuration)
                continue;
            state.lastAddedTimestamp = Now;
            CreditIncome(definition, definition.intervalAddAmount);
        }
    }

    private void EarnIntervals(CurrencyDefinition definition, CurrencyData state, long until)
    {
        var intervals = (until - state.lastAddedTimestamp) / definition.intervalDuration;
        if (intervals <= 0 || definition.intervalAddAmount <= 0)
            return;
        state.lastAddedTimestamp += intervals * definition.intervalDuration;
        CreditIncome(definition, int.CreateSaturating(intervals * definition.intervalAddAmount));
    }

    private IEnumerable<Wait> CountDownBoosters()
    {
        while (true)
        {
            foreach (var booster in NewestBoostersFirst())
            {
                if (Now >= booster.endTimestamp)
                    RemoveSoftMaxTempBooster(booster);
                else
                    onEnergyBoosterDurationTick.Raise(booster);
            }
            yield return Wait.Seconds(1);

            // One that a clock put right seems to have left for later would otherwise outlast its length. Not in the
            // first pass, which comes while the record is read, and leaves it as it was written.
            foreach (var booster in _boosters)
                booster.endTimestamp = Moments.AtMostAhead(booster.endTimestamp, booster.initialDuration);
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

    private List<CurrencyTempBooster> EndedBoosters(int currencyId) =>
        [.. _boosters.Where(each => each.amount.currencyId == currencyId && Now >= each.endTimestamp)
            .OrderBy(each => each.endTimestamp)];
}
