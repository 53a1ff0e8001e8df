using System.Collections;
using Newtonsoft.Json;

namespace Quillanor.Game;

/// <summary>How often a product has been bought. Its fields are its saved form.</summary>
public sealed class ProductData(string productId)
{
    public string productId = productId;
    public long lastReset = Clock.Now.ToBinary();
    public int amountBoughtSinceLastReset;
    public int amountBoughtTotal;

    /// <summary>When the present period began.</summary>
    public DateTime LastResetDateTime
    {
        get => Moments.Begun(ref lastReset);
        set => lastReset = value.ToBinary();
    }

    public int AmountBoughtSinceLastReset => amountBoughtSinceLastReset;
    public int AmountBoughtTotal => amountBoughtTotal;

    /// <summary>Counts a purchase. The first one after a reset starts the period.</summary>
    public void IncreaseAmountBought()
    {
        amountBoughtTotal++;
        if (amountBoughtSinceLastReset == 0)
            LastResetDateTime = Clock.Now;
        amountBoughtSinceLastReset++;
    }

    public void ResetAmountBought() => amountBoughtSinceLastReset = 0;

    /// <summary>A period that a clock, since put right, began in the future begins now.</summary>
    public void AcceptClock() => Moments.Begun(ref lastReset);
}

/// <summary>The counters of every product that has been looked at.</summary>
[JsonObject]
public sealed class ProductDataCollection : IEnumerable<ProductData>
{
    public List<ProductData> products = [];

    public ProductData? FindById(string productId) => products.Find(each => each.productId == productId);

    public ProductData GetOrCreateById(string productId)
    {
        var data = FindById(productId);
        if (data == null)
            products.Add(data = new ProductData(productId));
        return data;
    }

    public IEnumerator<ProductData> GetEnumerator() => products.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
