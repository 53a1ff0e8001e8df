namespace Quillanor.Framework;

/// <summary>The wallet. It shows nothing: sounds, counters and popups follow its events.</summary>
public sealed partial class CurrencyManager : ServiceBehaviour
{
    /// <summary>Some currency has recharged by itself.</summary>
    public readonly Signal onIdleIncome = new();

    public readonly Signal<CurrencyChangeEvent> onChange = new();
    public readonly Signal<CurrencyCreditEvent> onCredit = new();
    public readonly Signal<CurrencyDebitEvent> onDebit = new();

    /// <summary>Raised by the board, with the cost, when paying for a production has left a currency empty.</summary>
    public readonly Signal<CurrencyAmount> onMissingCurrency = new();

    public readonly ResourceEvent onTrackResourceEvent = new();

    public CurrencyDefinitions currencyDefinitions = new();

    public CurrencyDataCollection currencyDataCollection { get; private set; } = [];

    /// <summary>By currency id, how often a production has left it empty. The board counts, the shop reads.</summary>
    public Dictionary<int, int> CurrenciesGoneEmpty { get; private set; } = [];

    /// <summary>By currency id, the present soft cap: the defined one with all timed and lasting raises.</summary>
    public Dictionary<int, int> CurrencySoftMaxAmounts { get; private set; } = [];

    public CurrencyDefinition? FindCurrencyDefinition(int currencyId) => currencyDefinitions.FindById(currencyId);

    public int GetAmount(int currencyId) => currencyDataCollection.FindById(currencyId)?.amount ?? 0;

    public bool HasAmount(int currencyId, int amount) => GetAmount(currencyId) >= amount;

    public bool HasAmount(CurrencyData data) => HasAmount(data.currencyId, data.amount);

    public bool HasAmount(CurrencyAmount amount) => HasAmount(amount.currencyId, amount.amount);

    public bool HasAmounts(CurrencyDataCollection amounts) => amounts.All(HasAmount);

    public bool IsEmpty(int currencyId) => GetAmount(currencyId) <= 0;

    public int GetAdRechargeAmount(int currencyId) => Known(currencyId).Definition.adRechargeAmount;

    public int GetFreeRechargesLeft(int currencyId)
    {
        var (definition, state) = Known(currencyId);
        return definition.freeRecharges - state.freeRechargesUsed;
    }

    public void IncreaseFreeRechargesUsed(int currencyId) => Known(currencyId).State.freeRechargesUsed++;

    public bool Credit(CurrencyAmount amount, CurrencyCause currencyCause) =>
        Credit(amount.currencyId, amount.amount, currencyCause);

    /// <summary>Adds to a balance as far as its cap allows. False only for an unknown currency.</summary>
    /// <param name="softLimit">Stop at the soft cap instead of the hard one.</param>
    public bool Credit(int currencyId, int amount, CurrencyCause currencyCause, bool softLimit = false)
    {
        if (Find(currencyId) is not var (definition, state))
            return false;

        var limit = softLimit ? CurrencySoftMaxAmounts.GetValueOrDefault(currencyId) : definition.maxAmount;

        // A cap stops a balance from growing; it never pulls one down.
        var cap = limit > 0 ? Math.Max(limit, state.amount) : int.MaxValue;
        state.amount = Math.Clamp(Sum(state.amount, amount), 0, cap);
        onCredit.Raise(new CurrencyCreditEvent(currencyId, amount));
        Announce(definition, ResourceEvent.FlowType.Source, amount, currencyCause);
        return true;
    }

    public bool Debit(CurrencyAmount amount, CurrencyCause currencyCause) =>
        Debit(amount.currencyId, amount.amount, currencyCause);

    /// <summary>Takes the whole amount, or nothing.</summary>
    public bool Debit(int currencyId, int amount, CurrencyCause currencyCause)
    {
        if (FindCurrencyDefinition(currencyId) is not { } definition)
            return false;
        if (currencyDataCollection.FindById(currencyId) is not { } state)
        {
            Log.Warning($"Currency not initialized: {currencyId}");
            return false;
        }
        if (state.amount < amount)
            return false;

        state.amount = Sum(state.amount, -(long)amount);
        onDebit.Raise(new CurrencyDebitEvent(currencyId, amount));
        Announce(definition, ResourceEvent.FlowType.Sink, amount, currencyCause);
        return true;
    }

    /// <summary>Sets a balance whatever its caps, and announces it as a debit.</summary>
    public void SetCurrencyAmount(CurrencyAmount currencyAmount, CurrencyCause currencyCause)
    {
        var (currencyId, amount) = currencyAmount;
        if (Find(currencyId) is not var (definition, state))
            return;
        state.amount = amount;
        onDebit.Raise(new CurrencyDebitEvent(currencyId, amount));
        Announce(definition, ResourceEvent.FlowType.Sink, amount, currencyCause);
    }

    protected override void OnDestroy()
    {
        onChange.Clear();
        onCredit.Clear();
        onDebit.Clear();
    }

    /// <summary>A sum that stops at the ends of the range instead of wrapping round.</summary>
    private static int Sum(long a, long b) => int.CreateSaturating(a + b);

    private void Announce(CurrencyDefinition currency, ResourceEvent.FlowType flow, int amount, CurrencyCause cause)
    {
        onChange.Raise(new CurrencyChangeEvent(currency.currencyId, GetAmount(currency.currencyId)));
        onTrackResourceEvent.Raise(new ResourceEvent.Data(flow, currency.name, amount, cause.causeType, cause.causeId));
    }

    private (CurrencyDefinition Definition, CurrencyData State)? Find(int currencyId) =>
        (FindCurrencyDefinition(currencyId), currencyDataCollection.FindById(currencyId)) is ({ } definition, { } state)
            ? (definition, state)
            : null;

    private (CurrencyDefinition Definition, CurrencyData State) Known(int currencyId) =>
        Find(currencyId) ?? throw new ArgumentException($"There is no currency {currencyId}.", nameof(currencyId));
}
