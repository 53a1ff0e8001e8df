/*
 * Plays story lines in the real dialogue popup and checks what the player sees and how presses
 * lead from one line to the next. The tests press the middle of the screen and let time run
 * between presses, because typing, thoughts and closing each take a while. The map character's
 * speech bubble is checked along with the popup, as it has to stop when the line goes away. The
 * last test measures every shipped line in the label of a popup that is open.
 */
using Quillanor.App;
using static Quillanor.Game.QuestStorySpeaker;

namespace Quillanor.Tests.Game;

public sealed class DialogueTests
{
    /// <summary>
    /// Serves as the text key of the lines and as the text expected on screen.
    /// </summary>
    private const string Words = "One living flower, and I bet the mist will move too.";

    [Fact]
    public void A_press_completes_the_line_the_next_moves_on_and_the_last_gives_the_map_back()
    {
        using var game = Stories.Playing(() => [Line(SpeakerLeft), Line(SpeakerRight), Stories.Pause()]);
        game.RunToStep(0);
        // Short enough for the line to be still typing, so the full text must not be there yet.
        game.Run(0.5);
        Assert.DoesNotContain(Words, game.Texts());
        Assert.True(IsJuniperTalking(game));

        game.Click(Screen.Center);
        Assert.Equal([Words, "Juniper"], game.Texts(Popup(game)));

        game.Click(Screen.Center);
        // The second line is left to type itself out, without a press.
        game.Run(3);
        Assert.Equal([Words, "Barnaby"], game.Texts(Popup(game)));
        var figures = Popup(game).GetAllBelow<Figure>();
        // Barnaby is speaking, so the figure of the silent Juniper is smaller and tinted, while
        // the speaker is at scale 2 in plain white.
        Assert.Equal([(1.8f, false), (2, true)], figures.Select(each => (each.Owner.LocalScale.X, each.Color == Color.White)));

        game.Click(Screen.Center);
        // The popup is still closing, and the quest moves on only when that is done.
        Assert.Equal(1, game.Quests.context?.stepId);
        game.Run(1);
        Assert.Equal((2, false), (game.Quests.context?.stepId, game.Service<PopupManager>().IsAnyPopupVisible));
    }

    [Fact]
    public void A_thought_rises_and_is_dismissed_once_however_often_the_player_presses()
    {
        using var game = Stories.Playing(() =>
            [Line(SpeakerLeft).With(line => line.thought = Pictures.Get("items/flower_3")), Line(SpeakerLeft)]);
        game.Run(2);
        Assert.Equal(1, game.Element("thought_bubble").Require<AlphaGroup>().Alpha);

        // The first press dismisses the thought. The others fall into its way out and must not be
        // saved up, or they would carry the player past the second line as well.
        for (var press = 0; press < 3; press++)
            game.Click(Screen.Center);
        Assert.Equal(0, game.Quests.context?.stepId);
        game.Run(2);

        Assert.Equal(1, game.Quests.context?.stepId);
        Assert.False(game.IsShown("thought"));
    }

    [Fact]
    public void A_mood_that_the_figure_lacks_shows_the_still_and_an_empty_side_shows_nobody()
    {
        using var game = Stories.Playing(() =>
        {
            // The definitions are changed while the story is being built, before the popup reads
            // them. The unknown animation name leaves the mood without a figure, so the still
            // picture has to take its place.
            var line = Line(SpeakerLeft).With(line => line.characterRight = null);
            line.characterLeft!.FindImage("happy")!.figureAnimationName = "unknown";
            return [line];
        });
        game.Run(1);

        var popup = Popup(game).Require<QuestStoryPopup>();
        Assert.Null(popup.Owner.GetBelow<Figure>());
        Assert.Same(Pictures.Get("characters/juniper/happy"), popup.characterLeftImage.Sprite);
        Assert.Equal((true, false), (popup.characterLeftImage.IsRunning, popup.characterRightImage.IsRunning));
    }

    [Fact]
    public void A_line_that_is_closed_from_outside_leaves_nobody_talking()
    {
        using var game = Stories.Playing(() => [Line(SpeakerLeft), Stories.Pause()]);
        game.Run(1);

        // Closes the popup without a press, so the talking must be ended by the closing itself.
        game.Service<PopupManager>().HideAll();
        game.Run(1);

        Assert.False(IsJuniperTalking(game));
    }

    [Fact]
    public void Every_shipped_line_fits_its_bubble_in_every_language()
    {
        // One line is opened only to get the real label with its size and font; the shipped texts
        // are then put into it one after another.
        using var game = Stories.Playing(() => [Line(SpeakerLeft)]);
        game.Run(1);
        var label = game.Element("line").Require<Label>();
        var lines = Content.All<QuestDefinition>().SelectMany(quest => quest.steps).OfType<QuestStepStory>().ToList();

        // Assert.All passes on an empty list, so the lines must be shown to exist first.
        Assert.NotEmpty(lines);
        Assert.All(lines.SelectMany(line => Content.Current.Texts[line.locaKey].Translations.Values), text =>
        {
            // A line that had to shrink would jump while it is typed.
            (label.Text, label.MinFontSize) = (text, label.FontSize);
            Assert.False(label.Overflows);
        });
    }

    private static QuestStepStory Line(QuestStorySpeaker speaker) => new()
    {
        characterLeft = Content.Get<QuestCharacterDefinition>("juniper"),
        characterLeftMood = "happy",
        characterRight = Content.Get<QuestCharacterDefinition>("barnaby"),
        speaker = speaker,
        locaKey = Words,
    };

    /// <summary>
    /// Single throws unless exactly one popup is open, so this also checks that nothing else is
    /// there.
    /// </summary>
    private static SceneObject Popup(TestGame game) => game.Service<PopupManager>().popups.Single().Owner;

    /// <summary>
    /// Looks at the bubble of the character on the map and not at the popup. No bubble, a stopped
    /// one or one shrunk to nothing all count as silent.
    /// </summary>
    private static bool IsJuniperTalking(TestGame game) =>
        game.Service<CharacterManager>().FindById("juniper")!.bubble is { IsRunning: true, Owner.LocalScale.X: > 0 };
}
