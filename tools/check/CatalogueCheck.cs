/*
 * Goes through each product in the content and yields a problem for each rule it breaks, so one
 * product can appear several times. CurrenciesOf gathers the currency ids from its rewards and
 * cost, and Run looks them up among the defined currencies.
 */
using Quillanor.App;

namespace Quillanor.Tools;

/// <summary>Finds products that cannot be bought, and amounts of a currency that does not exist.</summary>
public sealed class CatalogueCheck : IContentCheck
{
    public IEnumerable<ContentProblem> Run(Content content)
    {
        var (catalogue, currencies) = (Content.Get<ProductDefinitions>(), Content.Get<CurrencyDefinitions>());
        foreach (var product in Content.All<ProductDefinition>())
        {
            if (!catalogue.items.Contains(product))
                yield return content.ProblemWith(product, $"{product.Name} is missing from \"{catalogue.Name}\"");
            // Either kind of price is enough; only a product with neither is reported.
            if (product is { productCurrencyCost: null, productPrices: null })
                yield return content.ProblemWith(product, $"{product.Name} has no price");
            // A missing currency that is both reward and cost is reported once.
            foreach (var id in CurrenciesOf(product).Distinct().Where(id => currencies.FindById(id) == null))
                yield return content.ProblemWith(product, $"there is no currency {id}");
        }
    }

    /// <summary>
    /// The cost joins the rewards as one more part, so a single switch reads both. A null cost
    /// matches no type pattern and, like a type not listed, adds no ids.
    /// </summary>
    private static IEnumerable<int> CurrenciesOf(ProductDefinition product) =>
        product.productRewards.Append<object?>(product.productCurrencyCost).SelectMany(part => part switch
        {
            ProductRewardCurrency reward => [reward.currency.currencyId],
            ProductRewardCurrencySoftMaxAmount reward => [reward.currencyAmount.currencyId],
            ProductRewardCurrencySoftMaxAmountTemp reward => [reward.currencyTempBooster.amount.currencyId],
            ProductCurrencyPriceDynamic price => [price.currencyId],
            ProductCurrencyPriceDynamicSource price => [price.currencyId],
            ProductCurrencyPriceIncreasing price => price.currencyCostList.Select(cost => cost.currencyId),
            _ => [],
        });
}
