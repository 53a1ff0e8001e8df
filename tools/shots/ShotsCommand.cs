/*
 * Draws the shots of all the lists into a folder and fails if a shot throws or shows a faulty
 * text. Create describes the command, and Run turns the matching shots into one job per language,
 * draws them in parallel and gathers the faults. RenderersCommand also picks its shots from All,
 * and StoryboardCommand checks its pictures with Blemishes.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using System.Text.RegularExpressions;
using Quillanor.App;

namespace Quillanor.Tools;

/// <summary>Renders every screen and popup from the running game, and reports texts that are raw keys or do not fit.</summary>
public static partial class ShotsCommand
{
    public static IEnumerable<Shot> All => Repository.Implementations<IShotList>().SelectMany(list => list.Shots);

    public static Command Create()
    {
        var folder = new Argument<string>("dir") { Description = "Where the pictures go." };
        // The pattern may match anywhere in a name, so "shop" also takes "popup-premium_shop", and
        // the empty default takes everything.
        var only = new Option<string>("--only") { Description = "A pattern for the names.", DefaultValueFactory = _ => "" };
        var width = new Option<int>("--width") { Description = "The width in pixels.", DefaultValueFactory = _ => 540 };
        var command = new Command("shots", "Renders every screen and popup in every language.") { folder, only, width };
        command.SetAction(parsed =>
            Run(parsed.GetRequiredValue(folder), new Regex(parsed.GetRequiredValue(only)), parsed.GetValue(width)));
        return command;
    }

    /// <summary>What a reader would find wrong with the texts that are shown.</summary>
    public static IEnumerable<string> Blemishes() =>
        from label in Scene.FindAll<TextGraphic>()
        where label.IsRunning && label.Rect.ScreenArea.Overlaps(Screen.Area)
        let blemish = RawKey().IsMatch(label.Text) ? "is a raw key" : label.Overflows ? "does not fit" : null
        where blemish != null
        select $"\"{label.Text}\" {blemish} in {label.Owner}";

    private static int Run(string folder, Regex only, int width)
    {
        // A shot without texts is drawn in the first language only. With two languages, one shot
        // of each kind makes three jobs.
        var jobs = All.Where(shot => only.IsMatch(shot.Name))
            .SelectMany(shot => Content.Languages.Take(shot.HasLanguage ? int.MaxValue : 1), (shot, language) => (shot, language))
            .ToList();
        ConcurrentBag<string> faults = [];
        Parallel.ForEach(jobs, new ParallelOptions { MaxDegreeOfParallelism = 4 }, job =>
        {
            // Gives "en/shop-gems.png" for a shot with texts but plain "shop-hint.png" for one
            // without, as Path.Combine drops the empty part.
            var file = Path.Combine(job.shot.HasLanguage ? job.language : "", job.shot.Name + ".png");
            // An exception becomes a fault of this one picture; if it escaped, the loop would
            // start no further jobs and the report would be lost.
            try
            {
                using var game = job.shot.Arrange(new HarnessOptions { Language = job.language });
                game.SavePicture(Path.Combine(folder, file), width * job.shot.Magnification);
                // Blemishes reads the static Scene and is given no game, so it has to run in this
                // job while its game is still alive.
                Blemishes().ToList().ForEach(blemish => faults.Add($"{file}: {blemish}"));
            }
            catch (Exception error)
            {
                faults.Add($"{file}: {error}");
            }
        });

        // The jobs finish in any order, so sorting keeps the report the same between runs.
        faults.Order().ToList().ForEach(Console.Error.WriteLine);
        Console.WriteLine($"{jobs.Count} pictures in {folder}, {faults.Count} faults.");
        return faults.IsEmpty ? 0 : 1;
    }

    /// <summary>
    /// Matches a whole text such as "quest_title", or a placeholder left anywhere, as in "Buy {0}".
    /// The anchors belong to the first alternative only.
    /// </summary>
    [GeneratedRegex(@"^[a-z]\w*_\w+$|\{\d\}")]
    private static partial Regex RawKey();
}
