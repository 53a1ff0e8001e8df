/*
 * Loads each sound save once into a trial, then runs consecutive seeds against the trials and
 * counts those that throw. With the same saves in the same order, a seed fixes the save, its
 * damage and whether a backup exists, so a reported seed can be run again alone. The exit code is
 * 1 if any seed failed.
 */
using System.CommandLine;

namespace Quillanor.Tools;

/// <summary>Starts and plays the game on many damaged copies of real saves.</summary>
public static class DamageCommand
{
    public static Command Create()
    {
        var saves = new Argument<FileInfo[]>("saves") { Description = "Sound save files.", Arity = ArgumentArity.OneOrMore };
        var seed = new Option<int>("--seed") { Description = "Decides the save and its damage.", Required = true };
        var seeds = new Option<int>("--seeds") { Description = "How many seeds in a row.", DefaultValueFactory = _ => 1 };
        var command = new Command("damage", "Plays on damaged copies of saves.") { saves.AcceptExistingOnly(), seed, seeds };
        command.SetAction(parsed => Run(parsed.GetRequiredValue(saves), parsed.GetValue(seed), parsed.GetValue(seeds)));
        return command;
    }

    private static int Run(FileInfo[] saves, int firstSeed, int count)
    {
        var trials = Array.ConvertAll(saves, save => new DamageTrial(File.ReadAllText(save.FullName)));
        // The remainder keeps the seed's sign, so Abs comes after it: with 3 saves, seed -5 gives
        // -2, then index 2.
        var failures = Enumerable.Range(firstSeed, count).Count(seed => !Survives(trials[Math.Abs(seed % trials.Length)], seed));
        Console.WriteLine($"{count} damaged saves from seed {firstSeed}, {failures} failures.");
        return failures == 0 ? 0 : 1;
    }

    private static bool Survives(DamageTrial trial, int seed)
    {
        // Stays outside the try, so an error while making the damage ends the command instead of
        // counting as a failure.
        var damage = trial.DamageOf(seed);
        try
        {
            trial.Run(damage, hasBackup: seed % 2 == 0);
            return true;
        }
        catch (Exception error)
        {
            Console.Error.WriteLine($"Seed {seed} FAILED, {damage.Description}\n{error}");
            return false;
        }
    }
}
