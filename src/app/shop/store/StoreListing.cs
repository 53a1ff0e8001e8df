using System.Globalization;
using System.Text.RegularExpressions;

namespace Quillanor.App;

/// <summary>A product as the store presents it to this player. The store takes its listings from the game's catalogue.</summary>
internal sealed partial record StoreListing(string ProductId, string Title, Sprite? Picture, string Price, CountryCode Country)
{
    public string IsoCurrencyCode => Country switch
    {
        CountryCode.UnitedStates => "USD",
        CountryCode.UnitedKingdom => "GBP",
        _ => "EUR",
    };

    /// <summary>The number in <see cref="Price"/>, whichever marks the country writes it with.</summary>
    public decimal Amount =>
        decimal.Parse("0" + string.Concat(Price.Where(char.IsAsciiDigit)), CultureInfo.InvariantCulture)
        / (Hundredths().IsMatch(Price) ? 100 : 1);

    public static StoreListing? Of(string productId)
    {
        var texts = ServiceContainer.Require<LocalizationManager>();
        if (Content.Get<ProductDefinitions>().FindById(productId) is not { } product
            || product.FindProductPrice(ServiceContainer.Require<LocaleManager>().Country) is not { } row)
        {
            return null;
        }
        var title = product.FindProductMeta(texts.language) is { } meta ? texts.GetLoca(meta.title) : "Quillanor";
        return new StoreListing(productId, title, product.thumbnail, row.price, row.countryCode);
    }

    [GeneratedRegex(@"[.,]\d\d(?!\d)")]
    private static partial Regex Hundredths();
}
