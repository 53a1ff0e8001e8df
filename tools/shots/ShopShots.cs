/*
 * Supplies the pictures of the shop's sections, its sold-out and hint states, the store's payment
 * sheet and the popups for a currency that has run out. The views inside the shop build on Shop,
 * which prepares discoveries and coins, opens a section and lets it settle. Hint and OutOf start
 * from TestGame.Shopping directly, as they show the board or a popup instead.
 */
namespace Quillanor.Tools;

/// <summary>The shop from top to bottom, the store's sheet, and the popups for a payment that fails.</summary>
public sealed class ShopShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("popup-premium_shop", options => Shop(options, UISection.DailyOffers)),
        new("shop-energy", options => Shop(options, "energy")),
        new("shop-boosters", options => Shop(options, "boosters")),
        new("shop-gems", options => Shop(options, "gems")),
        new("shop-sold-out", SoldOut),
        new("shop-hint", Hint) { HasLanguage = false },
        new("shop-store-sheet", StoreSheet),
        new("popup-missing_currency", options => OutOf(options, CurrencyIds.Premium)),
        new("popup-energy", options => OutOf(options, CurrencyIds.Energy)),
        new("popup-energy-paid", options => OutOf(options, CurrencyIds.Energy, refillsUsed: 99)),
    ];

    /// <summary>
    /// Discoveries and balance are set before the shop opens, so that it is built with them.
    /// </summary>
    private static TestGame Shop(HarnessOptions options, string section)
    {
        var game = TestGame.Shopping(options);
        game.Discover("Flower5", "Tool4", "Wood4", "Light3", "Planter3", "Toolbox3", "Tree3");
        game.SetBalance(CurrencyIds.Coins, 1250);
        game.OpenShop(section);
        game.Run(2);
        return game;
    }

    private static TestGame SoldOut(HarnessOptions options)
    {
        var game = Shop(options, UISection.InstantOffers);
        game.Shop.highlightedDynamicResourceOffer = game.Shop.DynamicResourceOfferDataCollection.FindById(2);
        // The first offer is bought twice on purpose, and the other two products once each.
        foreach (var product in new[] { "item_offer_1", "item_offer_1", "daily_gift", "wallet" })
            game.Buy(product);
        game.Run(3);
        // Bought last and by itself: the earlier purchases get three seconds to finish, and the
        // picture then catches the chest 0.4 seconds after its own purchase.
        game.Buy("daily_chest");
        game.Run(0.4);
        return game;
    }

    private static TestGame Hint(HarnessOptions options)
    {
        var game = TestGame.Shopping(options);
        // Offers what the tasks still ask for, and does so before the board is opened, where the
        // hint is to appear.
        game.Shop.ResetResourceOffersPremium(game.Service<QuestTaskManager>().GetAllRequiredResources());
        game.GoToBoard().Run(2);
        return game;
    }

    private static TestGame StoreSheet(HarnessOptions options)
    {
        var game = Shop(options, "gems");
        game.PressBuy("gems_5");
        return game;
    }

    /// <summary>
    /// Empties the balance and then asks for 12, so the whole amount is missing. The count of used
    /// refills must be in place before the popup is asked for; 99 brings up the paid view, 0 the
    /// ordinary one.
    /// </summary>
    private static TestGame OutOf(HarnessOptions options, int currencyId, int refillsUsed = 0)
    {
        var game = TestGame.Shopping(options);
        game.SetBalance(currencyId, 0);
        game.Service<CurrencyManager>().currencyDataCollection.FindById(currencyId)!.freeRechargesUsed = refillsUsed;
        game.Service<CurrencyController>().DoMissingCurrencyDisplay(new CurrencyAmount(currencyId, 12));
        game.Run(3);
        return game;
    }
}
