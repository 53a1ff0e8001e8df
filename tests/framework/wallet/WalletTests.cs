/*
 * Checks the balances of CurrencyManager: credits and debits, caps, energy that recharges with
 * time, temporary boosters of the soft cap, and the saved record. The rig defines three currencies
 * with different limits and persists the wallet, so Restart and Load send it through its save
 * format. Time comes from the rig: Run plays it, Clock.Advance jumps, and Restart can add an
 * absence. Expected amounts follow from the definitions below, above all from the 2 energy per 60
 * seconds up to a soft cap of 100.
 */
namespace Quillanor.Tests.Framework;

public sealed class WalletTests : IDisposable
{
    private const int Coins = CurrencyIds.Coins, Energy = CurrencyIds.Energy, Gems = CurrencyIds.Premium;

    private static readonly CurrencyCause Cause = new("shop", "test");

    private readonly ServiceRig _game = new(() =>
    [
        new CurrencyManager
        {
            currencyDefinitions = new CurrencyDefinitions
            {
                items =
                [
                    new() { currencyId = Coins, name = "coins", defaultAmount = 10 },
                    new()
                    {
                        currencyId = Energy,
                        softMaxAmount = 100,
                        intervalAddAmount = 2,
                        intervalDuration = 60,
                        freeRecharges = 3,
                    },
                    new() { currencyId = Gems, maxAmount = 50 },
                ],
            },
        },
        new GameStateManager { persistTypes = [CurrencyManager.PrefsKey] },
    ]);

    /// <summary>
    /// Looked up on each use, because a test may restart the game between two reads.
    /// </summary>
    private static CurrencyManager Wallet => Scene.Require<CurrencyManager>();
    private static int EnergyCap => Wallet.CurrencySoftMaxAmounts[Energy];

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A balance stays between zero and the cap: 10 - 11 gives 0, and a sum beyond int.MaxValue
    /// stops there instead of wrapping. Gems have a hard cap of 50, energy a soft one of 100 that
    /// holds only when soft is true. A balance already over its cap keeps its value: 70 gems plus 5
    /// stay 70. Credit returns true in all these cases, even when nothing is added.
    /// </summary>
    [Theory]
    [InlineData(Coins, 10, -11, false, 0)]
    [InlineData(Coins, int.MaxValue - 1, 5, false, int.MaxValue)]
    [InlineData(Gems, 40, 20, false, 50)]
    [InlineData(Gems, 70, 5, false, 70)]
    [InlineData(Energy, 90, 20, false, 110)]
    [InlineData(Energy, 90, 20, true, 100)]
    [InlineData(Energy, 130, 20, true, 130)]
    public void A_credit_stops_at_the_cap_and_never_pulls_a_balance_down(int id, int before, int amount, bool soft, int after)
    {
        Wallet.SetCurrencyAmount(new CurrencyAmount(id, before), Cause);

        Assert.True(Wallet.Credit(id, amount, Cause, soft));

        Assert.Equal(after, Wallet.GetAmount(id));
    }

    [Fact]
    public void Changes_are_announced_in_order_and_refusals_not_at_all()
    {
        List<object> events = [];
        Wallet.onCredit.Add(events.Add);
        Wallet.onDebit.Add(events.Add);
        Wallet.onChange.Add(events.Add);
        Wallet.onTrackResourceEvent.Add(events.Add);

        // All three calls must be refused: 11 coins exceed the 10 held, and currency 99 is not
        // defined, which matters even for an amount of 0. Since each returns false, || evaluates
        // them all.
        Assert.False(Wallet.Debit(Coins, 11, Cause) || Wallet.Debit(99, 0, Cause) || Wallet.Credit(99, 1, Cause));
        Assert.True(Wallet.Debit(Coins, 10, Cause) && Wallet.Credit(Gems, 80, Cause));

        // For one booking the credit or debit comes first, then the new balance, then the tracking
        // event. The credit and tracking events carry the 80 gems asked for, while the change
        // event carries the 50 that the cap allowed. Gems have no name in the definitions, so
        // theirs is empty.
        Assert.Equal(
            [
                new CurrencyDebitEvent(Coins, 10),
                new CurrencyChangeEvent(Coins, 0),
                new ResourceEvent.Data(ResourceEvent.FlowType.Sink, "coins", 10, "shop", "test"),
                new CurrencyCreditEvent(Gems, 80),
                new CurrencyChangeEvent(Gems, 50),
                new ResourceEvent.Data(ResourceEvent.FlowType.Source, "", 80, "shop", "test"),
            ],
            events);
    }

    /// <summary>
    /// The remainder of an interval must survive the restart. 60.5 seconds give 2 energy and leave
    /// 0.5; with 150 away that is 150.5, so two more intervals and 30.5 left. Another 31 seconds
    /// complete the next one, which brings 8.
    /// </summary>
    [Fact]
    public void Energy_recharges_in_play_and_in_absence_and_keeps_the_interval_it_had_begun()
    {
        _game.Run(60.5);
        Assert.Equal(2, Wallet.GetAmount(Energy));

        _game.Restart(away: TimeSpan.FromSeconds(150));
        Assert.Equal(6, Wallet.GetAmount(Energy));
        _game.Run(31);
        Assert.Equal(8, Wallet.GetAmount(Energy));
    }

    [Fact]
    public void Time_away_from_the_window_counts_even_in_the_very_first_run()
    {
        _game.Runtime.SetPaused(true);
        _game.Clock.Advance(TimeSpan.FromMinutes(10));
        _game.Runtime.SetPaused(false);
        Assert.Equal(20, Wallet.GetAmount(Energy));

        // A day holds 1440 intervals worth 2880 energy, but recharging stops at the soft cap of
        // 100.
        _game.Runtime.SetFocus(false);
        _game.Clock.Advance(TimeSpan.FromDays(1));
        _game.Runtime.SetFocus(true);
        Assert.Equal(100, Wallet.GetAmount(Energy));
    }

    /// <summary>
    /// The clock goes back 3600 seconds, plays 61 and skips 3540, which ends about a second after
    /// the start. The time already covered must not pay again, so not even the 61 seconds played
    /// bring energy.
    /// </summary>
    [Fact]
    public void A_clock_that_is_set_back_earns_nothing_twice()
    {
        _game.Restart(away: TimeSpan.FromHours(-1));
        _game.Run(61);
        _game.Restart(away: TimeSpan.FromMinutes(59));

        Assert.Equal(0, Wallet.GetAmount(Energy));
    }

    /// <summary>
    /// The counterpart to the hour above: with a jump of nine days the wallet must not wait for the
    /// clock to catch up, but recharge from the new time. This holds for a jump during a restart
    /// and for one in a running game.
    /// </summary>
    [Fact]
    public void A_clock_that_had_run_days_ahead_does_not_stop_the_energy()
    {
        _game.Restart(away: TimeSpan.FromDays(-9));
        _game.Run(61);
        Assert.Equal(2, Wallet.GetAmount(Energy));

        _game.Clock.Advance(TimeSpan.FromDays(-9));
        _game.Run(63);
        Assert.Equal(4, Wallet.GetAmount(Energy));
    }

    /// <summary>
    /// The cap is 100 + 20 + 50 + 5 = 175. After 11 seconds the booster of 50 has run out and only
    /// its share goes, which leaves 125.
    /// </summary>
    [Fact]
    public void A_lasting_raise_survives_a_restart_and_a_booster_takes_only_its_own_away()
    {
        Wallet.RaiseSoftMaxAmount(new CurrencyAmount(Energy, 20));
        Wallet.AddSoftMaxTempBooster(Booster(50, seconds: 10));
        Wallet.AddSoftMaxTempBooster(Booster(5, seconds: 100));
        Wallet.CurrenciesGoneEmpty[Energy]++;
        Wallet.IncreaseFreeRechargesUsed(Energy);

        _game.Restart();
        Assert.Equal((175, 1, 2), (EnergyCap, Wallet.CurrenciesGoneEmpty[Energy], Wallet.GetFreeRechargesLeft(Energy)));
        _game.Restart(away: TimeSpan.FromSeconds(11));
        Assert.Equal(125, EnergyCap);

        var running = Assert.Single(Wallet.currencySoftMaxTempBoosters);
        // Clearing already takes the 5 off. Removing the same booster afterwards must not subtract
        // it a second time, so the cap is 120 and not 115.
        Wallet.ClearSoftMaxTempBoosters();
        Wallet.RemoveSoftMaxTempBooster(running);
        Assert.Equal(120, EnergyCap);
    }

    /// <summary>
    /// Income is worked out in two stretches, before and after the booster ends. With 95 energy and
    /// 600 seconds, ten intervals add 20 under the cap of 150; at 115 the base cap then adds
    /// nothing more. 630 seconds give the same, as the eleventh interval ends only at 660. From 0
    /// energy the base cap still allows 100, and a booster that outlasts the absence allows 150.
    /// </summary>
    [Theory]
    [InlineData(95, 60, 2, 180, 100)]
    [InlineData(95, 600, 0, 30, 115)]
    [InlineData(0, 600, 0, 180, 100)]
    [InlineData(95, 630, 0, 30, 115)]
    [InlineData(95, 3600, 0, 30, 150)]
    public void Income_while_away_has_the_boosters_cap_only_until_the_booster_ends(
        int energy, int boosterSeconds, int minutesPlayed, int minutesAway, int after)
    {
        Wallet.SetCurrencyAmount(new CurrencyAmount(Energy, energy), Cause);
        Wallet.AddSoftMaxTempBooster(Booster(50, boosterSeconds));
        _game.Run(minutesPlayed * 60);

        _game.Restart(away: TimeSpan.FromMinutes(minutesAway));

        var isRunning = boosterSeconds > (minutesPlayed + minutesAway) * 60;
        Assert.Equal((after, isRunning ? 150 : 100), (Wallet.GetAmount(Energy), EnergyCap));
    }

    /// <summary>
    /// The text is compared character for character, so names, order and number forms are fixed for
    /// existing saves. The saved soft cap of 150 already includes the running booster of 50.
    /// </summary>
    [Fact]
    public void The_record_keeps_its_form()
    {
        Wallet.AddSoftMaxTempBooster(Booster(50, seconds: 10));
        var now = Clock.UnixSeconds;
        string State(int id, int amount) =>
            $$"""{"currencyId":{{id}},"amount":{{amount}},"lastAddedTimestamp":{{now}},"freeRechargesUsed":0}""";

        var expected = $$"""
            {"CurrencyDataCollection":{"items":[{{State(1, 10)}},{{State(3, 0)}},{{State(4, 0)}}]},
            "CurrenciesGoneEmpty":{"1":0,"3":0,"4":0},"CurrencySoftMaxAmounts":{"1":0,"3":150,"4":0},
            "CurrencySoftMaxTempBoosters":[{"amount":{"currencyId":3,"amount":50},
            "initialDuration":10,"endTimestamp":{{now + 10}}}]}
            """;
        Assert.Equal(expected.ReplaceLineEndings(""), Wallet.Serialize());
    }

    /// <summary>
    /// With no saved caps, the raise of the running booster has to be added to the base cap on
    /// loading; otherwise its end would subtract 50 from 100.
    /// </summary>
    [Fact]
    public void A_record_without_caps_ends_its_boosters_at_the_base_cap()
    {
        Load($$"""
            {"CurrencyDataCollection":{"items":[{"currencyId":1,"amount":7}]},
             "CurrencySoftMaxTempBoosters":[{"amount":{"currencyId":3,"amount":50},"initialDuration":10,"endTimestamp":{{Clock.UnixSeconds + 5}}}]}
            """);
        Assert.Equal(150, EnergyCap);

        _game.Run(6);
        Assert.Equal(100, EnergyCap);
    }

    /// <summary>
    /// In turn: a list without its outer object is still read; a null entry is skipped, a negative
    /// amount becomes 0 and a timestamp far in the past fills the energy; a null list and
    /// unreadable text give the defaults; a number beyond the range of int becomes 0.
    /// </summary>
    [Theory]
    [InlineData("""{"items":[{"currencyId":1,"amount":7}]}""", 7, 0)]
    [InlineData("""{"items":[null,{"currencyId":1,"amount":-7},{"currencyId":3,"lastAddedTimestamp":-2147483648}]}""", 0, 100)]
    [InlineData("""{"CurrencyDataCollection":{"items":null}}""", 10, 0)]
    [InlineData("""{"CurrencyDataCollection":{"items":[{"currencyId":1,"amount":1e99}]}}""", 0, 0)]
    [InlineData("{cut", 10, 0)]
    public void Older_and_damaged_records_leave_a_wallet_that_works(string record, int coins, int energy)
    {
        Load(record);
        // Two seconds are well under one interval, so the energy seen here comes from loading
        // alone.
        _game.Run(2);

        Assert.Equal((coins, energy), (Wallet.GetAmount(Coins), Wallet.GetAmount(Energy)));
        Assert.True(Wallet.Credit(Gems, 1, Cause));
    }

    private static CurrencyTempBooster Booster(int raise, int seconds) =>
        new() { amount = new CurrencyAmount(Energy, raise), initialDuration = seconds };

    /// <summary>
    /// Restarts the game on a save whose wallet record is the given text, so it passes through the
    /// normal loading path.
    /// </summary>
    private void Load(string record) => _game.RestartOn(ServiceRig.SaveOf(CurrencyManager.PrefsKey, record));
}
