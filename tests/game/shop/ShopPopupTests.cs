/*
 * Plays the shop popup as a player would: it is opened from the counters, the button or the hint
 * on the board, and its tiles are read, bought from and redrawn. The tests work on a game in which
 * shopping is already possible, except the one that checks that the shop is closed before the
 * first task. Offers of items depend on what is discovered and on what the tasks need, so many
 * tests set up the board or the offers before they open the shop.
 */
using static Quillanor.Framework.CurrencyIds;

namespace Quillanor.Tests.Game;

public sealed class ShopPopupTests : IDisposable
{
    private readonly TestGame _game = TestGame.Shopping();

    /// <summary>
    /// Worked out from the tasks at each use, so it may change once the board has the item. A test
    /// that needs the same item throughout has to keep it in a variable.
    /// </summary>
    private ResourceData Required => _game.Service<QuestTaskManager>().GetAllRequiredResources()[0];

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("energy_counter", "energy_refill")]
    [InlineData("coins_counter", "coins_small")]
    [InlineData("premium_counter", "gems_5")]
    [InlineData("shop", "daily_gift")]
    public void Counters_and_the_button_open_the_shop_where_the_player_expects(string control, string product)
    {
        _game.Click(control);
        _game.Run(1);
        Assert.True(IsInView(product));
    }

    [Fact]
    public void The_shop_is_out_of_reach_until_the_first_task_is_done()
    {
        // A game of its own, since in _game the shop is already open to the player.
        using var game = TestGame.OnMap();
        game.Click("coins_counter");
        Assert.Equal((false, false), (game.IsShown(PopupShop.Id), game.IsShown("shop")));
    }

    [Fact]
    public void A_tile_follows_its_purchases_and_is_fresh_again_the_next_day()
    {
        // Exactly enough for two chests at 40 and 80. The third Buy then meets an empty wallet and
        // a sold-out tile, and must neither charge nor ask for more coins.
        _game.SetBalance(Coins, 120);
        _game.OpenShop();
        Assert.Equal(["2 left", "40"], Labels("daily_chest"));
        _game.Buy("daily_chest");
        Assert.Equal(["1 left", "80"], Labels("daily_chest"));
        _game.Buy("daily_chest");
        _game.Buy("daily_chest");
        Assert.Equal(["Sold out", "Tomorrow"], Labels("daily_chest"));
        Assert.Equal((0, 2), (_game.Balance(Coins), _game.Service<ResourceManager>().GetAmount("Chest", 1)));
        Assert.False(_game.IsShown("missing_currency"));

        _game.Reopen(away: TimeSpan.FromHours(20));
        _game.SkipStory().OpenShop();
        // With the new day both the count and the price go back to their start.
        Assert.Equal(["2 left", "40"], Labels("daily_chest"));
    }

    [Fact]
    public void What_is_bought_flies_from_its_tile_and_the_counter_follows()
    {
        var gems = _game.Balance(Premium);
        // Lets the tile vanish as soon as the gift is bought, so the gems have to reach the
        // counter without it.
        _game.Product("daily_gift").hideIfHasReachedPurchaseLimit = true;
        var shop = _game.OpenShop();
        var from = _game.Tile("magic_scissors").Require<ShopItem>();
        _game.Buy("daily_gift");
        Assert.False(_game.Tile("daily_gift").Active);
        // Besides filling the counter, this gives the gems time to land, so that the single
        // particle found below is the one of the scissors.
        _game.Run(4);
        Assert.Contains($"{gems + 5}", _game.Texts(_game.Element("premium_counter", shop.Owner)));

        _game.Buy("magic_scissors");
        var icon = Assert.IsType<ResourceParticle>(Assert.Single(shop.resourceParticleSystem.allocatedParticles));
        Assert.InRange(Vector2.Distance(icon.position, from.PicturePoint), 0, 101);
        Assert.Equal(_game.Element("PlayButton").ScreenPoint, icon.target);
    }

    [Fact]
    public void A_tile_that_sells_an_item_leads_to_its_page()
    {
        // An item slot stays empty while nothing is discovered, as the test after this one shows,
        // and a tile without an item has no page to lead to.
        _game.Discover("Flower3");
        _game.OpenShop(UISection.InstantOffers);
        Assert.False(_game.IsShown("info", _game.Tile("daily_gift")));
        var item = _game.Shop.FindOfferedItem(_game.Product("item_offer_2").productRewards[0])!.Value;

        _game.Click("info", _game.Tile("item_offer_2"));
        _game.Run(1);

        var name = _game.Service<LocalizationManager>().GetLoca(item.resourceConfig.locaName);
        Assert.Contains(name, _game.Texts(_game.Element("resource_info")));
    }

    [Fact]
    public void Slots_without_an_offer_have_no_tile_and_no_redraw_to_pay_for()
    {
        foreach (var state in _game.Service<ResourceManager>().resourceStateCollection.items)
            state.discoveryState = ResourceState.DiscoveryState.Undiscovered;
        // A section that does not exist must not keep the shop from opening.
        _game.OpenShop(section: "no_such_section");

        Assert.Equal((false, false), (_game.Tile("item_offer_1").Active, _game.Tile("source_offer_1").Active));
        Assert.False(_game.IsShown("redraw"));
    }

    /// <summary>
    /// A redraw takes 3 gems, from 10 to 7. With 2 gems nothing is taken and the player is told
    /// what is missing; the video works with an empty wallet.
    /// </summary>
    [Theory]
    [InlineData("redraw", 10, 7, true)]
    [InlineData("redraw", 2, 2, false)]
    [InlineData("video", 0, 0, true)]
    public void A_redraw_for_gems_or_a_video_brings_an_item_that_a_task_lacks(
        string button, int gems, int gemsAfter, bool redraws)
    {
        _game.Lay("Stone3");
        _game.SetBalance(Premium, gems);
        var shop = _game.OpenShop(UISection.InstantOffers);
        // Kept to be compared with the list after the click: a redraw puts another list in its
        // place, while a refused one leaves this very object.
        var before = _game.Shop.DynamicResourceOfferDataCollection.dynamicResources;
        _game.Run(2);

        _game.Click(button, shop.Owner);
        _game.Run(6);

        var pictures = Enumerable.Range(1, 6)
            .Select(slot => _game.Tile($"item_offer_{slot}").Require<ShopItem>().imageThumbnail!.Sprite);
        Assert.Equal((gemsAfter, !redraws), (_game.Balance(Premium), _game.IsShown("missing_currency")));
        Assert.Equal(redraws, _game.Shop.DynamicResourceOfferDataCollection.dynamicResources != before);
        // The lacking item is promised only by a redraw, so without one the pictures are not
        // looked at.
        Assert.True(!redraws || pictures.Contains(Required.Sprite));
    }

    /// <summary>
    /// 5.2 hours show as 6h, but 47 hours, almost two days, show as 1d.
    /// </summary>
    [Theory]
    [InlineData(5.2, "6h")]
    [InlineData(47, "1d")]
    public void The_time_to_new_offers_is_in_hours_rounded_up_or_days_rounded_down(double hours, string expected)
    {
        _game.Shop.shopDefinition.secondsToResetResourceOffers = (int)(hours * 3600);
        Assert.Equal(expected, _game.OpenShop().timeLeftTillResetText.Text);
    }

    [Fact]
    public void The_wallet_takes_the_badge_away_and_then_the_shop_opens_on_what_a_task_lacks()
    {
        _game.Lay("Stone3");
        // Puts the item a task lacks on offer, which is what lights the badge and later decides
        // where the shop opens.
        _game.Shop.ResetResourceOffersPremium([Required]);
        Assert.True(_game.IsShown("shop_badge"));
        var shop = _game.OpenShop();
        _game.Buy("wallet");
        _game.Click("close", shop.Owner);
        _game.Run(1);
        Assert.False(_game.IsShown("shop_badge"));

        // No section is asked for here, so the shop itself has to choose the offers and bring them
        // to the middle of the scroll area.
        shop = _game.OpenShop();
        var middle = TestGame.CenterOf(_game.Element("scroll", shop.Owner)).Y;
        Assert.Equal(middle, TestGame.CenterOf(_game.Element(UISection.InstantOffers)).Y, tolerance: 1f);
    }

    [Fact]
    public void The_hint_on_the_board_leads_to_the_missing_item_and_goes_when_the_board_has_it()
    {
        // The second part is the same kind of item one level lower; two of them on the board can
        // be merged into the wanted one. Both are taken before the board is laid.
        var (wanted, below) = (Required, $"{Required.resourceConfig.ResourceId}{Required.level - 1}");
        _game.Lay($"{below} {below}");
        _game.Shop.ResetResourceOffersPremium([wanted]);
        _game.GoToBoard().Run(1);
        var hint = _game.Element("shop_hint");
        Assert.Same(wanted.Sprite, _game.Element("mergeItem", hint).Require<Image>().Sprite);

        _game.Click("content", hint);
        _game.Run(1);
        var tiles = Enumerable.Range(1, 6).Select(slot => _game.Tile($"item_offer_{slot}").Require<ShopItem>()).ToList();
        // Compares both ways: a tile with the wanted item must be highlighted, and a tile with
        // another must not.
        Assert.All(tiles, tile => Assert.Equal(tile.imageThumbnail!.Sprite == wanted.Sprite, tile.highlightedObject!.Active));
        _game.Click("close", _game.Element(PopupShop.Id));
        _game.Run(1);

        _game.Drag(_game.Cell(0, 0), _game.Cell(1, 0));
        _game.Run(1);
        Assert.False(_game.IsShown("content", hint));
    }

    [Fact]
    public void The_hint_does_not_promise_an_offer_that_opening_the_shop_would_withdraw()
    {
        _game.Lay("Coin1 .");
        _game.Shop.ResetResourceOffersPremium([Required]);
        _game.GoToBoard().Run(1);
        var hint = _game.Element("shop_hint");
        Assert.True(_game.IsShown("content", hint));

        // Brings the offers to the moment they would be replaced. The drag to the empty cell then
        // changes the board without supplying the item, so the hint can only go because the offer
        // has run out.
        _game.After(_game.Shop.GetTimeLeftUntilDynamicResourceReset());
        _game.Drag(_game.Cell(0, 0), _game.Cell(1, 0));
        _game.Run(1);

        Assert.False(_game.IsShown("content", hint));
    }

    [Fact]
    public void A_failed_payment_names_what_is_missing_and_leads_to_its_section_of_the_open_shop()
    {
        _game.SetBalance(Premium, 5);
        // The shop stays open beneath the message, so to_shop has to scroll it and not merely open
        // it.
        _game.OpenShop();
        _game.PressBuy("sun_elixir");
        Assert.Equal(["Still needed:", "7", "To the shop", "Not enough Gems"], _game.Texts(_game.Element("missing_currency")));

        _game.Click("to_shop");
        _game.Run(1);
        Assert.True(IsInView("gems_5"));
    }

    /// <summary>
    /// A tile scrolled out of sight still exists, so the test is whether its buy button can be
    /// reached.
    /// </summary>
    private bool IsInView(string product) => _game.CanReach(_game.Element("buy", _game.Tile(product)));

    /// <summary>
    /// Gives the charges left first and the price second, the order the expected arrays use.
    /// </summary>
    private string[] Labels(string product)
    {
        var tile = _game.Tile(product).Require<ShopItem>();
        return [tile.textLeftCharges!.Text, tile.shopButton!.textPrice!.Text];
    }
}
