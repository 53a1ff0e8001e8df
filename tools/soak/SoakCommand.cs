/*
 * Plays consecutive seeds one after another, each in a Soak of its own, and turns the outcome into
 * an exit code. The action set in Create passes the parsed options to Run, which settles the time
 * zone before Survives builds the first game. A run fails by throwing, which Survives turns into a
 * report, a folder of evidence and false, so that the next seed still gets its turn.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Quillanor.Tools;

/// <summary>Maltreats the game for a long time, and prints what it takes to see a failure again.</summary>
public static class SoakCommand
{
    /// <summary>The same for everybody, so that a seed replays anywhere, and one that has daylight-saving time.</summary>
    private const string Zone = "Europe/Berlin";

    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "Decides the start and all that happens.", Required = true };
        var minutes = new Option<int>("--minutes") { Description = "Game time for each seed.", Required = true };
        var seeds = new Option<int>("--seeds") { Description = "How many seeds in a row.", DefaultValueFactory = _ => 1 };
        var verbose = new Option<bool>("--verbose") { Description = "Prints everything that is done." };
        var command = new Command("soak", "Mixes play with random input, restarts and clock jumps.")
        {
            seed, minutes, seeds, verbose,
        };
        // Seed 5 with 3 seeds plays 5, 6 and 7. Soak picks its start by the lowest two bits, so
        // four seeds in a row cover all four starts.
        command.SetAction(parsed => Run(
            Enumerable.Range(parsed.GetValue(seed), parsed.GetValue(seeds)), parsed.GetValue(minutes), parsed.GetValue(verbose)));
        return command;
    }

    private static int Run(IEnumerable<int> seeds, int minutes, bool verbose)
    {
        // Windows does not heed this, and keeps its own zone.
        Environment.SetEnvironmentVariable("TZ", Zone);
        // The local zone is cached once read, so a changed TZ could otherwise go unnoticed.
        TimeZoneInfo.ClearCachedData();
        // Count goes through all seeds, where Any would stop at the first failure.
        if (TimeZoneInfo.Local.SupportsDaylightSavingTime)
            return seeds.Count(seed => !Survives(seed, minutes, verbose)) == 0 ? 0 : 1;

        Console.Error.WriteLine($"The time zone {Zone} is not to be had, and the local one has no daylight-saving time.");
        return 1;
    }

    private static bool Survives(int seed, int minutes, bool verbose)
    {
        var stopwatch = Stopwatch.StartNew();
        var soak = new Soak(seed, verbose);
        try
        {
            soak.Run(TimeSpan.FromMinutes(minutes));
            Console.WriteLine($"Seed {seed} passed in {stopwatch.Elapsed.TotalSeconds:F0} s: {soak.Summary}");
            return true;
        }
        catch (Exception error)
        {
            var folder = Path.Combine(Path.GetTempPath(), $"quillanor-soak-{seed}");
            // Printed before the evidence is written, so that the report is out even if writing
            // throws. The replay needs the same minutes, because they cap the time of the last
            // proof.
            Console.Error.WriteLine($"""
                Seed {seed} FAILED: {soak.Summary}
                {error}
                What led up to it:
                {string.Join('\n', soak.Diary.Latest)}
                The game's files, its log and the screen are in {folder}.
                To see it again: soak --seed {seed} --minutes {minutes} --verbose
                """);
            soak.KeepEvidence(folder);
            return false;
        }
    }
}
