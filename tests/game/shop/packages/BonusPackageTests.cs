/*
 * Checks the rotation of timed bonus packages on a game whose clock the tests move by hand. All
 * tests share one setup, an hour after packages are unlocked, then jump ahead and look at the
 * current group, the popup or the shop section. The jumps add up, so the order of steps within a
 * test matters.
 */
using static System.TimeSpan;

namespace Quillanor.Tests.Game;

public sealed class BonusPackageTests : IDisposable
{
    private readonly TestGame _game = TestGame.OnMap().UnlockPackages().ComeBack(FromHours(1));

    private int? Group => _game.Service<BonusPackageManager>().GetCurrentBonusPackageGroup()?.groupId;
    private bool IsPopupOpen => _game.IsShown(BonusPackageManager.PopupId);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_groups_follow_the_starter_package_in_turn_and_can_be_bought_again_when_they_come_round()
    {
        // 1 + 22 = 23 hours since the unlock is too early for a group; the next two hours make it
        // 25 and bring group 1.
        _game.ComeBack(FromHours(22));
        Assert.Null(Group);

        _game.ComeBack(FromHours(2));
        _game.SetBalance(CurrencyIds.Premium, 100);
        _game.Click("bonusPackage_icon");
        _game.Run(1);
        _game.Buy("morning_basket");
        Assert.Equal(80, _game.Balance(CurrencyIds.Premium));
        _game.Buy("gardeners_hamper");
        var hamper = _game.Product("gardeners_hamper").productId;

        // However long the player has been away, the pause begins only when the end is seen.
        int[] hoursAway = [23, 2, 5, 2, 200, 7, 25];
        // Group 1 still runs after 23 hours and is found ended 2 hours later. From there 5 hours
        // are still pause, while 5 + 2 = 7 bring group 2.
        Assert.Equal([1, null, null, 2, null, 3, null], hoursAway.Select(hours => GroupAfter(hours)));
        Assert.False(_game.IsShown("bonusPackage_icon"));
        Assert.True(_game.Shop.HasReachedPurchaseLimit(hamper));

        Assert.Equal(1, GroupAfter(7));
        Assert.False(_game.Shop.HasReachedPurchaseLimit(hamper));
    }

    [Fact]
    public void A_group_whose_pause_is_not_over_is_passed_over_for_one_that_is_due()
    {
        _game.After(FromDays(1));
        // Index 2 holds group 3. Without a wait it is due at once and overtakes group 2, which is
        // next in turn but still pausing.
        _game.Schedule.BonusGroups[2].waitTimeInSeconds = 0;

        _game.After(FromDays(1));

        Assert.Equal(3, Group);
    }

    [Fact]
    public void The_popup_greets_a_player_who_returns_to_the_map_and_then_rests_for_five_hours()
    {
        _game.ComeBack(FromDays(1)).ReturnToMap();
        Assert.False(IsPopupOpen, "just after the start");

        _game.After(FromMinutes(1)).ReturnToMap();
        Assert.True(IsPopupOpen);
        _game.Click("close");

        // This is 4 hours and 1 minute after the close; the hour added below makes it 5 hours and
        // 1 minute.
        _game.ComeBack(FromHours(4)).After(FromMinutes(1)).ReturnToMap();
        Assert.False(IsPopupOpen, "in the cooldown");

        _game.Service<PopupManager>().HideAll();
        _game.After(FromHours(1)).Runtime.SetFocus(false);
        // Regaining focus is enough to bring the popup, without a call to ReturnToMap.
        _game.Runtime.SetFocus(true);
        Assert.True(IsPopupOpen);
    }

    [Fact]
    public void The_shop_has_a_bonus_section_only_while_a_group_is_current()
    {
        _game.OpenShop();
        Assert.False(_game.IsShown("bonusPackages"));

        _game.ComeBack(FromDays(1)).OpenShop();
        Assert.Contains("Morning basket", _game.Texts(_game.Element("bonusPackages")));
        Assert.Equal(["23h 59m"], _game.Texts(_game.Element("bonusPackageTimer")));
    }

    private int? GroupAfter(int hoursAway)
    {
        _game.ComeBack(FromHours(hoursAway));
        return Group;
    }
}
