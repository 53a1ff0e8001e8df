using Newtonsoft.Json;

namespace Quillanor.Tools;

// What happens to the game's files from outside: the save file goes, the preferences are damaged, a tester's settings
// hold a value of the wrong type, the power is cut.
internal sealed partial class Mishaps
{
    /// <summary>Where the game's files are, whose power a mishap can cut.</summary>
    public PowerCutFileSystem? Disk { get; init; }

    private int _lostFiles, _spoiledPreferences, _spoiledSettings, _powerCuts;

    private Action[] FileMishaps => [LoseTheSaveFile, SpoilThePreferences, SpoilTheSettings, CutThePower];

    private string FileSummary =>
        $"{_lostFiles} lost save files, {_spoiledPreferences} damaged preferences, {_spoiledSettings} damaged settings, {_powerCuts} power cuts";

    private static string SaveFile => GameStateManager.GetSaveFilePath();

    /// <summary>The game must go on from the backup, which the next start finds whole.</summary>
    private void LoseTheSaveFile()
    {
        if (!game.Files.Exists(SaveFile + ".bak") || !game.Files.Exists(SaveFile))
            return;
        diary.Note("quit, lose the save file and start again");
        _lostFiles++;
        game.Restart();
        game.Files.Delete(SaveFile);
        SaveProof.Load(game, game.Clock.Now);
    }

    /// <summary>Cuts the preferences off somewhere. What came whole before the cut must be kept.</summary>
    private void SpoilThePreferences()
    {
        var path = Path.Combine(game.DataFolder, Preferences.FileName);
        if (!game.Files.Exists(path))
            return;
        diary.Note("quit, damage the preferences and start again");
        _spoiledPreferences++;
        var text = game.Files.ReadText(path);
        var cut = text[..dice.Next(text.Length)];
        var whole = ReadPreferences(text)
            .Where(member => cut.Contains($"{JsonConvert.ToString(member.Key)}: {JsonConvert.ToString(member.Value)}", StringComparison.Ordinal))
            .ToList();

        // The file is spoiled before the start that reads it.
        game.Files.WriteText(path, cut);
        game.Restart();
        SaveProof.Load(game, game.Clock.Now);
        if (whole.FirstOrDefault(member => Preferences.GetString(member.Key, fallback: "\0") != member.Value) is { Key: { } lost })
            throw new InvalidOperationException($"The preference {lost} came whole before the damage, and was not kept.");
    }

    /// <summary>
    /// Starts with a services.json of which one setting has a value of the wrong type. The others must be read, and the
    /// file, which is the tester's own, left as it is. The next start goes on without it.
    /// </summary>
    private void SpoilTheSettings()
    {
        var path = Path.Combine(game.DataFolder, ServiceSettings.FileName);
        Dictionary<string, string> members = new()
        {
            ["reviewUrl"] = "\"https://example.org/review\"",
            ["surveyUrls"] = "{\"first_impressions\":\"https://example.org/survey\"}",
            ["remoteValues"] = "{\"QuestVariant\":\"b\"}",
            ["testDeviceIds"] = "[\"someone-else\"]",
        };
        var spoiled = dice.Pick([.. members.Keys]);
        members[spoiled] = dice.Pick("[[1]]", "{\"a\":[1]}", "[]", "true", "1.5");
        var text = $"{{{string.Join(",", members.Select(member => $"\"{member.Key}\":{member.Value}"))}}}";
        diary.Note($"quit, spoil {spoiled} in {ServiceSettings.FileName} and start again");
        _spoiledSettings++;

        game.Files.WriteText(path, text);
        game.Restart();
        SaveProof.Load(game, game.Clock.Now);
        var settings = ServiceSettings.Current;
        (string Name, bool IsKept)[] kept =
        [
            ("reviewUrl", settings.reviewUrl == "https://example.org/review"),
            ("surveyUrls", settings.surveyUrls.GetValueOrDefault("first_impressions") == "https://example.org/survey"),
            ("remoteValues", settings.remoteValues.GetValueOrDefault("QuestVariant") == "b"),
            ("testDeviceIds", settings.testDeviceIds.SequenceEqual(["someone-else"])),
        ];
        if (kept.FirstOrDefault(setting => setting.Name != spoiled && !setting.IsKept).Name is { } lost)
            throw new InvalidOperationException($"The setting {lost} was lost with {spoiled}, which had a value of the wrong type.");
        if (game.Files.ReadText(path) != text)
            throw new InvalidOperationException($"The game changed {ServiceSettings.FileName}, which is the tester's own.");

        game.Files.Delete(path);
        game.Restart();
        SaveProof.Load(game, game.Clock.Now);
    }

    /// <summary>What a file holds, unless a mishap before has left it damaged, which the game only mends by a change.</summary>
    private static Dictionary<string, string> ReadPreferences(string text)
    {
        try
        {
            return JsonConvert.DeserializeObject<Dictionary<string, string>>(text) ?? [];
        }
        catch (JsonException)
        {
            return [];
        }
    }

    /// <summary>
    /// Cuts the power in one of the next operations on the disk, lets the game run into it, and brings the power back
    /// with any choice of the changes of names that were not yet flushed. The next start must find its save whole.
    /// </summary>
    private void CutThePower()
    {
        if (Disk == null)
            return;
        diary.Note("cut the power");
        _powerCuts++;
        var savedAt = game.Clock.Now;
        Disk.CutAt = Disk.Operations + dice.Next(1, 12);
        for (var frames = 0; !Disk.IsCut && frames < 15 * Harness.FramesPerSecond; frames++)
        {
            game.Clock.Advance(TimeSpan.FromSeconds(1.0 / Harness.FramesPerSecond));
            game.Runtime.Step(1f / Harness.FramesPerSecond);
            game.Log.TakeErrors();
        }
        Disk.Restore(dice.Next(1 << Math.Min(Disk.Unflushed, 16)));
        game.Restart(crash: true);
        SaveProof.Load(game, savedAt);
    }
}
