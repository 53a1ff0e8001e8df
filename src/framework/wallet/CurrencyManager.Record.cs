/*
 * Saves the wallet as one JSON record and restores it. Deserialize tries the full layout first,
 * then a bare collection of states, and takes over only what StatesIn accepts. Whatever the
 * outcome, InitDefaults then fills the gaps, credits the time away and starts the routines.
 */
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
        var data = record.Read<Data>(Json.Full, quietly: true);
        if (StatesIn(data?.CurrencyDataCollection) is { } states)
        {
            currencyDataCollection = states;
            // A part that the record lacks starts empty, and InitDefaults adds the entry of each
            // defined currency.
            CurrenciesGoneEmpty = data!.CurrenciesGoneEmpty ?? [];
            CurrencySoftMaxAmounts = data.CurrencySoftMaxAmounts ?? [];
            _boosters = [.. data.CurrencySoftMaxTempBoosters?.OfType<CurrencyTempBooster>() ?? []];
        }
        else if (data != null && StatesIn(record.Read<CurrencyDataCollection>(Json.Full, quietly: true)) is { } olderStates)
        {
            // The oldest saves hold the states and nothing else.
            currencyDataCollection = olderStates;
        }
        else if (data != null)
        {
            record.ReportUnreadable(quietly: true);
        }
        // Has to come last: the recharge routines hold on to single state objects, so they must be
        // restarted on those just read.
        InitDefaults();
    }

    /// <summary>The states that were read, made fit to play with; none when there are none.</summary>
    private static CurrencyDataCollection? StatesIn(CurrencyDataCollection? read)
    {
        // Null entries are dropped, and the collection's Add keeps the first of two states with
        // the same currencyId.
        CurrencyDataCollection states = [.. read?.items?.OfType<CurrencyData>() ?? []];
        foreach (var state in states)
            state.amount = Math.Max(0, state.amount);
        // Null instead of an empty collection is what sends Deserialize on to its next attempt.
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
