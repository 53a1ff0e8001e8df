/*
 * Defines the play command and runs one game from launch to report. Run checks its input, starts
 * the game with its tutorial, and hands it to a Playthrough that makes the moves. Failures end in
 * Fail, which gives exit code 1; a finished game gives 0. Once play has begun, the pace is printed
 * however it ends.
 */
using System.CommandLine;
using System.Diagnostics;
using Quillanor.App;

namespace Quillanor.Tools;

/// <summary>Plays a new game to its end through the pointer, and prints its pace.</summary>
public static class PlayCommand
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "Decides all chance in the game.", Required = true };
        var folder = new Option<string>("--data-dir") { Description = "An empty folder for the save, which is otherwise lost." };
        var until = new Option<string>("--until") { Description = "The id of the quest after which to stop." };
        var verbose = new Option<bool>("--verbose") { Description = "Prints every move." };
        var command = new Command("play", "Plays the story as a sensible person would.") { seed, folder, until, verbose };
        command.SetAction(parsed =>
            Run(parsed.GetValue(seed), parsed.GetValue(folder), parsed.GetValue(until), parsed.GetValue(verbose)));
        return command;
    }

    private static int Run(int seed, string? folder, string? untilQuestId, bool verbose)
    {
        // Must come before the game is created, because launching it already uses the folder. A
        // missing folder passes.
        if (folder != null && Directory.Exists(folder) && Directory.EnumerateFileSystemEntries(folder).Any())
            return Fail($"{folder} is not empty, and a new game would overwrite what is saved there.");

        var stopwatch = Stopwatch.StartNew();
        using var game = new TestGame(new HarnessOptions { Seed = seed, DataFolder = folder, WithTutorial = true });
        // Quests can be looked up only after the launch above has read the content. A mistyped id
        // is caught here, as it would otherwise never count as complete.
        if (untilQuestId != null && Content.Get<QuestChapterCollection>().FindQuestDefinition(untilQuestId) == null)
            return Fail($"There is no quest \"{untilQuestId}\".");

        var play = new Playthrough(game) { OnMove = verbose ? move => Narrate(game, move) : null };
        try
        {
            play.Run(untilQuestId);
            return 0;
        }
        catch (Exception error)
        {
            // Without a data folder the picture goes to the temporary one; the seed in its name
            // keeps runs with different seeds apart.
            var picture = Path.Combine(folder ?? Path.GetTempPath(), $"quillanor-play-{seed}.png");
            game.SavePicture(picture);
            return Fail($"{error}\nThe screen is in {picture}.");
        }
        finally
        {
            // Runs after a failure too, so the reason is printed first and the pace up to that
            // point follows.
            Report(play, stopwatch.Elapsed);
        }
    }

    /// <summary>
    /// Called after the move's second has passed, so time and energy are those it left behind.
    /// Energy stays blank while the scene has no CurrencyManager.
    /// </summary>
    private static void Narrate(TestGame game, Move move) => Console.WriteLine(
        $"{game.Clock.Now:ddd HH:mm:ss} energy {Scene.Find<CurrencyManager>()?.GetAmount(CurrencyIds.Energy),3}  {move}");

    private static void Report(Playthrough play, TimeSpan taken)
    {
        Console.WriteLine($"First merge after {play.FirstMerge:m\\:ss}, first decoration after {play.FirstRestoration:m\\:ss}.");
        play.Chapters.Append(play.Whole).ToList().ForEach(Console.WriteLine);
        // Closed time is left out: 10 hours of play done in 60 s make 600 times.
        Console.WriteLine($"Played in {taken.TotalSeconds:F0} s, {play.Whole.Played / taken:F0} times as fast as a person.");
    }

    private static int Fail(string reason)
    {
        Console.Error.WriteLine(reason);
        return 1;
    }
}
