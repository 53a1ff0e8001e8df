/*
 * Presses Escape in a running game and checks that it does what a tap on the close button would,
 * and nothing where there is no such button or it cannot be reached. Popups, the consent, an
 * advert and a bubble on the map are tried in turn. After a press the tests let time run, since
 * closing takes a while.
 */
using Quillanor.App;

namespace Quillanor.Tests.Framework;

public sealed class EscapeKeyTests
{
    [Theory]
    [InlineData("settings", true)]
    [InlineData(CheatMenuPopup.Id, true)]
    [InlineData(PopupDebugConsole.Id, true)]
    [InlineData(NewSourceDiscoveredPopUp.Id, false)] // a reward that has to be taken
    public void Esc_clicks_the_close_button_of_a_popup_that_has_one(string popupId, bool closes)
    {
        using var game = TestGame.OnMap(new() { IsDebugBuild = true });
        var source = game.Item("Tree3");
        game.OpenPopup(popupId, new NewSourceDiscoveredInfo(source.resourceConfig, source.level));
        // Forgets the sounds of opening, so that a click heard later comes from the key.
        AudioMixer.Current.ForgetPlayed();

        game.Press(Key.Escape);
        game.Run(1);

        Assert.Equal(!closes, game.Service<PopupManager>().IsVisible(popupId));
        Assert.Equal(closes, AudioMixer.Current.Played.Any(played => played.Clip.Id == "sounds/click"));
    }

    [Fact]
    public void The_consent_has_to_be_answered()
    {
        using var game = new TestGame();
        game.RunUntilConsentIsAsked();

        game.Press(Key.Escape);
        game.Run(1);

        Assert.True(game.IsShown("legal"));
    }

    [Fact]
    public void Esc_cuts_an_advert_short_as_its_close_button_does()
    {
        using var game = TestGame.OnMap();
        var (videos, rewards) = (game.Service<RewardedVideoManager>(), 0);
        videos.onVideoRewarded.Add(_ => rewards++);
        game.RunUntil(() => videos.rewardedVideoAvailability);
        videos.ShowRewardedVideo("energy_pack");
        game.Run(1);

        game.Press(Key.Escape);
        game.Run(6);

        // Six seconds leave time for a reward to come late; an advert cut short must bring none.
        Assert.Equal((false, 0), (game.IsShown("advert"), rewards));
    }

    [Fact]
    public void Esc_closes_a_bubble_on_the_map_that_has_a_close_button_and_nothing_where_none_is_open()
    {
        using var game = TestGame.OnMap();
        game.WithoutBubbles();
        var asker = game.Character(game.Service<QuestTaskManager>().GetActiveTasks()[0].character.characterId!);
        // No bubble is open yet, so this press must change nothing, and the tap after it still
        // opens one.
        game.Press(Key.Escape);
        game.Tap(asker);
        Assert.True(asker.taskBubble!.IsActive);

        game.Press(Key.Escape);
        game.Run(1);

        Assert.False(asker.taskBubble.Owner.Active);
    }

    [Fact]
    public void Esc_closes_only_the_popup_on_top_and_not_while_it_hides_or_something_covers_it()
    {
        using var game = TestGame.OnMap();
        var popups = game.Service<PopupManager>();
        game.OpenPopup("settings");
        game.OpenPopup(PopupShop.Id);

        game.Press(Key.Escape);
        // No time is run between the presses, so the shop is still hiding at the second, which
        // must not fall through to the settings below it.
        game.Press(Key.Escape);
        game.Run(1);
        Assert.Equal(["settings"], popups.popups.Select(popup => popup.popupId));

        // A blocking layer above the popups covers the close button from taps, and so from Escape
        // too. Once it is destroyed the same key closes the settings.
        var veil = Scene.Add(Kit.Overlay("veil", Layers.Tutorial, Kit.Wash(Palette.Night).Blocking()));
        game.Press(Key.Escape);
        game.Run(1);
        Assert.True(popups.IsVisible("settings"));

        veil.DestroyNow();
        game.Press(Key.Escape);
        game.Run(1);
        Assert.False(popups.IsAnyPopupVisible);
    }
}
