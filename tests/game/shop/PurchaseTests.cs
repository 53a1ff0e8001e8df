/*
 * Buys products by id through the shop of a logged-in game and checks what was charged, counted
 * and granted, and how the shop's record is read and written. Where a test needs terms of its own,
 * Sell adds a product with the id "test" to the shop's definitions and the test buys it by that
 * id; the rest use products the game already has. xUnit builds the class anew for each test and
 * disposes it afterwards, so the balances and purchases in _game belong to one test alone.
 */
using static Quillanor.Framework.CurrencyIds;

namespace Quillanor.Tests.Game;

public sealed class PurchaseTests : IDisposable
{
    private readonly TestGame _game = TestGame.LoggedIn();

    /// <summary>
    /// Asks the game at each use, so a test that calls Reopen does not go on with a reference it
    /// took before.
    /// </summary>
    private ShopManager Shop => _game.Shop;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Listeners_find_a_purchase_paid_counted_and_granted_and_it_cannot_be_collected_again()
    {
        var product = Sell(Price(Coins, 30), Gives(Premium, 5),
            new ProductRewardResource { resource = new(_game.Item("Tool2").resourceConfig, 2, 3) });
        // Sell has already put this same object in the shop's list, so the change reaches the
        // product that is bought. It now has both a coin cost and the wallet's prices, and
        // PurchaseProduct is expected to take the coins.
        product.productPrices = _game.Product("wallet").productPrices;
        var (coins, gems) = (_game.Balance(Coins), _game.Balance(Premium));
        List<(string Id, int Bought, int Gems, int Tools)> heard = [];
        // The amounts are read inside the callback, which fixes them at the moment listeners are
        // told. Read after the purchase, they could not show that counting and granting come
        // first.
        Shop.onShopCollect.Add(collected => heard.Add((
            collected.transactionId, Shop.GetPurchaseAmount("test"), _game.Balance(Premium),
                _game.Service<ResourceManager>().GetAmount("Tool", 2))));

        var result = Shop.PurchaseProduct("test");

        Assert.Equal(new ShopManager.PurchaseShopItemResult(new(Coins, 30), default), result);
        Assert.Equal(coins - 30, _game.Balance(Coins));
        var id = heard[0].Id;
        Assert.Matches("^CUR-[0-9a-f]{8}(-[0-9a-f]{4}){3}-[0-9a-f]{12}$", id);
        Assert.False(Shop.Collect(id));
        Shop.CreateTransaction(id, "test");
        // The whole list is compared only now, so a second notice from either Collect or
        // CreateTransaction with the used id would fail here.
        Assert.Equal([(id, 1, gems + 5, 3)], heard);
    }

    /// <summary>
    /// With 39 gems in the wallet only royal_chest reports a missing amount. The other ids must
    /// give 0, so that a product that cannot be bought this way is not taken for a failed payment.
    /// </summary>
    [Theory]
    [InlineData("royal_chest", 40)]
    [InlineData("item_offer_5", 0)]
    [InlineData("source_offer_2", 0)]
    [InlineData("com.quorvex.quillanor.gems1", 0)]
    [InlineData("no_such_product", 0)]
    public void What_is_too_dear_out_of_stock_or_not_sold_for_currency_changes_nothing(string productId, int missing)
    {
        _game.SetBalance(Premium, 39);

        var result = Shop.PurchaseProductByCurrency(productId);

        Assert.Equal((default, missing), (result.RemovedCurrency, result.MissingCurrency.amount));
        Assert.Equal((39, 0), (_game.Balance(Premium), Shop.GetPurchaseAmount(productId)));
        Assert.Empty(_game.Service<ResourceManager>().GetAvailableResources());
    }

    [Fact]
    public void The_daily_gift_is_free_once_a_day_and_a_restart_does_not_bring_it_back()
    {
        // Built before the game is reopened and asked again afterwards, so its answer has to
        // follow the current purchase data and not what held when it was made.
        var available = new RuntimeConditionShopItemAvailable { productDefinition = _game.Product("daily_gift") };
        var gems = _game.Balance(Premium);
        Shop.PurchaseProduct("daily_gift");
        _game.Reopen(away: TimeSpan.FromHours(14));
        Shop.PurchaseProduct("daily_gift");
        Assert.Equal((gems + 5, false), (_game.Balance(Premium), available.IsConditionMet()));

        // Fourteen hours away plus this one make fifteen, well short of 24. The limit therefore
        // goes with the change of day and not with a full day since the last purchase.
        _game.Clock.Advance(TimeSpan.FromHours(1));
        Assert.True(available.IsConditionMet());
        Shop.PurchaseProduct("daily_gift");
        Assert.Equal(gems + 10, _game.Balance(Premium));
    }

    [Fact]
    public void A_lasting_raise_of_the_cap_ends_the_timed_ones_but_not_one_that_comes_with_it()
    {
        var wallet = _game.Service<CurrencyManager>();
        // The timed raise stands before the lasting one in the reward list. If rewards were simply
        // applied in that order and a lasting raise cleared the timed ones, this booster would be
        // lost at once.
        var timed = new CurrencyTempBooster { amount = new(Energy, 7), initialDuration = 600 };
        Sell(
            Price(Coins, 0),
            new ProductRewardCurrencySoftMaxAmountTemp { currencyTempBooster = timed },
            new ProductRewardCurrencySoftMaxAmount { currencyAmount = new(Energy, 20) });
        Shop.PurchaseProduct("energy_booster");
        Assert.Equal(200, wallet.CurrencySoftMaxAmounts[Energy]);

        Shop.PurchaseProduct("test");

        // Taking off the new 20 and 7 leaves 100, so the booster that had brought the cap to 200
        // no longer counts.
        Assert.Equal(127, wallet.CurrencySoftMaxAmounts[Energy]);
        // The wallet must hold an object of its own; sharing the one in the product definition
        // would let a running booster alter what the product sells.
        Assert.NotSame(timed, Assert.Single(wallet.currencySoftMaxTempBoosters));
    }

    [Fact]
    public void Rewards_are_shown_as_a_pile_or_an_item_with_their_amount_by_widgets_that_may_lack_a_part()
    {
        var tools = new ResourceAmount(_game.Item("Tool2").resourceConfig, 2, 3);
        var pile = _game.Service<CurrencyManager>().FindCurrencyDefinition(Coins)!.spriteMany;

        var infos = Shop.GetRewardInfos(
            [Gives(Coins, 70), new ProductRewardProduction(), new ProductRewardResource { resource = tools }]);
        // Initializers run in written order, and imageIcon has to be there before icon is handed
        // to it. No text part is set, so label must cope with having nowhere to go.
        var reward = new ProductRewardItem { imageIcon = new Image(), icon = infos[0].Sprite, label = "70" };
        var zone = new ShopZoneItem { imageIcon = new Image(), icon = infos[2].Sprite };

        // A reward without a picture keeps its place as a default entry, so the infos line up with
        // the rewards by index.
        Assert.Equal([new(pile, 70), default, new(tools.Item.Sprite, 3)], infos);
        Assert.Equal((pile, tools.Item.Sprite), (reward.imageIcon.Sprite, zone.imageIcon.Sprite));
    }

    [Fact]
    public void A_record_is_read_as_far_as_it_makes_sense_and_an_unreadable_one_not_at_all()
    {
        _game.Service<GameStateManager>().Save();
        // Null entries, level 99, the unknown id "Gone" and a bare instanceID are dropped one by
        // one, while their neighbours stay. The lastReset number is beyond the largest tick count
        // a DateTime can hold: the property answers default, yet the number is written back as it
        // was read.
        Shop.Deserialize(new SavedRecord("PremiumShop", """
            {"transactionDataCollection":{"transactions":[null,{"transactionId":"t","productId":"p","collected":true}]},
             "productDataCollection":{"products":[null,{"productId":"p","lastReset":4611686018427387903,"amountBoughtTotal":2}]},
             "dynamicResourceOfferDataCollection":{"dynamicResources":[{"offerId":1,"resourceId":"Tool","resourceLevel":99},
                 {"offerId":2,"resourceId":"Gone","resourceLevel":1},{"offerId":3,"resourceId":"Tool","resourceLevel":2}]},
             "randomSourceDataCollection":{"resourceDatas":[{"resourceConfig":{"instanceID":4711},"resourceLevel":3,"offerId":1},
                 {"resourceDefinition":{"$ResourceDefinitionId":"Hive"},"resourceLevel":3,"offerId":2}]}}
            """));
        // This text breaks off in the middle, and the state from the record before it must
        // survive.
        Shop.Deserialize(new SavedRecord("PremiumShop", "{\"transactionDataCollection\":"));

        Assert.Equal(default, Shop.GetProductDataById("p").LastResetDateTime);
        // Fields absent from the input come out as 0, and a source read under resourceDefinition
        // is written under resourceConfig. The line breaks serve only the reader and are removed
        // before comparing.
        Assert.Equal(
            """
            {"transactionDataCollection":{"transactions":[{"transactionId":"t","productId":"p","collected":true}]},
            "productDataCollection":{"products":[
            {"productId":"p","lastReset":4611686018427387903,"amountBoughtSinceLastReset":0,"amountBoughtTotal":2}]},
            "dynamicResourceOfferDataCollection":{"dynamicResources":[{"offerId":3,"resourceId":"Tool","resourceLevel":2}],
            "lastOfferReset":0},"randomSourceDataCollection":{"resourceDatas":[
            {"resourceConfig":{"$ResourceDefinitionId":"Hive"},"resourceLevel":3,"offerId":2}],"lastOfferReset":0}}
            """.ReplaceLineEndings(""),
            Shop.Serialize());
    }

    private static ProductCurrencyPriceIncreasing Price(int currencyId, int amount) =>
        new() { currencyCostList = [new(currencyId, amount)] };

    private static ProductRewardCurrency Gives(int currencyId, int amount) => new() { currency = new(currencyId, amount) };

    /// <summary>
    /// The id is fixed, so a test can sell one such product at a time. The returned object is the
    /// one in the shop's list and can still be changed.
    /// </summary>
    private ProductDefinition Sell(ProductCurrencyPrice price, params ProductReward[] rewards)
    {
        var product = new ProductDefinition { productId = "test", productCurrencyCost = price, productRewards = [.. rewards] };
        Shop.productDefinitions.items.Add(product);
        return product;
    }
}
