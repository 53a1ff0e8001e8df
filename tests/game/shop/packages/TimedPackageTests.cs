/*
 * Checks the offers that run against a clock: the starter package, the larger energy cap and the
 * source packages, along with the countdown text. Each test builds its own game on the map or on a
 * small board, provokes an offer by running out of something or returning to the map, and then
 * moves time on. An offer's remaining time, the cooldown between popups and the quiet first
 * quarter of an hour all depend on the same clock, so the jumps are chosen to let one rule act
 * without the others.
 */
using Quillanor.App;
using static System.TimeSpan;
using static Quillanor.Framework.CurrencyIds;

namespace Quillanor.Tests.Game;

public sealed class TimedPackageTests
{
    /// <summary>
    /// Offers hold back for the first 15 minutes; a minute more keeps that rule out of tests about
    /// something else.
    /// </summary>
    private static readonly TimeSpan PastFirstQuarterHour = FromMinutes(16);

    [Fact]
    public void The_starter_package_begins_after_its_quest_asks_once_and_runs_out_while_the_game_is_closed()
    {
        using var game = TestGame.OnMap().After(FromMinutes(1));
        Assert.False(game.IsShown("starterPackage_icon"));

        game.UnlockPackages().ReturnToMap();
        Assert.Equal(["23h 59m"], game.Texts(game.Element("starterPackage_icon")));
        Assert.False(game.IsShown(PackageTemplates.StarterId), "in the first quarter of an hour");

        // The package's day goes on while the game is closed: one hour away takes 23h 59m down to
        // 22h 59m.
        game.ComeBack(FromHours(1)).ReturnToMap();
        Assert.Equal(["22h 59m"], game.Texts(game.Element("starterPackage_icon")));
        Assert.False(game.IsShown(PackageTemplates.StarterId), "at the start of a session");

        // Three minutes into the session the popup may open, and its three rewards are read in the
        // order of their numbered elements.
        game.After(FromMinutes(3)).ReturnToMap();
        Assert.Equal(["120", "200", "1"], Enumerable.Range(1, 3).SelectMany(n => game.Texts(game.Element($"reward_text{n}"))));
        game.Click("close");

        game.ComeBack(FromHours(6)).After(FromMinutes(3)).ReturnToMap();
        // The cooldown has to be over here, or it could be what keeps the popup away instead of
        // the rule that it asks once.
        Assert.False(PackageCooldown.Premium.IsRunning);
        Assert.False(game.IsShown(PackageTemplates.StarterId), "a second time");

        // The jumps since the unlock come to 1 + 6 + 17 hours and twice 3 minutes, 24h 6m in all,
        // just past the package's day.
        game.ComeBack(FromHours(17));
        Assert.True(game.Service<StarterPackageManager>().IsPackageOver());
        Assert.False(game.IsShown("starterPackage_icon"));
    }

    [Fact]
    public void The_starter_package_is_bought_from_its_icon_once_and_stays_bought_after_a_crash()
    {
        using var game = TestGame.OnMap().UnlockPackages();
        // Amounts are taken before the purchase because the test compares gains, not totals.
        var gems = game.Balance(Premium);
        var chests = game.Service<ResourceManager>().GetAmount("Chest", 2);

        game.Click("starterPackage_icon");
        game.Run(1);
        game.Buy("starter_package");
        Assert.NotEmpty(Scene.FindAll<ResourceParticle>());
        Assert.Contains("Thank you!", game.Texts());
        Assert.False(game.IsShown("buy"));

        // A crash gives the game no orderly end, so the purchase must already have been saved when
        // it was made.
        game.Reopen(crash: true);
        // Twenty minutes get past the quiet quarter of an hour, so only the purchase can explain a
        // missing popup.
        game.After(FromMinutes(20)).ReturnToMap();
        Assert.Equal((gems + 120, chests + 1), (game.Balance(Premium), game.Service<ResourceManager>().GetAmount("Chest", 2)));
        Assert.False(game.IsShown("starterPackage_icon") || game.IsShown(PackageTemplates.StarterId));
    }

    [Fact]
    public void A_popup_goes_when_its_time_is_up_and_holds_the_next_ones_back()
    {
        using var game = TestGame.OnMap().UnlockPackages();
        // Hiding a popup early starts no cooldown; only the second opening, which lasts until the
        // time is up, does.
        game.OpenPopup(PackageTemplates.StarterId).Hide();
        game.Run(1);
        Assert.False(PackageCooldown.Premium.IsRunning);

        game.OpenPopup(PackageTemplates.StarterId);
        // A whole day uses up the starter package's time while its popup is open, and the popup
        // has to close without a click.
        game.After(FromDays(1)).Run(1);

        Assert.False(game.IsShown(PackageTemplates.StarterId));
        // Both cooldowns start, so the popups of the character packages are held back as well.
        Assert.True(PackageCooldown.Premium.IsRunning && PackageCooldown.Character.IsRunning);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_energy_cap_is_offered_once_to_a_player_who_keeps_running_out(bool buys)
    {
        using var game = TestGame.OnBoard("Planter3 . . . .").After(PastFirstQuarterHour);
        game.RunOutOfEnergy(0, 0);
        Assert.False(game.IsShown(PackageTemplates.EnergyCapId));

        // The first shortage only counts; the second one makes the offer.
        game.RunOutOfEnergy(0, 0);
        // The offer lasts 48 hours. The pattern leaves the last digit of the seconds open, as a
        // few may pass before the text is read.
        Assert.Matches(@"^47h 59m 5\ds$", game.Texts(game.Element("packageTimer"))[0]);
        if (buys)
            game.Buy("energy_cap_package");
        else
            game.Click("close");
        game.Run(1);
        Assert.False(game.IsShown(PackageTemplates.EnergyCapId));

        game.ComeBack(FromDays(1));
        // A day away refills energy up to the cap, so the balance shows which cap applies: 200
        // when bought, 100 when not.
        Assert.Equal(buys ? 200 : 100, game.Balance(Energy));
        // Only 24 of the 48 hours are gone, so a player who declined can still buy from the icon.
        Assert.Equal(!buys, game.IsShown("energySoftMaxAmountPackage_icon"));

        game.ComeBack(FromDays(1));
        Assert.False(game.IsShown("energySoftMaxAmountPackage_icon"));
        // Two more shortages would meet the condition again, but the offer has had its one chance,
        // bought or not.
        game.GoToBoard().RunOutOfEnergy(0, 0);
        game.RunOutOfEnergy(0, 0);
        Assert.False(game.Service<EnergySoftMaxAmountPackageManager>().IsPackageActive());
    }

    [Fact]
    public void Each_chain_gets_one_source_package_and_waits_while_another_runs()
    {
        using var game = TestGame.OnBoard("Planter3 Toolbox3 . . . / . . . . .").After(PastFirstQuarterHour);
        // Emptying the level 3 planter offers the same chain at level 5 for six hours.
        game.EmptySource(0, 0);
        Assert.Matches(@"^5h 59m 5\ds$", game.Texts(game.Element("sourcePackageTimer"))[0]);
        Assert.Equal(["Lv. 3"], game.Texts(game.Element("levelTextLow")));
        Assert.Equal(["Lv. 5"], game.Texts(game.Element("levelTextHigh")));
        // What a refill brings, and said to be no more than that.
        Assert.Equal(["Lv. 3", "Uses: 40", "per refill"], game.Texts(game.Element("loadsLow").Parent!).Take(3));
        Assert.Equal(["Lv. 5", "Uses: 50", "per refill"], game.Texts(game.Element("loadsHigh").Parent!).Take(3));
        Assert.Equal(game.Item("Flower2").Sprite, game.Element("lowItemProduct1").Require<Image>().Sprite);
        // The level 5 source has a fourth product to show and the level 3 source has none, so that
        // slot stays hidden on the low side.
        Assert.Equal((false, true), (game.IsShown("lowItemProduct4"), game.IsShown("highItemProduct4")));
        game.Click("infoHigh");
        Assert.True(game.IsShown("source_info"));

        game.ComeBack(FromHours(1));
        game.Click("sourcePackage_icon");
        game.Run(1);
        game.Buy("planter_package");
        game.Click("close");
        game.Run(1.1);
        Assert.Equal(1, game.Service<ResourceManager>().GetAmount("Planter", 5));
        Assert.False(game.IsShown("sourcePackage_icon"));
        // The toolbox is another chain, but the planter's six hours are not over, and buying its
        // package does not cut them short.
        game.GoToBoard().EmptySource(1, 0);
        Assert.False(game.IsShown(PackageTemplates.SourceId), "while the first one's time runs");

        game.ComeBack(FromHours(6)).GoToBoard().EmptySource(0, 0);
        Assert.False(game.IsShown(PackageTemplates.SourceId), "for the same chain");
        // The same board and moment as for the planter, so the refusal above was about the chain
        // and not about the time.
        game.EmptySource(1, 0);
        Assert.Contains("Workbench", game.Texts());
    }

    [Fact]
    public void A_new_player_is_left_in_peace_and_loses_no_offer_by_it()
    {
        using var game = TestGame.OnBoard("Planter3 . . . . / . . . . .").After(FromMinutes(14));
        game.RunOutOfEnergy(0, 0);
        game.RunOutOfEnergy(0, 0);
        // The two shortages used up the energy, and emptying a source needs some.
        game.SetBalance(Energy, 50);
        game.EmptySource(0, 0);
        Assert.False(game.Service<PopupManager>().IsAnyPopupVisible || game.IsShown("special_offer"));
        Assert.False(game.Service<BoosterOfferManager>().IsOfferActive());

        // 14 + 1 = 15 minutes is the first moment an offer may appear. The source emptied too
        // early has not used up its chain's only package.
        game.After(FromMinutes(1)).EmptySource(0, 0);
        Assert.True(game.IsShown(PackageTemplates.SourceId));
    }

    [Fact]
    public void Nothing_interrupts_the_tutorial_however_long_it_takes()
    {
        // An hour is well beyond the quiet quarter of an hour, so it must be the tutorial that
        // forbids interrupting.
        using var game = TestGame.OnMap(new HarnessOptions { WithTutorial = true }).After(FromHours(1));

        Assert.False(game.Schedule.MayInterrupt.IsConditionMet());
    }

    /// <summary>
    /// Either side of the hour: 3599 is 59 * 60 + 59 and shows no hours, 3600 does. 90061 is 25 *
    /// 3600 + 61, and the hours run past 24 without turning into days.
    /// </summary>
    [Theory]
    [InlineData(59, "0m 59s")]
    [InlineData(3599, "59m 59s")]
    [InlineData(3600, "1h 0m 0s")]
    [InlineData(90061, "25h 1m 1s")]
    public void The_countdown_shows_hours_only_when_there_are_some(int seconds, string text) =>
        Assert.Equal(text, PackageClock.ToTheSecond(seconds));
}
