/*
 * Tests the rules that turn a product into a price, and the choice of its text and price by
 * language and country, on hand-built data. The item chain has five levels, of which 3 to 5 carry
 * a spawn config and so count as producing. Price tests fill the offer collections or the purchase
 * data and then call PriceOf, which hands everything to the rule under test. The harness supplies
 * the clock that the rising price depends on.
 */
namespace Quillanor.Tests.Game;

public sealed class CatalogueTests : IDisposable
{
    private static readonly ResourceLevel Plain = new() { Sprite = null! };
    private static readonly ResourceLevel Source = new() { Sprite = null!, spawnConfig = new ResourceSpawnConfig() };

    private readonly Harness _game = new();
    private readonly NormalResourceConfig _chain =
        new() { Name = "Hive", baseValue = 10, Levels = [Plain, Plain, Source, Source, Source] };
    private readonly DynamicResourceOfferDataCollection _items = new();
    private readonly RandomSourceDataCollection _sources = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Offer 1 is at level 4 in each case, yet the result follows offer 2: the last reward sets the
    /// price and nothing is added up. Level 5 costs 53, and half of that, 26.5, goes to the even
    /// 26; a level 3 price of 27 would give 13.5 and so 14.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 14)]
    [InlineData(2, 1, 19)]
    [InlineData(5, 1, 53)]
    [InlineData(3, 0.5, 14)]
    [InlineData(5, 0.5, 26)]
    public void An_item_is_priced_by_the_last_slot_with_halves_going_to_the_even_side(int level, float multiplier, int expected)
    {
        _items.Add(new DynamicResourceOfferData(1, "Hive", 4));
        _items.Add(new DynamicResourceOfferData(2, "Hive", level));
        var rule = new ProductCurrencyPriceDynamic { currencyId = 4, multiplier = multiplier };
        ProductReward[] rewards =
        [
            new ProductRewardDynamicResource { dynamicResourceOfferId = 1 },
            new ProductRewardDynamicResource { dynamicResourceOfferId = 2 },
        ];

        Assert.Equal(new CurrencyAmount(4, expected), PriceOf(rule, new ProductData("p"), rewards));
        // Without rewards the amount is 0, but the currency is still the rule's own.
        Assert.Equal(new CurrencyAmount(4, 0), PriceOf(rule, new ProductData("p")));
    }

    /// <summary>
    /// Level 3 is the first producing level and level 5 the third. The multiplier 2.7 counts as 2,
    /// giving 1 × 2 = 2 and 3 × 2 = 6.
    /// </summary>
    [Theory]
    [InlineData(3, 2)]
    [InlineData(5, 6)]
    public void A_source_is_priced_by_its_producing_levels_and_the_whole_part_of_the_multiplier(int level, int expected)
    {
        _sources.SetSourceData(7, new ResourceAmount(_chain, level));
        var rule = new ProductCurrencyPriceDynamicSource { currencyId = 1, multiplierForLevel = 2.7f };

        Assert.Equal(expected, PriceOf(rule, new ProductData("p"), new ProductRewardRandomSource { offerId = 7 }).amount);
    }

    [Fact]
    public void A_rising_price_stays_at_its_last_step_and_starts_again_a_period_after_the_first_purchase()
    {
        var rule =
            new ProductCurrencyPriceIncreasing { currencyCostList = [new(4, 10), new(4, 20), new(4, 30)], resetToStartOfDay = true };
        var data = new ProductData("p");
        // Moves away from the starting time, so that a reset counted from the purchase can be told
        // from one at the start of the day.
        _game.Clock.Advance(TimeSpan.FromHours(5));
        List<int> paid = [];
        for (var i = 0; i < 4; i++)
        {
            paid.Add(PriceOf(rule, data).amount);
            data.IncreaseAmountBought();
        }
        // The fourth purchase lies beyond the list of three prices and repeats the last.
        Assert.Equal([10, 20, 30, 30], paid);

        _game.Clock.Advance(new TimeSpan(24, 5, 0));
        // After exactly 24 hours and 5 minutes the old price still holds; one second more brings
        // it back to 10.
        Assert.Equal(30, PriceOf(rule, data).amount);
        _game.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(10, PriceOf(rule, data).amount);
        // Asking for the price is what carries out the reset. It records the start of the current
        // day, not the present moment, and leaves the total of 4 purchases alone.
        Assert.Equal((Clock.Now.Date, 4), (data.LastResetDateTime, data.AmountBoughtTotal));
    }

    [Theory]
    [InlineData(true, true, "own")]
    [InlineData(false, true, "default")]
    [InlineData(false, false, "first")]
    public void Texts_and_prices_fall_back_to_the_default_and_then_to_the_first(bool hasOwn, bool hasDefault, string expected)
    {
        var product = new ProductDefinition
        {
            productMetas =
            [
                new() { title = "first" },
                new() { title = "default", isDefault = hasDefault },
                new() { title = "own", language = hasOwn ? LanguageCode.German : LanguageCode.French },
            ],
            productPrices = new ProductPrices
            {
                items =
                [
                    new() { price = "first" },
                    new() { price = "default", isDefault = hasDefault },
                    new() { price = "own", countryCode = hasOwn ? CountryCode.Spain : CountryCode.Italy },
                ],
            },
        };

        Assert.Equal(expected, product.FindProductMeta(LanguageCode.German)?.title);
        Assert.Equal(expected, product.FindProductPrice(CountryCode.Spain)?.price);
    }

    private CurrencyAmount PriceOf(ProductCurrencyPrice rule, ProductData data, params ProductReward[] rewards) =>
        rule.GetCurrencyPrice(data, new() { productRewards = [.. rewards] }, new() { items = [_chain] }, _items, _sources);
}
