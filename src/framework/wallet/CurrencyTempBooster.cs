namespace Quillanor.Framework;

/// <summary>A timed raise of one currency's soft cap.</summary>
public sealed class CurrencyTempBooster
{
    public CurrencyAmount amount;

    /// <summary>How long the raise lasts, in seconds.</summary>
    public int initialDuration;

    /// <summary>Unix seconds; the wallet sets it when it is given the booster.</summary>
    [Newtonsoft.Json.JsonConverter(typeof(UnixSecondsNumber))]
    public long endTimestamp;

    public CurrencyTempBooster()
    {
    }

    public CurrencyTempBooster(CurrencyTempBooster other) =>
        (amount, initialDuration, endTimestamp) = (other.amount, other.initialDuration, other.endTimestamp);
}
