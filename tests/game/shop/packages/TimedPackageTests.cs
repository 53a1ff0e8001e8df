using Quillanor.App;
using static System.TimeSpan;
using static Quillanor.Framework.CurrencyIds;

namespace Quillanor.Tests.Game;

public sealed class TimedPackageTests
{
    private static readonly TimeSpan PastFirstQuarterHour = FromMinutes(16);

    [Fact]
    public void The_starter_package_begins_after_its_quest_asks_once_and_runs_out_while_the_game_is_closed()
    {
        using var game = TestGame.OnMap().After(FromMinutes(1));
        Assert.False(game.IsShown("starterPackage_icon"));

        game.UnlockPackages().ReturnToMap();
        Assert.Equal(["23h 59m"], game.Texts(game.Element("starterPackage_icon")));
        Assert.False(game.IsShown(PackageTemplates.StarterId), "in the first two minutes of a session");

        game.ComeBack(FromHours(1)).ReturnToMap();
        Assert.Equal(["22h 59m"], game.Texts(game.Element("starterPackage_icon")));
        Assert.False(game.IsShown(PackageTemplates.StarterId), "at the start of a session");

        game.After(FromMinutes(3)).ReturnToMap();
        Assert.Equal(["120", "200", "1"], Enumerable.Range(1, 3).SelectMany(n => game.Texts(game.Element($"reward_text{n}"))));
        game.Click("close");

        game.ComeBack(FromHours(6)).After(FromMinutes(3)).ReturnToMap();
        Assert.False(PackageCooldown.Premium.IsRunning);
        Assert.False(game.IsShown(PackageTemplates.StarterId), "a second time");

        game.ComeBack(FromHours(17));
        Assert.True(game.Service<StarterPackageManager>().IsPackageOver());
        Assert.False(game.IsShown("starterPackage_icon"));
    }

    [Fact]
    public void The_starter_package_is_bought_from_its_icon_once_and_stays_bought_after_a_crash()
    {
        using var game = TestGame.OnMap().UnlockPackages();
        var gems = game.Balance(Premium);
        var chests = game.Service<ResourceManager>().GetAmount("Chest", 2);

        game.Click("starterPackage_icon");
        game.Run(1);
        game.Buy("starter_package");
        Assert.NotEmpty(Scene.FindAll<ResourceParticle>());
        Assert.Contains("Thank you!", game.Texts());
        Assert.False(game.IsShown("buy"));

        game.Reopen(crash: true);
        game.After(FromMinutes(20)).ReturnToMap();
        Assert.Equal((gems + 120, chests + 1), (game.Balance(Premium), game.Service<ResourceManager>().GetAmount("Chest", 2)));
        Assert.False(game.IsShown("starterPackage_icon") || game.IsShown(PackageTemplates.StarterId));
    }

    [Fact]
    public void A_popup_goes_when_its_time_is_up_and_holds_the_next_ones_back()
    {
        using var game = TestGame.OnMap().UnlockPackages();
        game.OpenPopup(PackageTemplates.StarterId).Hide();
        game.Run(1);
        Assert.False(PackageCooldown.Premium.IsRunning);

        game.OpenPopup(PackageTemplates.StarterId);
        game.After(FromDays(1)).Run(1);

        Assert.False(game.IsShown(PackageTemplates.StarterId));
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

        game.RunOutOfEnergy(0, 0);
        Assert.Matches(@"^47h 59m 5\ds$", game.Texts(game.Element("packageTimer"))[0]);
        if (buys)
            game.Buy("energy_cap_package");
        else
            game.Click("close");
        game.Run(1);
        Assert.False(game.IsShown(PackageTemplates.EnergyCapId));

        game.ComeBack(FromDays(1));
        Assert.Equal(buys ? 200 : 100, game.Balance(Energy));
        Assert.Equal(!buys, game.IsShown("energySoftMaxAmountPackage_icon"));

        game.ComeBack(FromDays(1));
        Assert.False(game.IsShown("energySoftMaxAmountPackage_icon"));
        game.GoToBoard().RunOutOfEnergy(0, 0);
        game.RunOutOfEnergy(0, 0);
        Assert.False(game.Service<EnergySoftMaxAmountPackageManager>().IsPackageActive());
    }

    [Fact]
    public void Each_chain_gets_one_source_package_and_waits_while_another_runs()
    {
        using var game = TestGame.OnBoard("Planter3 Toolbox3 . . . / . . . . .").After(PastFirstQuarterHour);
        game.EmptySource(0, 0);
        Assert.Matches(@"^5h 59m 5\ds$", game.Texts(game.Element("sourcePackageTimer"))[0]);
        Assert.Equal(["Lv. 3"], game.Texts(game.Element("levelTextLow")));
        Assert.Equal(["Lv. 5"], game.Texts(game.Element("levelTextHigh")));
        // What a refill brings, and said to be no more than that.
        Assert.Equal(["Lv. 3", "Uses: 40", "per refill"], game.Texts(game.Element("loadsLow").Parent!).Take(3));
        Assert.Equal(["Lv. 5", "Uses: 50", "per refill"], game.Texts(game.Element("loadsHigh").Parent!).Take(3));
        Assert.Equal(game.Item("Flower2").Sprite, game.Element("lowItemProduct1").Require<Image>().Sprite);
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
        game.GoToBoard().EmptySource(1, 0);
        Assert.False(game.IsShown(PackageTemplates.SourceId), "while the first one's time runs");

        game.ComeBack(FromHours(6)).GoToBoard().EmptySource(0, 0);
        Assert.False(game.IsShown(PackageTemplates.SourceId), "for the same chain");
        game.EmptySource(1, 0);
        Assert.Contains("Workbench", game.Texts());
    }

    [Fact]
    public void The_energy_cap_and_source_popups_open_as_their_packages_start_also_in_a_new_players_first_minutes()
    {
        using var game = TestGame.OnBoard("Planter3 . . . . / . . . . .");
        game.RunOutOfEnergy(0, 0);
        game.RunOutOfEnergy(0, 0);
        Assert.True(game.IsShown(PackageTemplates.EnergyCapId));

        game.Click("close");
        game.Run(1);
        game.SetBalance(Energy, 50);
        game.EmptySource(0, 0);
        Assert.True(game.IsShown(PackageTemplates.SourceId));
    }

    [Fact]
    public void A_source_package_that_starts_in_the_opening_lessons_opens_over_them_and_they_go_on_once_it_is_closed()
    {
        using var game = TestGame.Beginner().LearnUntil("first_source");
        var planter = game.Board.Enum().First(cell => cell.Slot.Item.Equals(game.Item("Planter3"))).Pos;
        game.EmptySource(planter.X, planter.Y);
        Assert.True(game.IsShown(PackageTemplates.SourceId));
        Assert.True(game.Tutorial.StableModeActive());

        game.Run(1);
        Assert.False(game.IsTutorialWaiting);
        game.Click("close");
        game.FollowTutorialUntil(() => game.HasLearned("wake_sprout"), game.DoTheObvious);
        Assert.False(game.Service<PopupManager>().IsAnyPopupVisible);
    }

    [Fact]
    public void The_starter_popup_waits_while_the_map_hands_over_to_a_quest_at_once_and_comes_when_the_map_is_back()
    {
        using var game = TestGame.OnMap();
        PackageCooldown.Premium.Start();
        game.SkipTo("wake_fountain").After(FromHours(5)).After(FromMinutes(3));
        Assert.False(PackageCooldown.Premium.IsRunning);

        game.StartQuest("wake_fountain");
        game.SkipStoryUntil(() => game.Quests.ActiveQuestDefinition?.questId == "the_great_yawn");
        Assert.Equal(GameModeIds.Quest, game.Mode);
        Assert.False(game.IsShown(PackageTemplates.StarterId));

        game.SkipStory().After(FromMinutes(3)).ReturnToMap();
        Assert.True(game.IsShown(PackageTemplates.StarterId));
    }

    /// <summary>The lesson on the map is the tip to look around, which a popup puts off until it has gone.</summary>
    [Theory]
    [InlineData(PackageTemplates.StarterId)]
    [InlineData(BonusPackageManager.PopupId)]
    [InlineData(CharacterPackageManager.PopupId)]
    [InlineData("ribbon_fair")]
    public void What_opens_by_itself_on_leaving_or_entering_the_map_does_not_wait_for_a_lesson(string popupId)
    {
        using var game = TestGame.OnMap(new() { WithTutorial = true }).UnlockPackages();
        switch (popupId)
        {
            case PackageTemplates.StarterId:
                game.After(FromMinutes(3));
                break;
            case BonusPackageManager.PopupId:
                game.ComeBack(FromHours(1)).ComeBack(FromDays(1)).Service<PopupManager>().HideAll();
                game.After(FromMinutes(1));
                break;
            case CharacterPackageManager.PopupId:
                game.ComeBack(FromDays(1)).After(FromMinutes(1));
                game.Service<BonusPackageManager>().bonusPackageGroups = [];
                ((PopupPremiumPackage)game.OpenPopup(BonusPackageManager.PopupId)).Dismiss();
                game.After(FromMinutes(1));
                break;
            default:
                game.AwaitEvent(TestGame.RibbonFair).Clock.Advance(FromMinutes(6));
                break;
        }
        Assert.Equal(("own_way", false), (game.Lesson, game.Service<PopupManager>().IsAnyPopupVisible));

        if (popupId == "ribbon_fair")
            game.GoToBoard().Run(1);
        else
            game.ReturnToMap();
        Assert.True(game.IsShown(popupId));
    }

    [Theory]
    [InlineData(59, "0m 59s")]
    [InlineData(3599, "59m 59s")]
    [InlineData(3600, "1h 0m 0s")]
    [InlineData(90061, "25h 1m 1s")]
    public void The_countdown_shows_hours_only_when_there_are_some(int seconds, string text) =>
        Assert.Equal(text, PackageClock.ToTheSecond(seconds));
}
