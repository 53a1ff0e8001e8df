/*
 * Checks the story's data classes: how short YAML forms expand into steps, how look-ups and moods
 * fall back, and which mistakes validation reports. The first test reads a real story file from a
 * temporary folder, while the others build definitions in code, partly with the Stories helpers.
 * Every test creates its own game and disposes of it, because content, pictures and logs are
 * reached through it.
 */
using Quillanor.App;
using static Quillanor.Tests.Game.Stories;

namespace Quillanor.Tests.Game;

public sealed class DefinitionTests
{
    [Fact]
    public void Short_forms_fill_in_what_a_writer_leaves_out()
    {
        using var game = new TestGame();
        var folder = Directory.CreateTempSubdirectory("quillanor-story");
        File.WriteAllText(Path.Combine(folder.FullName, "story.yaml"), """
            ann: !QuestCharacterDefinition
            bob: !QuestCharacterDefinition
            cat: !QuestCharacterDefinition
            scene: !QuestDefinition
              steps:
                - !Delay 1.5
                - !MoveCamera [gate, zoomLevel: 20]
                - !PlaceObject [sawhorse, yard]
                - !Background
                - !Talk
                  - right: bob
                  - [ann, happy, { en: One }]
                  - [bob, shy, { en: Two }]
                  - [cat, grumpy, { en: Three }]
                  - [ann, happy, { en: Four }]
            """);
        game.Runtime.Provide(Content.Read(new ContentFolder(folder.FullName)));
        // Deleting the folder here works only if Read has loaded everything, since the look-up
        // below comes after it.
        folder.Delete(recursive: true);

        var steps = Content.Get<QuestDefinition>("scene").steps;
        // A lone value or a list fills the main fields of a step. Giving zoomLevel also turns
        // shouldZoom on, the object's name is copied from its decoration, and the step's name
        // joins the quest id and an index that starts at 0.
        Assert.True(steps is
        [
            QuestStepDelay { delay: 1.5f },
            QuestStepMoveCamera { targetId: "gate", shouldZoom: true, Name: "scene step 1" },
            QuestStepPlaceObject { decorationId: "sawhorse", objectName: "sawhorse", targetId: "yard" },
            QuestStepBackground { background: null },
            ..
        ]);
        // Each line becomes a step with both figures, and whoever is silent turns neutral. A
        // newcomer takes the side across from the last speaker: after bob on the right, cat
        // replaces ann on the left, and after cat, ann comes back on the right in place of bob.
        Assert.Equal(
            ["ann happy < bob neutral", "ann neutral > bob shy", "cat grumpy < bob neutral", "cat neutral > ann happy"],
            steps.OfType<QuestStepStory>().Select(line => $"{line.characterLeft!.id} {line.characterLeftMood} "
                + $"{(line.speaker == QuestStorySpeaker.SpeakerLeft ? '<' : '>')} "
                + $"{line.characterRight!.id} {line.characterRightMood}"));
    }

    [Fact]
    public void Look_ups_take_the_first_match_and_answer_none_beyond_the_ends()
    {
        using var game = new Harness();
        // The ids c2 and a are used twice on purpose, so the look-ups have to choose and Validate
        // has something to report.
        var story =
            new QuestChapterCollection { chapters = [Chapter(1, Quest("a", Pause())), Chapter(2, Quest("a")), Chapter(2)] };

        Assert.Same(story.chapters[1], story.FindNextById("c1"));
        Assert.Null(story.FindNextById("c9"));
        // Step 0 is found because the quest comes from the first chapter, where it has a single
        // Pause; -1 and 1 lie just outside it and give null.
        Assert.Equal(
            [false, true, false], new[] { -1, 0, 1 }.Select(step => story.FindQuestDefinition("a")!.FindStep(step) != null));
        Assert.Equal("", new QuestChapterCollection().FirstChapterId);
        Assert.False(story.Validate());
        Assert.Equal(["Duplicated chapterId: c2", "Duplicated questId: a"], game.Log.Warnings);
    }

    [Fact]
    public void An_unknown_mood_falls_back_on_the_first_still_and_the_neutral_clip()
    {
        using var game = new TestGame();
        var (happy, neutral) = (Pictures.Get("characters/pip/happy"), Pictures.Get("characters/pip/neutral"));
        // The happy picture stands first and has no grey version, while neutral has only a grey
        // one. This tells the two fallbacks apart: an unknown mood takes the first still, here
        // happy, but the clip called neutral.
        var pip = new QuestCharacterDefinition
        {
            images =
            [
                new() { mood = "happy", image = happy, imageGrayColor = Color.Black },
                new() { mood = "neutral", imageGray = neutral },
            ],
        };

        Assert.Equal((happy, Color.White), (pip.GetImageByMood("cross", gray: false, out var plain), plain));
        // Without a grey picture the normal one is returned together with imageGrayColor as its
        // tint. The out value is assigned before the tuple reads it, because C# evaluates the
        // elements from left to right.
        Assert.Equal((happy, Color.Black), (pip.GetImageByMood("happy", gray: true, out var grey), grey));
        Assert.Same(neutral, pip.GetImageByMood("neutral", gray: true, out _));
        Assert.Equal("neutral", pip.GetFigureAnimNameByMood("cross"));
    }

    [Fact]
    public void A_chapter_reports_all_mistakes_of_its_quests_and_tasks()
    {
        using var game = TestGame.LoggedIn();
        var chapter = Chapter(
            1, Quest("a", new QuestStepChooseOption { targetName = "moat" }, null!, new QuestStepCharacterLookAt()), null!);
        chapter.tasks =
            [Task("bare", null), Task("rich", Quest("unlisted")).With(task => task.resourceRewards = [Item("Gem", 9)])];
        List<string> errors = [];

        // The result is true although the list fills up, so here the mistakes are to be read from
        // errors and not from the return value.
        Assert.True(chapter.Validate(errors, [], exitOnError: true));
        // The order is part of the check: the quest with its steps first, then the null quest,
        // then the tasks in turn.
        Assert.Equal(
            [
                "ConfigError: missing thumbnail for quest: a",
                "ConfigError: quest step choose target \"moat\" does not exist: a step 0",
                "ConfigError: undefined quest step in quest steps for quest: a",
                "ConfigError: undefined quest in quests for QuestChapter: c1",
                "ConfigWarning: task bare has no required quest and no runtime condition defined",
                "ConfigError: task bare has no solve quest defined",
                "ConfigError: task bare has no resource rewards defined",
                "ConfigWarning: task rich has no required quest and no runtime condition defined",
                "ConfigError: task rich solve quest doesnt exist in quest definition collection",
                "ConfigError: undefined resource level 9 for resource Gem in TaskDefinition: rich. "
                + "Max level of the resource is 4",
            ],
            errors);

        errors.Clear();
        // Called on the task itself with the same flag, Validate stops after one entry, whereas
        // the chapter's run above collected three for this task.
        Assert.False(chapter.tasks[0].Validate(errors, [], exitOnError: true));
        Assert.Single(errors);
    }
}
