namespace Quillanor.Framework;

[SerializableObject(PrefsKey)]
public sealed partial class CurrencyManager : IPersisted
{
    public const string PrefsKey = "currency_state";

    public string Serialize() => Json.Full.Write(new Data
    {
        CurrencyDataCollection = currencyDataCollection,
        CurrenciesGoneEmpty = CurrenciesGoneEmpty,
        CurrencySoftMaxAmounts = CurrencySoftMaxAmounts,
        CurrencySoftMaxTempBoosters = _boosters,
    });

    public void Deserialize(SavedRecord record)
    {
        if (Json.Full.TryRead<Data>(record.Data, out var data) && StatesIn(data.CurrencyDataCollection) is { } states)
        {
            currencyDataCollection = states;
            CurrenciesGoneEmpty = data.CurrenciesGoneEmpty ?? [];
            CurrencySoftMaxAmounts = data.CurrencySoftMaxAmounts ?? [];
            _boosters = [.. data.CurrencySoftMaxTempBoosters?.OfType<CurrencyTempBooster>() ?? []];
        }
        else if (Json.Full.TryRead<CurrencyDataCollection>(record.Data, out var bare) && StatesIn(bare) is { } olderStates)
        {
            // The oldest saves hold the states and nothing else.
            currencyDataCollection = olderStates;
        }
        else
        {
            record.ReportUnreadable(quietly: true);
        }
        InitDefaults();
    }

    /// <summary>The states that were read, made fit to play with; none when there are none.</summary>
    private static CurrencyDataCollection? StatesIn(CurrencyDataCollection? read)
    {
        CurrencyDataCollection states = [.. read?.items?.OfType<CurrencyData>() ?? []];
        foreach (var state in states)
            state.amount = Math.Max(0, state.amount);
        return states.Any() ? states : null;
    }

    private sealed class Data
    {
        public CurrencyDataCollection? CurrencyDataCollection;
        public Dictionary<int, int>? CurrenciesGoneEmpty;
        public Dictionary<int, int>? CurrencySoftMaxAmounts;
        public List<CurrencyTempBooster>? CurrencySoftMaxTempBoosters;
    }
}
