/*
 * Tests how the shop draws its item and source offers, keeps them across restarts, limits
 * purchases and picks an offer for a task. Discoveries decide what may be drawn, so tests make
 * them before asking for a reset. The reset calls here draw again only when their time is over or
 * there is nothing to show, except the premium one, which redraws on request. Time moves through
 * Reopen, as an absence, or through the clock. Items and Sources read the current offers as short
 * names such as Flower5.
 */
namespace Quillanor.Tests.Game;

public sealed class OfferTests : IDisposable
{
    private readonly TestGame _game = TestGame.LoggedIn();

    private ShopManager Shop => _game.Shop;
    private List<string> Items => Shop.DynamicResourceOfferDataCollection.dynamicResources
        .OrderBy(offer => offer.offerId).Select(offer => $"{offer.resourceId}{offer.resourceLevel}").ToList();
    private List<string> Sources => Shop.RandomSourceDataCollection.resourceDatas.ConvertAll(offer => $"{offer.Item}");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Item_offers_last_across_restarts_until_their_time_is_over_and_can_then_be_bought_again()
    {
        _game.Discover("Flower5");
        _game.SetBalance(CurrencyIds.Coins, 1000);
        Shop.ResetResourceOffers();
        var first = Items;
        Assert.Equal(6, first.Count);
        Assert.All(first, item => Assert.Matches("Flower[3-6]", item));
        // Three attempts but two items received: the third is refused by the purchase limit. Items
        // is sorted by offer id, so its first entry is what item_offer_1 sells.
        for (var i = 0; i < 3; i++)
            Shop.PurchaseProduct("item_offer_1");
        Assert.Equal([first[0], first[0]], _game.Service<ResourceManager>().GetAvailableResources().Select(item => $"{item}"));

        _game.Discover("Wood4");
        // Stops one minute before the offers run out. Wood is known by now, but the reset must
        // neither draw it yet nor lift the purchase limit.
        _game.Reopen(away: Shop.GetTimeLeftUntilDynamicResourceReset() - TimeSpan.FromMinutes(1));
        Shop.ResetResourceOffers();
        Assert.Equal(first, Items);
        Assert.True(Shop.HasReachedPurchaseLimit("item_offer_1"));

        _game.Clock.Advance(TimeSpan.FromMinutes(1));
        Shop.ResetResourceOffers();
        Assert.Contains(Items, item => item.StartsWith("Wood", StringComparison.Ordinal));
        Assert.False(Shop.HasReachedPurchaseLimit("item_offer_1"));
    }

    [Fact]
    public void A_redraw_puts_one_required_item_that_may_be_sold_into_any_slot()
    {
        _game.Discover("Flower3");
        HashSet<int> places = [];
        // Only Stone6 of the two required items may appear, once per draw, and over the draws it
        // must reach all six slots. If the slots are equally likely, 60 draws miss one about once
        // in 10,000 runs.
        for (var i = 0; i < 60; i++)
        {
            Shop.ResetResourceOffersPremium([_game.Item("Gem2"), _game.Item("Stone6")]);
            Assert.Equal(6, Items.Count);
            Assert.Equal("Stone6", Assert.Single(Items, item => !item.StartsWith("Flower", StringComparison.Ordinal)));
            places.Add(Items.IndexOf("Stone6"));
        }
        Assert.Equal(6, places.Count);
    }

    [Fact]
    public void Sources_come_as_soon_as_one_is_known_survive_a_restart_and_change_after_midnight()
    {
        Shop.shopDefinition.excludedSourceOffers = [(NormalResourceConfig)_game.Item("Tree3").resourceConfig];
        _game.Discover("Tree3");
        _game.SetBalance(CurrencyIds.Coins, 1000);
        // Tree3 is known but excluded, so there is nothing to draw. The empty list is filled by
        // the next reset after Hive3 is discovered, without waiting for another day.
        Shop.ResetRandomSourceOffers(forceReset: false);
        Assert.Empty(Sources);

        _game.Discover("Hive3");
        Shop.ResetRandomSourceOffers(forceReset: false);
        // Returns one minute before midnight, still on the same day, so the offers must be
        // unchanged.
        _game.Reopen(away: Clock.Now.Date.AddDays(1).AddMinutes(-1) - Clock.Now);
        Shop.ResetRandomSourceOffers(forceReset: false);
        Assert.Equal(["Hive3", "Hive3"], Sources);
        Shop.PurchaseProduct("source_offer_1");
        Assert.Equal((750, 1), (_game.Balance(CurrencyIds.Coins), _game.Service<ResourceManager>().GetAmount("Hive", 3)));

        // Swaps the exclusion, so Tree3 is allowed and Hive3 is not. The two minutes cross
        // midnight, and the change of names proves a new draw.
        Shop.shopDefinition.excludedSourceOffers = [(NormalResourceConfig)_game.Item("Hive3").resourceConfig];
        _game.Clock.Advance(TimeSpan.FromMinutes(2));
        Shop.ResetRandomSourceOffers(forceReset: false);
        Assert.Equal(["Tree3", "Tree3"], Sources);
        Assert.False(Shop.HasReachedPurchaseLimit("source_offer_1"));
    }

    /// <summary>
    /// Slots 1 to 3 sell Tool2, Tool3 and Wood2. Two Tool3 with one on the board still leave one
    /// missing, and an item marked @ does not count as held. Tool4 is not on sale, so Tool3 below
    /// it is offered, but Wood2 is no help for Wood1. With slot 2 sold out the search goes on to
    /// the wood in slot 3.
    /// </summary>
    [Theory]
    [InlineData("Tool3", ".", 0, 2)]
    [InlineData("Tool3", "Tool3", 0, null)]
    [InlineData("Tool3 Tool3", "Tool3", 0, 2)]
    [InlineData("Tool3", "@Tool3", 0, 2)]
    [InlineData("Tool4", ".", 0, 2)]
    [InlineData("Wood1", ".", 0, null)]
    [InlineData("Tool3 Wood2", ".", 2, 3)]
    [InlineData("Tool3", ".", 1, 2)]
    public void The_offer_for_a_task_is_the_first_that_supplies_a_missing_item_and_is_not_sold_out(
        string required, string board, int soldOutSlot, int? expectedSlot)
    {
        _game.Lay(board);
        Shop.DynamicResourceOfferDataCollection.dynamicResources = [new(1, "Tool", 2), new(2, "Tool", 3), new(3, "Wood", 2)];
        // Slot 0 matches none of the three offers, so those cases run with nothing sold out.
        Shop.GetProductDataById($"item_offer_{soldOutSlot}").amountBoughtSinceLastReset = 9;

        var offer = Shop.GetResourceOfferDataFromRequiredResources(required.Split(' ').Select(_game.Item));
        Assert.Equal(expectedSlot, offer?.offerId);
    }
}
