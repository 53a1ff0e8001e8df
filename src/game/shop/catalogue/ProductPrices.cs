namespace Quillanor.Game;

/// <summary>What a product of the store costs in each country.</summary>
public sealed class ProductPrices : Asset, IContentRules
{
    public List<ProductPrice> items = [];

    public ProductPrice? FindByCountryCode(CountryCode countryCode) => items.Find(row => row.countryCode == countryCode);

    public ProductPrice? GetDefault() => items.Find(row => row.isDefault);

    public IEnumerable<string> FindProblems() => items.Count == 0 ? ["a price table needs at least one price"] : [];
}

/// <summary>One country's price, written as it is shown.</summary>
[ShortForm(nameof(countryCode), nameof(price))]
public sealed class ProductPrice
{
    public bool isDefault;
    public CountryCode countryCode;
    public string price = "";

    /// <summary>The price before a discount. It is not shown.</summary>
    public string listPrice = "";
}
