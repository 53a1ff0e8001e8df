/*
 * Plays credits and debits through CurrencyController in a test game and compares three things:
 * the wallet's balance, the number a counter shows, and the icons in flight. The wallet changes at
 * once, while the counter follows over time, so the tests run the game for set spans between their
 * asserts. Popups for a lack of currency and for the end of a booster are caught by a Probe, which
 * StandIn registers under the id wanted.
 */
using Quillanor.App;
using static Quillanor.App.Kit;

namespace Quillanor.Tests.Framework;

public sealed class CounterTests : IDisposable
{
    private static readonly CurrencyCause Cause = new("test", "test");

    private readonly TestGame _game = TestGame.WithCounters();

    private CurrencyController Controller => _game.Service<CurrencyController>();
    private CurrencyManager Wallet => _game.Service<CurrencyManager>();
    private PopupManager Popups => _game.Service<PopupManager>();
    private static List<ParticleImpulse> Icons => Scene.FindAll<ParticleImpulse>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_counter_counts_its_way_to_the_balance()
    {
        // Credits the difference, so that the balance becomes 1,234,567 whatever the game starts
        // with.
        Controller.CreditAndAnimate(Coins(1_234_567 - Wallet.GetAmount(CurrencyIds.Coins)), Cause);
        _game.Run(0.2);
        // After 0.2 seconds the number is well on its way but has not arrived, which a jump
        // straight to the balance would fail.
        Assert.InRange(Counter("coins").amountDisplayed, 1_000_000, 1_234_566);
        _game.Run(4);
        Assert.Equal("1.234.567", Counter("coins").textAmount.Text);

        Assert.True(Controller.DebitAndAnimate(Coins(1_234_567), Cause));
        _game.Run(4);
        Assert.Equal("0", Counter("coins").textAmount.Text);
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(250, 100)]
    public void The_wallet_is_credited_at_once_and_the_counter_when_the_icons_land(int amount, int icons)
    {
        var before = Wallet.GetAmount(CurrencyIds.Coins);
        Controller.CreditAndAnimateFlying(Coins(amount), Cause, Screen.Center, new Vector2(40));
        _game.Run(0.8);
        Assert.Equal(before + amount, Wallet.GetAmount(CurrencyIds.Coins));
        // The wallet has the coins already, while the counter waits for icons that are still in
        // the air.
        Assert.Equal((icons, before), (Icons.Count, Counter("coins").amount));

        _game.Run(1);
        Assert.Equal((0, before + amount), (Icons.Count, Counter("coins").amount));
    }

    [Theory]
    [InlineData(CanvasMode.Overlay)]
    [InlineData(CanvasMode.Camera)]
    [InlineData(CanvasMode.World)]
    public void An_icon_leaves_the_thing_tapped_and_lands_on_its_counter_on_any_canvas(CanvasMode mode)
    {
        // The game's own counters are hidden, which leaves those on the new stage as the goal of
        // the icon.
        Scene.FindObject("counter_stage")!.Active = false;
        var camera = Scene.Add(new Camera { Order = 99, Background = Color.Black });
        (camera.Owner.Position, camera.Owner.EulerAngles) = (new Vector3(3, 26, -20), new Vector3(50, 0, 0));
        var cell = Gap(20).At(-200, -300).Pressable();
        // At a scale of 0.02 the stage measures 18 by 28 in the world, and below it is turned as
        // the camera is, so that it faces it.
        var stage = Group("stage", cell, CounterTemplates.Counters()).Sized(900, 1400).Scaled(0.02f);
        stage.Rotation = camera.Owner.Rotation;
        Scene.Add(stage.With(new Canvas { Mode = mode, Camera = camera, SortOrder = Layers.Counters }));
        _game.Step();

        Controller.CreditAndAnimateFlying(Coins(1), Cause, cell.ScreenPoint, new Vector2(40));
        var icon = Assert.Single(Icons);
        // The first element hit at the icon's middle is the cell, so the icon starts over it and
        // does not itself catch the tap.
        Assert.Same(cell, Input.ElementsAt(icon.Rect.ScreenArea.Center)[0]);

        _game.Run(2);
        var goal = Counter("coins").currencyIcon.Rect!.ScreenArea.Center;
        Near.Equal(goal, icon.Rect.ScreenArea.Center, within: 1);
    }

    [Fact]
    public void Each_counter_that_is_shown_gets_its_own_icons_even_in_its_first_frame()
    {
        Scene.Add(Overlay("second", Layers.Counters, CounterTemplates.Counters()));
        Scene.Add(Overlay("third", Layers.Counters, CounterTemplates.Counters())).Active = false;
        Controller.CreditAndAnimateFlying(Coins(3), Cause, Screen.Center, new Vector2(40));
        // The game's own counter and the second get three icons each, the inactive third none. No
        // step has run since they were added, so the places must be known before the first frame;
        // the two overlays are laid out alike, hence one target for all six.
        Assert.Equal(6, Icons.Count);
        Assert.Single(Icons.DistinctBy(icon => icon.target));
    }

    [Theory]
    [InlineData(CurrencyIds.Coins, "sounds/collectCoins")]
    [InlineData(CurrencyIds.Energy, "sounds/collectEnergy")]
    [InlineData(CurrencyIds.Premium)]
    [InlineData(99)]
    public void A_credit_is_heard_by_its_currency(int currencyId, params string[] sounds)
    {
        // Drops what was played during the start. With no sound named, the expected array is empty
        // and the credit must be silent.
        AudioMixer.Current.ForgetPlayed();
        Controller.CreditAndAnimate(new CurrencyAmount(currencyId, 1), Cause);
        Assert.Equal(sounds, AudioMixer.Current.Played.Select(played => played.Clip.Id));
    }

    [Theory]
    [InlineData("", "missing_currency")]
    [InlineData("own", "own")]
    public void A_payment_that_fails_says_what_is_missing(string configured, string popupId)
    {
        StandIn(popupId);
        // An empty id falls back to the popup "missing_currency"; any other is used as it is.
        Wallet.FindCurrencyDefinition(CurrencyIds.Coins)!.missingCurrencyPopupId = configured;
        var balance = Wallet.GetAmount(CurrencyIds.Coins);

        Assert.False(Controller.DebitAndAnimate(Coins(balance + 7), Cause));

        var args = Assert.IsType<MissingCurrencyPopupArgs>(Assert.IsType<Probe>(Popups.Find(popupId)).Args);
        Assert.Equal((CurrencyIds.Coins, balance, balance + 7.0), (args.CurrencyId, (int)args.LeftAmount, args.RequiredAmount));
        Assert.Equal("sounds/emptyEnergy", AudioMixer.Current.Played.Last().Clip.Id);
    }

    [Fact]
    public void The_energy_timer_runs_down_to_the_next_unit()
    {
        Controller.DebitAndAnimate(new CurrencyAmount(CurrencyIds.Energy, 10), Cause);
        var (counter, interval) = (Counter("energy"), Wallet.FindCurrencyDefinition(CurrencyIds.Energy)!.intervalDuration);
        var before = counter.amount;
        _game.RunUntil(() => counter.textTimer!.Text == "1:05", interval);

        // The 65 seconds left run out with 2 to spare, which brings one unit and no second one.
        _game.Run(67);
        Assert.Equal(before + 1, counter.amountDisplayed);
    }

    [Fact]
    public void The_energy_timer_counts_its_minutes_past_the_hour()
    {
        // 3700 seconds are 61:40, so after 1.5 seconds the minutes still read 61 and have not
        // turned into an hour.
        Wallet.FindCurrencyDefinition(CurrencyIds.Energy)!.intervalDuration = 3700;
        Controller.DebitAndAnimate(new CurrencyAmount(CurrencyIds.Energy, 10), Cause);
        _game.Run(1.5);
        Assert.Matches(@"^61:\d\d$", Counter("energy").textTimer!.Text);
    }

    [Fact]
    public void The_end_of_a_booster_is_announced_once_in_its_last_tenth()
    {
        StandIn("energy_booster_reminder");
        var shown = 0;
        Popups.onShowPopup.Add(_ => shown++);
        Wallet.AddSoftMaxTempBooster(new CurrencyTempBooster { amount = new(CurrencyIds.Energy, 20), initialDuration = 40 });
        // The last tenth of 40 seconds begins at 36: nothing is shown at 34, one popup at 37.1,
        // and no other by 42.1, when the booster is over.
        _game.Run(34);
        Assert.Equal(0, shown);
        _game.Run(3.1);
        Assert.Equal(1, shown);

        Popups.HideAll();
        _game.Run(5);
        Assert.Equal(1, shown);
    }

    private static CurrencyAmount Coins(int amount) => new(CurrencyIds.Coins, amount);

    private CurrencyPanel Counter(string currency) => _game.Element($"{currency}_counter").Require<CurrencyPanel>();

    /// <summary>
    /// Goes in at the front of the list, ahead of a popup of the game's own with the same id.
    /// </summary>
    private void StandIn(string popupId) => Popups.popupPrefabs.Insert(0, Popup<Probe>(popupId, _ => []));

    private sealed class Probe : PopupBehaviour
    {
        public PopupArgs? Args { get; private set; }

        public override void Init(PopupArgs? args) => Args = args;
    }
}
