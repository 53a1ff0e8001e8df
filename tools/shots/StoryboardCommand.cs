/*
 * Plays the whole story in one game and photographs the quests whose ids match. Run walks the
 * quests in order and starts those that do not start by themselves; FilmRequests takes the
 * characters' requests before a quest, and Film follows its steps. Moments decides how long to
 * wait before each picture of a step. The local functions share the game and the counters of
 * pictures and faults, and any fault makes the exit code 1.
 */
using System.CommandLine;
using System.Text.RegularExpressions;

namespace Quillanor.Tools;

/// <summary>Plays quests at their real speed, and takes a picture at every request, line, remark and piece of work.</summary>
public static class StoryboardCommand
{
    private const double LineSeconds = 3.5;
    private const double RemarkSeconds = 1.2;
    private const double RequestSeconds = 2;

    /// <summary>From the start of a reveal to the middle of the work, and from there to the end of the cheer.</summary>
    private const double WorkSeconds = 3.2, CheerSeconds = 6.5;

    public static Command Create()
    {
        var folder = new Argument<string>("dir") { Description = "Where the pictures go." };
        var only = new Option<string>("--only") { Description = "A pattern for the quests' ids.", DefaultValueFactory = _ => "" };
        var language = new Option<string>("--language") { DefaultValueFactory = _ => "en" };
        var command = new Command("storyboard", "Renders the scenes of the story.") { folder, only, language };
        command.SetAction(parsed =>
            Run(parsed.GetRequiredValue(folder), new Regex(parsed.GetRequiredValue(only)), parsed.GetRequiredValue(language)));
        return command;
    }

    private static int Run(string folder, Regex only, string language)
    {
        using var game = TestGame.LoggedIn(new HarnessOptions { Language = language });
        var (pictures, faults) = (0, 0);
        // A task can stay active over several quests; this set keeps its request from being
        // photographed again.
        HashSet<TaskDefinition> asked = [];
        // Quests that do not match are played too, because later ones build on the progress they
        // leave.
        foreach (var quest in game.Quests.questChapterCollection.Quests)
        {
            // A hidden quest with any other unlock condition is not started here; the loop only
            // waits until it becomes active.
            if (!quest.IsHidden || quest.questUnlockCondition == QuestUnlockCondition.UnlockImplicit)
            {
                game.SkipStory().Service<PopupManager>().HideAll();
                if (only.IsMatch(quest.questId))
                    FilmRequests();
                game.StartQuest(quest.questId);
            }
            game.SkipStoryUntil(() => game.Quests.ActiveQuestDefinition == quest);
            if (only.IsMatch(quest.questId))
                Film(quest);
            game.SkipStoryUntil(() => game.Quests.IsQuestComplete(quest.questId));
        }
        Console.WriteLine($"{pictures} pictures in {folder}, {faults} faults.");
        return faults == 0 ? 0 : 1;

        void TakePicture(string name, double seconds)
        {
            game.Run(seconds);
            // The number runs through all quests, so the files sort in the order of the story.
            var file = $"{++pictures:000}-{name}.png";
            game.SavePicture(Path.Combine(folder, file));
            foreach (var blemish in ShotsCommand.Blemishes())
                Console.Error.WriteLine($"{++faults}. {file}: {blemish}");
        }

        void FilmRequests()
        {
            foreach (var character in game.Service<CharacterManager>().Characters)
            {
                var task = game.Service<QuestTaskManager>().GetActiveTaskByCharacter(character.characterId);
                // Add returns false for a task seen before, so one line covers both no task and a
                // repeated one.
                if (task == null || !asked.Add(task))
                    continue;
                game.Run(1);
                game.Service<CharacterManager>().HideAllCharacterBubbles();
                character.OpenTaskDialog();
                TakePicture(task.TaskId, RequestSeconds);
            }
        }

        void Film(QuestDefinition quest)
        {
            var start = GameTime.Now;
            // Ends when no quest is running or another has taken over.
            while (game.Quests.context is { } running && running.questDefinition == quest)
            {
                // Kept as a copy, because the id in the running context changes when the step
                // ends.
                var stepId = running.stepId;
                // Moments is lazy: its code after a yield runs only once the picture for that
                // yield has been taken.
                foreach (var seconds in Moments(quest.FindStep(stepId)))
                    TakePicture($"{quest.questId}-{stepId}", seconds);
                // A story line is skipped through as a player would tap it away; other steps run
                // to their own end, and the wait below is then already met for a story line.
                if (quest.FindStep(stepId) is QuestStepStory)
                    game.SkipStoryUntil(HasMovedOn);
                game.RunUntil(HasMovedOn);

                bool HasMovedOn() => game.Quests.context != running || running.stepId != stepId;
            }
            Console.WriteLine($"{quest.questId}: {GameTime.Now - start:0} s");
        }
    }

    /// <summary>The seconds to wait before each picture of a step. Makes the player's choice on the way.</summary>
    private static IEnumerable<double> Moments(QuestStepDefinition? step)
    {
        // The open choice is pictured after two seconds. The option is submitted only when the
        // next moment is asked for, so the popup is still there in the picture.
        if (step is QuestStepChooseOption)
        {
            yield return 2;
            Scene.Require<DecoChooseOptionPopup>().Submit();
        }

        // Each wait counts from the picture before. Animated work is taken at 3.2 seconds and
        // again 6.5 later, 9.7 in all; an animated choice thus gives three pictures. A missing
        // step or any other kind gives none.
        double[] moments = step switch
        {
            QuestStepStory => [LineSeconds],
            QuestStepBubble { waitUntilBubbleDisappears: true } => [RemarkSeconds],
            QuestStepChooseOption { doWithoutAnimation: false } or QuestStepReplaceVariant { doWithoutAnimation: false }
                or QuestStepPlaceObject { doWithoutAnimation: false } => [WorkSeconds, CheerSeconds],
            _ => [],
        };
        foreach (var seconds in moments)
            yield return seconds;
    }
}
