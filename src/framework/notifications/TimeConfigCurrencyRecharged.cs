namespace Quillanor.Framework;

/// <summary>When a currency will have recharged to its soft cap, whatever the base; now or earlier if it is there.</summary>
[ShortForm(nameof(currencyId))]
public sealed class TimeConfigCurrencyRecharged : TimeConfig
{
    public int currencyId;

    public override DateTime GetTime(DateTime baseDateTime)
    {
        var wallet = ServiceContainer.Require<CurrencyManager>();
        var currency = wallet.FindCurrencyDefinition(currencyId)
            ?? throw new InvalidOperationException($"There is no currency {currencyId}.");
        var missing = (long)wallet.CurrencySoftMaxAmounts[currencyId] - wallet.GetAmount(currencyId);
        var intervals = currency.intervalAddAmount == 0 ? 0 : missing / currency.intervalAddAmount;
        return Clock.Now.PlusSeconds(intervals * currency.intervalDuration);
    }
}
