/*
 * Checks the popups and effects that are staged around quests by moving game time forward in
 * measured slices and looking at what is shown in between. Each test builds its own game, with a
 * small story from Stories or on the plain map, and disposes of it through a using declaration.
 * The durations passed to Run are part of what is tested: they place an assertion just before or
 * just after a popup, a payment or an effect changes state.
 */
using Quillanor.App;
using static Quillanor.Tests.Game.Stories;

namespace Quillanor.Tests.Game;

/// <summary>The popups that frame chapters and quests.</summary>
public sealed class StagingPopupTests
{
    [Fact]
    public void A_chapter_ends_with_a_present_that_pays_once_and_the_next_begins_without_a_tap()
    {
        // The second chapter opens with a hidden quest, so nothing needs to be tapped for it to
        // start; its Pause keeps it active long enough to be seen.
        using var game = Stories.Game(() =>
        [
            Chapter(1, Quest("last")).With(chapter => chapter.reward = new(CurrencyIds.Premium, 20)),
            Chapter(2, Quest("opening", Pause()).Hidden()).With(chapter => chapter.subTitle = "The Pond"),
        ]);
        var gems = game.Balance(CurrencyIds.Premium);
        game.StartQuest("last");
        game.Run(10);
        Assert.True(game.IsShown("tap_to_open"));

        game.Click(Screen.Center);
        game.Run(2);
        game.Click(Screen.Center);
        Assert.Contains("+20", game.Texts());
        // The reward is announced before it is credited: "+20" is on screen while the balance is
        // still the old one. The later check for exactly gems + 20 shows that it arrives once.
        Assert.Equal((gems, false), (game.Balance(CurrencyIds.Premium), game.IsShown("tap_to_open")));

        game.Run(3);
        Assert.Contains("The Pond", game.Texts());
        Assert.Equal(QuestManagerState.ChapterStarted, game.Quests.state);

        game.Run(4.5);
        Assert.Equal(("opening", gems + 20), (game.Quests.ActiveQuestDefinition?.questId, game.Balance(CurrencyIds.Premium)));
        Assert.False(game.Service<PopupManager>().IsAnyPopupVisible);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_music_pauses_for_videos_and_comes_back_however_they_end(bool cutShort)
    {
        using var game = Playing(() => [Video(), Video(), Pause()]);
        var music = game.Service<AudioManager>().audioBackgroundMusic!;
        // Steps count from zero, so step 1 is the second video and step 2 the Pause. Reaching step
        // 1 also shows that the music is paused after one video has given way to another.
        game.RunToStep(1);
        game.Run(1);
        Assert.True(music.IsPaused);

        if (cutShort)
            game.Service<PopupManager>().HideAll();
        game.RunToStep(2);

        Assert.True(music.IsPlaying);

        static QuestStepVideo Video() => new() { videoClip = new VideoClip("video/advert") };
    }

    [Theory]
    [InlineData("quest_unlock_banner", 4.5)]
    [InlineData("cloud_transition", 2.3)]
    [InlineData("fullscreen_sparkle", 3)]
    public void An_effect_lets_the_pointer_through_and_ends_by_itself(string popupId, double seconds)
    {
        using var game = TestGame.OnMap();
        var popup = game.OpenPopup(popupId);

        // The two slices bracket the end: with 4.5 seconds the popup must be alive at 3.3 and gone
        // by 3.7. While it lives, the book button beneath it must still be reachable.
        game.Run(seconds - 1.2);
        Assert.True(popup.IsAlive() && game.CanReach(game.Element("quest_book")));
        game.Run(0.4);

        Assert.False(popup.IsAlive());
    }

    [Fact]
    public void The_quest_complete_popup_counts_up_the_chapter_and_a_press_finishes_the_quest()
    {
        using var game = Stories.Game(() => [Chapter(1, Quest("a"), Quest("b"), Quest("c"), Quest("d", Pause(60)))]).SkipTo("d");
        game.StartQuest("d");
        // Quest c is the third of four, so the popup counts from 2/4 to 3/4. Quest d, held by its
        // long Pause, is the one in progress that the press has to finish.
        var popup = game.Service<PopupManager>().Show(QuestCompletePopup.Id, new QuestCompletePopupArgs(Quest("c")))!;
        game.Step();
        Assert.Contains("50%", game.Texts(popup.Owner));
        game.Run(1.2);
        Assert.Contains("75%", game.Texts(popup.Owner));

        game.Click(Screen.Center);

        Assert.Equal((false, false), (game.Quests.IsQuestInProgress, popup.IsAlive()));
    }

    [Fact]
    public void A_light_follows_a_moving_slot_and_vanishes()
    {
        using var game = TestGame.OnMap();
        var slot = Kit.Group("slot").Sized(100, 100);
        var stage = Scene.Add(Kit.Overlay("stage", Layers.Popups, slot));
        var light = StagingTemplates.Light().Create(stage);

        light.Require<LightParticle>().TravelTo(slot.Rect!, duration: 1);
        // The slot moves after the flight has begun, so the light has to follow the target's
        // current place. Halfway through the one second it should be near 200 of 400.
        slot.At(400, 0);
        game.Run(0.5);
        Assert.InRange(light.LocalPosition.X, 180, 220);
        game.Run(0.6);

        Assert.False(light.IsAlive());
    }
}
