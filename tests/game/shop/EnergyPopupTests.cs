/*
 * Tests the popup that appears when energy runs out, and the order in which it offers a free
 * refill, a video and a refill for gems. RunOutOfEnergy sets the balance to zero and uses the
 * planter in the first cell, which brings up the popup; Take accepts an offer and checks the
 * result. The first test depends on the order of its rounds, because earlier refills decide what
 * is offered next and at what price.
 */
using Quillanor.App;
using static Quillanor.Framework.CurrencyIds;

namespace Quillanor.Tests.Game;

public sealed class EnergyPopupTests : IDisposable
{
    private static readonly string[] AllOffers = ["free_offer", "video_offer", "premium_offer"];

    private readonly TestGame _game = TestGame.OnBoard("Planter3 . .");

    /// <summary>
    /// Evaluated anew on each use, and in the order of AllOffers, so it tells which offers are
    /// visible but not how they are arranged.
    /// </summary>
    private IEnumerable<string> Offers => AllOffers.Where(offer => _game.IsShown(offer));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Free_refills_come_first_and_then_a_video_or_gems_at_a_rising_price()
    {
        for (var i = 0; i < 2; i++)
        {
            RunOutOfEnergy();
            Assert.Equal(["free_offer"], Offers);
            Take("free", expectedEnergy: 100);
        }

        RunOutOfEnergy();
        Assert.Equal(["video_offer", "premium_offer"], Offers);
        Take("video", expectedEnergy: 25);

        // The price rises from 8 to 10 with the first purchase, while the refill stays at 100.
        foreach (var price in new[] { 8, 10 })
        {
            var gems = _game.Balance(Premium);
            RunOutOfEnergy();
            Assert.Equal([$"{price}", "100"], _game.Texts(_game.Element("premium_offer")));
            Take("buy", expectedEnergy: 100);
            Assert.Equal(gems - price, _game.Balance(Premium));
        }
    }

    [Fact]
    public void Without_videos_or_gems_the_way_leads_through_the_shop_where_any_purchase_closes_the_popup()
    {
        // Uses up both free refills and today's videos in advance, so the gem offer is the one
        // left. The preference holds the date and the number watched.
        _game.Service<CurrencyManager>().currencyDataCollection.FindById(Energy)!.freeRechargesUsed = 2;
        Preferences.SetString($"adverts.{EnergyPopup.VideoPlacement}", $"{Clock.Now:yyyy-MM-dd} {DesktopRewardedVideo.DailyCap}");
        _game.SetBalance(Premium, 0);
        RunOutOfEnergy();
        Assert.Equal(["premium_offer"], Offers);

        _game.PressBuy("energy_refill");
        _game.Click("to_shop");
        _game.Run(1);
        _game.Buy("gems_1");
        _game.Run(1);

        Assert.Equal([PopupShop.Id], _game.Service<PopupManager>().popups.Select(popup => popup.popupId));
        // The gems bought closed the energy popup although energy is still 0; the shop stays open.
        Assert.Equal((40, 0), (_game.Balance(Premium), _game.Balance(Energy)));
    }

    private void RunOutOfEnergy()
    {
        _game.SetBalance(Energy, 0);
        _game.Use(0, 0);
        _game.Run(1);
    }

    private void Take(string button, int expectedEnergy)
    {
        _game.Click(button, _game.Service<PopupManager>().Find(EnergyPopup.Id)!.Owner);
        // Nine seconds are enough for the video too, so one helper serves the three kinds of
        // offer.
        _game.Run(9);
        Assert.Equal((expectedEnergy, false), (_game.Balance(Energy), _game.Service<PopupManager>().IsAnyPopupVisible));
        Assert.Contains($"{expectedEnergy}", _game.Texts(_game.Element("energy_counter")));
    }
}
