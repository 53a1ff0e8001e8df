/*
 * Checks the quest steps that present something over the map: dialogue lines, videos, fades,
 * backgrounds, light and the unlock banner. Listeners often stand in for the popups, so a test can
 * read the arguments a step passes and decide itself when the player has proceeded. Other tests
 * run the real visuals and sample their opacity at chosen times. The restart tests check that a
 * resumed quest shows its state at once and does not play the transitions again.
 */
using Quillanor.App;
using static Quillanor.Tests.Game.Stories;

namespace Quillanor.Tests.Game;

public sealed class PresentationStepTests
{
    [Fact]
    public void Characters_slide_in_and_out_only_when_the_pair_changes()
    {
        // The left side is the same in every line, so the right one decides whether the pair
        // changes. The third line slides out because odile comes next. The empty pause separates
        // the last two lines, so both slide in and out although their pair is the same.
        using var game = Playing(() =>
            [Line("barnaby"), Line("barnaby"), Line("barnaby"), Line("odile"), Pause(0), Line("odile")]);
        var lines = game.Overhear("quest_story");
        // A listener shows nothing and never proceeds on its own, so each line must be answered
        // here before the next can come.
        for (var shown = 1; shown <= 5; shown++)
        {
            game.Run(1);
            Assert.Equal(shown, lines.Count);
            ((QuestStoryPopupArgs)lines[^1]!).onProceed!();
        }

        Assert.Equal(
            [(true, false), (false, false), (false, true), (true, true), (true, true)],
            lines.Cast<QuestStoryPopupArgs>().Select(line => (line.animateShow, line.animateHide)));
    }

    [Fact]
    public void A_video_step_waits_for_the_end_of_its_clip()
    {
        using var game = Playing(() => [new QuestStepVideo { videoClip = new VideoClip("video/opening") }]);
        var shown = game.Overhear("quest_video");
        // However long it takes, time alone must not end the step; only the callback does.
        game.Run(20);
        Assert.True(game.Quests.IsQuestInProgress);
        ((QuestVideoPopupArgs)shown[^1]!).onEndReached!();
        game.Step();
        Assert.False(game.Quests.IsQuestInProgress);
    }

    [Fact]
    public void A_line_or_a_video_that_cannot_be_shown_does_not_hold_up_the_quest()
    {
        using var game = Playing(() =>
            [Line("odile"), Line("pip"), new QuestStepVideo(), new QuestStepVideo { videoClip = new("video/opening") }]);
        game.Overhear("quest_story");
        game.Run(1);
        // From here on no popup can be made. Closing the open first line lets the quest go on to
        // the three remaining steps, and each of them leaves one warning.
        game.Service<PopupManager>().popupPrefabs.Clear();
        game.Service<PopupManager>().HideAll();
        game.Run(1);

        Assert.True(game.Quests.IsQuestComplete("a"));
        Assert.Equal(3, game.Log.Warnings.Count(warning => warning.Contains("cannot be shown")));
    }

    [Fact]
    public void A_curtain_can_stay_for_the_next_fade_but_never_over_the_map()
    {
        // The first curtain stays so that the second step can fade out from full cover. The last
        // one is also told to stay, but the quest ends with it.
        using var game = Playing(() =>
        [
            new QuestStepFade { alphaEnd = 1, fadeDuration = 1, duration = 2, hideWhenFinished = false, locaKey = "main_play" },
            new QuestStepFade { alphaStart = 1, fadeDuration = 2, duration = 2 },
            Pause(1),
            new QuestStepFade { alphaEnd = 1, duration = 1, hideWhenFinished = false },
        ]);
        // The curtain is opaque after one second, and the step lasts two.
        game.Run(1.5);
        var curtain = Scene.Require<QuestFadePopup>();
        Assert.Equal((0, 1, "Play"), (game.Quests.context!.stepId, curtain.background!.Color.A, curtain.text!.Text));

        game.RunToStep(1);
        // Half of the 2-second fade, so an opacity of about 0.5.
        game.Run(1);
        Assert.InRange(curtain.background.Color.A, 0.4f, 0.6f);
        game.RunToStep(2);
        Assert.False(curtain.IsAlive());

        // Returning to the map must clear the curtain in spite of hideWhenFinished being false.
        game.RunUntil(() => game.IsOnMap);
        Assert.Null(Scene.Find<QuestFadePopup>());
    }

    [Fact]
    public void A_first_background_fades_in_and_a_bare_step_takes_it_away()
    {
        using var game = Playing(() => [Library(), Pause(3), new QuestStepBackground(), Pause()]);
        // The fade takes 2 seconds: about half is done after 1 second and all of it after 2.5,
        // while the pause still holds the quest.
        game.Run(1);
        Assert.InRange(Assert.Single(Backgrounds()).Color.A, 0.4f, 0.6f);
        game.Run(1.5);
        Assert.Equal(1, Assert.Single(Backgrounds()).Color.A);
        game.RunToStep(3);
        Assert.Empty(Backgrounds());
    }

    [Fact]
    public void A_resumed_quest_has_its_background_light_and_banner_back_at_once()
    {
        using var game = Playing(() =>
            [Library(), Light("night"), new QuestStepShowUnlockBanner(), Pause(0.5f), Pause()]);
        game.RunToStep(4);
        // The restart stops before the quest resumes, which leaves time to place the listener. The
        // switch to the main mode then resumes it, and a later listener would miss the banner.
        game.RestartUpToConsent();
        var banners = game.Overhear("quest_unlock_banner");
        game.Service<GameModeManager>().SwitchTo(GameModeIds.Main);

        // No time has run since the switch, so a background that faded in again over its 2 seconds
        // would not be opaque here.
        Assert.Equal(1, Assert.Single(Backgrounds()).Color.A);
        Assert.Equal("night", Scene.Require<GlobalVolume>().currentVolumeDefinitionId);
        Assert.False(banners.Single()!.Animate);
    }

    [Fact]
    public void The_light_of_the_quest_that_was_played_last_outlives_a_restart()
    {
        using var game = Stories.Game(() =>
        [
            Chapter(
                1, Quest("a", Light("dawn"), Light("dusk")), Quest("b", Light("night")), Quest("c"), Quest("d", Light("dream"))),
        ]);
        // Played out of chapter order on purpose. Quest "c" sets no light and "d" is not played,
        // so the last light set is "dusk" from the end of "a", although "b" comes later in the
        // chapter.
        foreach (var questId in new[] { "b", "a", "c" })
        {
            game.StartQuest(questId);
            game.SkipStory().Run(1);
        }

        game.Reopen();

        Assert.Same(Content.Get<VolumeDefinition>("dusk").VolumeProfile, Scene.Require<GlobalVolume>().globalVolume.Profile);
    }

    private static QuestStepGlobalVolume Light(string id) => new() { volumeDefinitionId = id };

    private static QuestStepStory Line(string right) => new()
    {
        characterLeft = Content.Get<QuestCharacterDefinition>("juniper"),
        characterRight = Content.Get<QuestCharacterDefinition>(right),
    };

    private static QuestStepBackground Library() => new() { background = Pictures.Get("backgrounds/library"), fadeTime = 2 };

    /// <summary>
    /// Recognises the background by its picture, so other images in the scene do not count.
    /// </summary>
    private static IEnumerable<Image> Backgrounds() =>
        Scene.FindAll<Image>().Where(image => image.Sprite == Pictures.Get("backgrounds/library"));
}
