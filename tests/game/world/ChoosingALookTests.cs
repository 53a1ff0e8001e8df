/*
 * Checks how a player changes the look of a restored decoration: a long hold on it fills a ring
 * and opens a popup, where a look is tried on, paid for or given up. The constructor puts the
 * fountain at the middle of the screen, and the tests press there, so they depend on the camera
 * staying put. Time passes only through the run calls, which makes the length of each hold exact.
 */
namespace Quillanor.Tests.Game;

public sealed class ChoosingALookTests : IDisposable
{
    private readonly TestGame _game = TestGame.OnMap();

    /// <summary>
    /// Teleporting without duration has the fountain in place before the first press.
    /// </summary>
    public ChoosingALookTests() =>
        Scene.Require<WorldMapCameraMain>().MoveToTarget(Scene.FindObject("fountain_middle")!, teleport: true, duration: 0);

    private DecorationAsset Fountain => _game.Decoration("fountain");
    /// <summary>
    /// Null while the popup is not open, which the tests use as their sign that it has closed or
    /// never came.
    /// </summary>
    private DecoChooseOptionPopup? Popup => _game.Service<PopupManager>().Find(DecoChooseOptionPopup.Id) as DecoChooseOptionPopup;
    private CurrencyManager Wallet => _game.Service<CurrencyManager>();
    private int Coins => Wallet.GetAmount(CurrencyIds.Coins);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Look 0 is a fountain not yet restored. For a restored one the ring is missing at 1 second,
    /// there at 2, and gone again at 3.2, when the popup has taken over.
    /// </summary>
    [Theory]
    [InlineData(0, 3.2, false, false)]
    [InlineData(2, 1, false, false)]
    [InlineData(2, 2, true, false)]
    [InlineData(2, 3.2, false, true)]
    public void Only_a_restored_decoration_held_long_enough_offers_looks(int look, double seconds, bool ring, bool opens)
    {
        _game.Restore("fountain", look);

        _game.Runtime.Input.Press(Screen.Center);
        _game.Run(seconds);
        Assert.Equal(ring, _game.IsShown("hold_ring"));
        _game.Runtime.Input.Release(Screen.Center);
        _game.Run(3);

        Assert.Equal((false, opens), (_game.IsShown("hold_ring"), Popup != null));
    }

    [Fact]
    public void The_ring_fills_over_the_second_half_of_the_hold_and_goes_at_once_when_the_hand_lets_go()
    {
        _game.Restore("fountain", look: 2);
        _game.Runtime.Input.Press(Screen.Center);
        _game.Run(2.25);
        var ring = _game.Element("hold_ring");
        // The hold takes 3 seconds and the ring fills from 1.5 on, so at 2.25 it stands at 0.75 /
        // 1.5 = 0.5.
        Assert.Equal(0.5f, ring.Require<RadialProgressBar>().imageFill.FillAmount, 0.05f);

        _game.Runtime.Input.Release(Screen.Center);
        _game.Run(0.05);

        Assert.False(ring.IsAlive());
        // 2.25 + 0.05 + 2 seconds exceed a full hold, so a timer that survived the release would
        // have opened the popup by now.
        _game.Run(2);
        Assert.Null(Popup);
    }

    /// <summary>
    /// In the first row each step is only 12 pixels, less than the 15 that the last row allows in
    /// total, so distance has to add up from the press. The second row moves when the ring is
    /// already showing.
    /// </summary>
    [Theory]
    [InlineData(0, 240, 4, true)]
    [InlineData(2, 30, 0.2, true)]
    [InlineData(0, 15, 1, false)]
    public void A_hold_ends_as_soon_as_the_hand_goes_further_than_a_tap(double still, int pixels, double moving, bool ends)
    {
        _game.Restore("fountain", look: 2);
        _game.Runtime.Input.Press(Screen.Center);
        _game.Run(still);
        const int Steps = 20;
        for (var step = 1; step <= Steps; step++)
        {
            _game.Runtime.Input.Move(Screen.Center + new Vector2(pixels * step / (float)Steps, 0));
            _game.Run(moving / Steps);
        }
        // Brings every row to 4 seconds in all, more than a full hold.
        _game.Run(4 - still - moving);
        var ring = _game.IsShown("hold_ring");
        // Released where the hand is, so that letting go does not count as another movement.
        _game.Runtime.Input.Release(Input.PointerPosition);
        _game.Run(1);

        Assert.Equal((false, !ends), (ring, Popup != null));
    }

    [Theory]
    [InlineData(3, 50)]
    [InlineData(2, 0)]
    [InlineData(null, 0)]
    public void Another_look_is_paid_for_and_kept_and_the_present_one_is_free(int? picked, int price)
    {
        Wallet.Credit(new CurrencyAmount(CurrencyIds.Coins, 100), default);
        // Read after the credit, so the difference at the end is the price alone.
        var before = Coins;
        OpenOnLookTwo();
        // The present look, 2, shows no price; the others do.
        Assert.Equal([(1, true), (2, false), (3, true)], Popup!.slots.Select(slot => (slot.variantId, slot.costs.Active)));

        if (picked != null)
            _game.Click(Popup.slots[picked.Value - 1].Owner);
        _game.Click("deco_choose_submit");
        _game.Run(1);
        Assert.Null(Popup);
        _game.Reopen();

        Assert.Equal((picked ?? 2, price), (Fountain.variantId, before - Coins));
    }

    [Fact]
    public void A_look_that_cannot_be_paid_for_is_only_tried_on_and_goes_when_the_shop_opens()
    {
        Wallet.Debit(new CurrencyAmount(CurrencyIds.Coins, Coins), default);
        OpenOnLookTwo();

        _game.Click(Popup!.slots[0].Owner);
        _game.Click("deco_choose_submit");
        _game.Run(1);
        // The look on show and the last one submitted differ while it is only tried on; the second
        // is what the fountain falls back to.
        Assert.Equal((1, 2), (Fountain.variantId, Fountain.LastSubmittedVariant));

        _game.Service<PopupManager>().onShowPopup.Raise(new ShowPopupEvent("premium_shop"));
        _game.Run(1);
        Assert.Equal((2, null), (Fountain.variantId, Popup));
    }

    [Fact]
    public void A_first_choice_is_free_starts_on_the_first_restored_look_and_can_be_cancelled()
    {
        List<int> previews = [];
        // The fountain is not restored here, so no hold would open the popup; the test opens it
        // directly and records each look it reports.
        var args = new DecoChooseOptionPopupArgs { decorationAsset = Fountain, onSelect = previews.Add };
        _game.OpenPopup(DecoChooseOptionPopup.Id, args);
        Assert.Equal([1], previews);
        Assert.DoesNotContain(Popup!.slots, slot => slot.costs.Active);

        _game.Click("deco_choose_cancel");

        Assert.Equal((0, false), (Fountain.variantId, Fountain.IsDecorationAssetUnlocked()));
    }

    private void OpenOnLookTwo()
    {
        _game.Restore("fountain", look: 2);
        _game.Hold(Screen.Center, seconds: 3.2);
        _game.Run(1);
    }
}
