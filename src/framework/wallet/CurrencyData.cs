using System.Collections;

namespace Quillanor.Framework;

/// <summary>The saved state of one currency.</summary>
public sealed class CurrencyData
{
    public int currencyId;
    public int amount;

    /// <summary>When the recharge interval that is now running began, in Unix seconds.</summary>
    [Newtonsoft.Json.JsonConverter(typeof(UnixSecondsNumber))]
    public long lastAddedTimestamp;

    public int freeRechargesUsed;
}

/// <summary>The states of several currencies, at most one for each.</summary>
public sealed class CurrencyDataCollection : IEnumerable<CurrencyData>
{
    public List<CurrencyData> items = [];

    public CurrencyData? FindById(int currencyId) => items.Find(each => each.currencyId == currencyId);

    public void Add(CurrencyData data)
    {
        if (FindById(data.currencyId) == null)
            items.Add(data);
    }

    public IEnumerator<CurrencyData> GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
