using System.CommandLine;
using System.Diagnostics;
using System.Reflection;

namespace Quillanor.Tools;

/// <summary>Measures the game against its goals for speed. It reports and never fails, since machines differ.</summary>
public static class BenchCommand
{
    private static readonly OrderedDictionary<string, Func<IEnumerable<Measurement>>> Benches = new()
    {
        ["board"] = Rehearsed(FrameBench.Board),
        ["popups"] = Rehearsed(FrameBench.Popups),
        ["shop"] = Rehearsed(FrameBench.Shop),
        ["map"] = Rehearsed(FrameBench.Map),
        ["resting"] = RestingBench.Screens,
        ["allocation"] = FrameBench.Allocation,
        ["saving"] = FrameBench.Saving,
        ["growth"] = GrowthBench.AnHourOfPlay,
        ["unseen"] = UnseenBench.Speed,
        ["starting"] = UnseenBench.Starting,
    };

    public static Command Create()
    {
        var names = new Argument<string[]>("names") { Description = "What to measure; without any, everything." };
        names.AcceptOnlyFromAmong([.. Benches.Keys]);
        var command = new Command("bench", "Measures frames, memory and the speed without drawing.") { names };
        command.SetAction(parsed => Run(parsed.GetValue(names) is [_, ..] chosen ? chosen : Benches.Keys));
        return command;
    }

    /// <summary>The published game is compiled ahead. Here a first run does that, in a game with caches of its own.</summary>
    private static Func<IEnumerable<Measurement>> Rehearsed(Func<IEnumerable<Measurement>> bench) => () =>
    {
        _ = bench().ToList();
        return bench();
    };

    private static void Run(IEnumerable<string> names)
    {
        if (typeof(TestGame).Assembly.GetCustomAttribute<DebuggableAttribute>() is { IsJITOptimizerDisabled: true })
            Console.WriteLine("This is a debug build. The game as it ships is measured with --configuration Release.");
        Console.WriteLine($"Measuring {WorkClock.Name}.");

        // The window does this beside the start-up screens.
        TestGame.ShippedContent.Pictures.PrepareAll();
        foreach (var measurement in names.SelectMany(name => Benches[name]()))
            Console.WriteLine(measurement);
    }
}
