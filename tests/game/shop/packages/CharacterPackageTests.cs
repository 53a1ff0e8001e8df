/*
 * Checks the weekly packages that invite a visitor: which group is on offer on which day, what a
 * purchase does to the turns and the camera, and when the popup may open. The tests advance one
 * game's clock step by step, so every expected group depends on the weekday reached by the sum of
 * the jumps before it. GroupAfter and Invite also check the map icon, which ties it to the group
 * in each test that uses them.
 */
using static System.TimeSpan;

namespace Quillanor.Tests.Game;

/// <summary>The clock starts on a Monday at nine.</summary>
public sealed class CharacterPackageTests : IDisposable
{
    private readonly TestGame _game = TestGame.OnMap();

    private CharacterPackageManager Packages => _game.Service<CharacterPackageManager>();
    private bool IsPopupOpen => _game.IsShown(CharacterPackageManager.PopupId);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_visitors_take_weekly_turns_until_both_have_come_to_stay()
    {
        // Tuesday at nine would be a day for a group, but packages are still locked.
        Assert.Null(GroupAfter(FromDays(1)));
        _game.UnlockPackages();
        // Five days on it is Sunday at nine and group 1 is current; Monday at nine falls between
        // windows, and Tuesday at nine belongs to group 2.
        Assert.Equal(1, GroupAfter(FromDays(5)));
        Assert.Null(GroupAfter(FromDays(1)));
        Assert.Equal(2, GroupAfter(FromDays(1)));
        Invite("pip");

        // Sunday evening is too late for a window to open.
        Assert.Null(GroupAfter(FromDays(12) + FromHours(10)));
        Assert.Equal(1, GroupAfter(FromDays(2)));
        // With pip invited, group 2 has nothing left to sell, so group 1 returns the very next
        // week instead of alternating.
        Assert.Equal(1, GroupAfter(FromDays(7)));
        Invite("fern");

        Assert.Null(GroupAfter(FromDays(7)));
        Assert.All(["fern", "pip"], id => Assert.True(_game.Service<CharacterManager>().Exists(id)));
    }

    [Fact]
    public void A_sold_out_group_drops_out_of_the_turns_and_keeps_no_other_from_its_own()
    {
        _game.UnlockPackages();
        _game.Shop.CreateTransaction("gift", _game.Product("invite_fern").productId);
        _game.ComeBack(Zero);
        // Group 3 sells the same product as group 2. Both must still take turns, as neither is
        // sold out, while the gift has removed group 1.
        Packages.characterPackageGroups.Add(new() { groupId = 3, characterPackages = [_game.Product("invite_pip")] });

        int[] daysLater = [1, 7, 7];
        Assert.Equal([2, 3, 2], daysLater.Select(days =>
            _game.After(FromDays(days)).Service<CharacterPackageManager>().GetCurrentCharacterPackageGroup()?.groupId));
    }

    [Fact]
    public void An_invited_visitor_is_shown_close_up_and_then_the_camera_is_the_players_again()
    {
        _game.UnlockPackages().ComeBack(FromDays(1));
        var camera = Scene.Require<WorldMapCameraMain>();
        // Read before the invitation, so that the end of the test can prove the zoom came back to
        // it.
        var zoom = camera.Camera.FieldOfView;

        Invite("fern");
        // All three must be false: the popup is gone, its purchase started no cooldown, and the
        // player cannot yet move the camera.
        Assert.False(IsPopupOpen || PackageCooldown.Character.IsRunning || camera.freeMoveActive);
        Assert.InRange(camera.Camera.FieldOfView, 10, zoom / 2);
        var fern = _game.Service<CharacterManager>().FindById("fern")!;
        Assert.InRange(Vector2.Distance(fern.Owner.ScreenPoint, Screen.Area.Center), 0, 20);

        _game.Run(4);
        Assert.True(camera.freeMoveActive);
        Assert.Equal(zoom, camera.Camera.FieldOfView, 0.01f);
    }

    [Fact]
    public void The_popup_follows_another_packages_popup_and_then_rests_for_three_hours()
    {
        _game.UnlockPackages().ComeBack(FromDays(1)).After(FromMinutes(1));
        // Without groups the bonus popup cannot open by itself and count as the popup that goes
        // before.
        _game.Service<BonusPackageManager>().bonusPackageGroups = [];
        _game.ReturnToMap();
        Assert.False(IsPopupOpen, "with no popup before it");

        ((PopupPremiumPackage)_game.OpenPopup(BonusPackageManager.PopupId)).Dismiss();
        _game.After(FromSeconds(10)).ReturnToMap();
        Assert.False(IsPopupOpen, "on the other's heels");

        _game.After(FromSeconds(30)).ReturnToMap();
        // The click needs an open popup, so it also proves that 10 + 30 = 40 seconds after the
        // other one are enough.
        _game.Click("close", _game.Element(CharacterPackageManager.PopupId));
        _game.After(FromHours(2)).ReturnToMap();
        Assert.False(IsPopupOpen, "in its cooldown");

        _game.After(FromHours(1)).ReturnToMap();
        Assert.True(IsPopupOpen);
    }

    private int? GroupAfter(TimeSpan away)
    {
        var group = _game.ComeBack(away).Service<CharacterPackageManager>().GetCurrentCharacterPackageGroup();
        // The icon must be there exactly when a group is current.
        Assert.Equal(group != null, _game.IsShown("characterPackage_icon"));
        return group?.groupId;
    }

    private void Invite(string visitor)
    {
        _game.Click("characterPackage_icon");
        _game.Run(1);
        _game.Buy($"invite_{visitor}");
        // Long enough for the icon to go, yet short enough that the close-up still holds; the
        // camera test relies on that.
        _game.Run(1.9);
        Assert.False(_game.IsShown("characterPackage_icon"));
    }
}
