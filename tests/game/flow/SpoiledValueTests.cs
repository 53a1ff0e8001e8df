using Newtonsoft.Json.Linq;

namespace Quillanor.Tests.Game;

// One value that cannot be read costs that value, or its entry of a list, and never the rest of its record.
public sealed class SpoiledValueTests
{
    public static TheoryData<string, string, string, Func<TestGame, string>> Cases => new()
    {
        { CurrencyManager.PrefsKey, "CurrencyDataCollection.items[0].amount", "2147483648", OtherBalances },
        { CurrencyManager.PrefsKey, "CurrencyDataCollection.items[0].amount", "12.5", OtherBalances },
        { CurrencyManager.PrefsKey, "CurrencySoftMaxAmounts.energy", "5", EnergyCap },
        { CharacterManager.PrefsKey, "items[0].binarySpawnDateTime", "9223372036854775807", OtherCharacters },
        { CharacterManager.PrefsKey, "items[0]", "7", OtherCharacters },
        { "decorationresourcedrop", "LastReset", "9223372036854775807", GiftsTaken },
        { "decorationresourcedrop", "LastDropCollected", "[1]", GiftsTaken },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void One_spoiled_value_costs_only_itself(string record, string path, string value, Func<TestGame, string> survivor)
    {
        using var game = TestGame.OnMap();
        var wallet = game.Service<CurrencyManager>();
        foreach (var currency in wallet.currencyDataCollection)
            wallet.Credit(currency.currencyId, 7, new CurrencyCause("test", "spoil"));
        wallet.CurrencySoftMaxAmounts[3] += 50;
        Scene.Require<DecorationResourceDropController>().countCollected = 3;
        var characters = new[] { "fern", "pip", "juniper" }.Select(game.Character).ToList();
        characters.ForEach(character => character.position += new Vector3(0.5f, 0, 0));
        var before = survivor(game);

        Spoil(game, record, path, value);
        game.Reopen(crash: true);

        Assert.Equal(before, survivor(game));
        Assert.Contains(((MemoryFileSystem)game.Files).Texts.Keys, file => file.Contains(".damaged-"));
    }

    /// <summary>
    /// A member or an entry that the main file's record could not give is taken from the backup's copy of that record, at
    /// the same place and in the same entry, and the record's other values stay the main file's. The backup here differs
    /// from the main file in the spoiled value and in one more, which must not come back. Only what neither copy gives is
    /// told.
    /// </summary>
    public static TheoryData<string, string, string, string?, string, bool> FromTheBackup => new()
    {
        // Record, spoiled path, spoiled value, what the backup holds there (none: no backup), what is read, whether told.
        { CurrencyManager.PrefsKey, "CurrencyDataCollection.items[0].amount", "2147483648", "123", "123, 50", false },
        { CurrencyManager.PrefsKey, "CurrencyDataCollection.items[0].amount", "2147483648", null, "0, 50", true },
        { CharacterManager.PrefsKey, "items[0].binarySpawnDateTime", "9223372036854775807", Binary(2025, 6, 1), "2025-06-01, 2026-01-02", false },
        { CharacterManager.PrefsKey, "items[0].binarySpawnDateTime", "9223372036854775807", null, "0001-01-01, 2026-01-02", true },
        // An entry that the backup's list of another length holds at that index may be another one.
        { CharacterManager.PrefsKey, "items[0]", "7", "shorter", "0001-01-01, 2026-01-02", true },
    };

    [Theory]
    [MemberData(nameof(FromTheBackup))]
    public void What_the_main_file_cannot_give_comes_from_the_backup_alone(
        string record, string path, string value, string? older, string read, bool isTold)
    {
        using var game = TestGame.OnMap();
        game.Log.Tolerate("damaged");
        var states = game.Service<CurrencyManager>().currencyDataCollection.ToList();
        (states[0].amount, states[1].amount) = (40, 50);
        new[] { "fern", "pip", "juniper" }.Select(game.Character).ToList();
        var characters = game.Service<CharacterManager>().characters;
        for (var i = 0; i < characters.Count; i++)
            characters[i].spawnDateTime = new DateTime(2026, 1, 1).AddDays(i);
        var sound = Saved(game);
        var (first, second) = record == CurrencyManager.PrefsKey
            ? ("CurrencyDataCollection.items[0].amount", "CurrencyDataCollection.items[1].amount")
            : ("items[0].binarySpawnDateTime", "items[1].binarySpawnDateTime");
        var backup = older switch
        {
            null => null,
            "shorter" => Edited(Edited(sound, record, first, Binary(2025, 6, 1)), record, "items[2]", null),
            _ => Edited(Edited(sound, record, path, older), record, second, record == CurrencyManager.PrefsKey ? "456" : Binary(2025, 6, 2)),
        };

        var file = GameStateManager.GetSaveFilePath();
        game.Files.WriteText(file, Edited(sound, record, path, value));
        game.Files.Delete($"{file}.bak");
        if (backup != null)
            game.Files.WriteText($"{file}.bak", backup);
        game.Reopen(crash: true);

        var loaded = record == CurrencyManager.PrefsKey
            ? string.Join(", ", game.Service<CurrencyManager>().currencyDataCollection.Take(2).Select(each => each.amount))
            : string.Join(", ", game.Service<CharacterManager>().characters.Take(2).Select(each => $"{each.spawnDateTime:yyyy-MM-dd}"));
        Assert.Equal(read, loaded);
        Assert.Equal(isTold, game.Service<GameStateManager>().Lost?.Records.Contains(record) == true);
        Assert.Contains(((MemoryFileSystem)game.Files).Texts.Keys, file => file.Contains(".damaged-"));
    }

    /// <summary>
    /// Gaps in a list and items without a name are no values that the game writes, in the main file's copy of a record
    /// or in the backup's: each is taken from the other copy where that holds it, and told where neither does.
    /// </summary>
    [Theory]
    [InlineData("items[5].resourceId", "null", null, false)]
    [InlineData("items[5]", "null", null, false)]
    [InlineData(null, null, "items[5].resourceId", true)]
    [InlineData(null, null, "items[5]", true)]
    public void A_value_that_the_game_never_writes_is_damage_in_either_copy(
        string? inFile, string? value, string? inBackup, bool isTold)
    {
        using var game = TestGame.OnMap().SkipPast("mend_gate");
        game.Log.Tolerate("damaged");
        var sound = Saved(game);
        var count = game.Service<ResourceManager>().resourceStateCollection.items.Count;
        var file = GameStateManager.GetSaveFilePath();
        game.Files.WriteText(file, inFile == null ? Cut(sound) : Edited(sound, "Resources", $"resourceQuantityCollection.{inFile}", value));
        game.Files.WriteText($"{file}.bak", inBackup == null ? sound : Edited(sound, "Resources", $"resourceQuantityCollection.{inBackup}", "null"));

        game.Reopen(crash: true);

        var states = game.Service<ResourceManager>().resourceStateCollection.items;
        Assert.DoesNotContain(states, state => string.IsNullOrEmpty(state.resourceId));
        Assert.Equal(count, states.Count);
        Assert.Equal(isTold, game.Service<GameStateManager>().Lost?.Records.Contains("Resources") == true);

        static string Cut(string save)
        {
            var parsed = Damage.Parse(save)!;
            parsed["List"]!.Single(each => (string?)each["id"] == "Resources")["data"] = "{cut";
            return parsed.ToString(Newtonsoft.Json.Formatting.None);
        }
    }

    [Fact]
    public void A_spoiled_chapter_state_is_made_up_for_and_costs_no_quest_of_the_next_session()
    {
        using var game = TestGame.OnMap().SkipPast("open_pond");
        game.Log.Tolerate("damaged");
        Spoil(game, "questchapterstates", "items[0].done", "\"text\"");
        game.Files.Delete($"{GameStateManager.GetSaveFilePath()}.bak");

        game.Reopen(TimeSpan.FromHours(9), crash: true);

        Assert.Contains(game.Log.Warnings, warning => warning.StartsWith("The story's records disagree"));
        Assert.True(game.Quests.IsChapterDone("chapter_1"));
        Assert.True(game.Quests.IsQuestUnlocked("welcome_back"));
        Assert.Equal("welcome_back", game.Quests.ActiveQuestDefinition?.questId);
        Assert.Null(game.Service<GameStateManager>().Lost);
    }

    private static string OtherBalances(TestGame game) =>
        string.Join(", ", game.Service<CurrencyManager>().currencyDataCollection.Skip(1).Select(each => each.amount));

    private static string EnergyCap(TestGame game) => $"{game.Service<CurrencyManager>().CurrencySoftMaxAmounts[3]}";

    private static string OtherCharacters(TestGame game) =>
        string.Join(", ", ((JArray)JObject.Parse(game.Service<CharacterManager>().Serialize())["items"]!).Skip(1)
            .Select(state => $"{state["characterId"]} {state["position"]!.ToString(Newtonsoft.Json.Formatting.None)}"));

    private static string GiftsTaken(TestGame game) => $"{Scene.Require<DecorationResourceDropController>().countCollected}";

    private static string Binary(int year, int month, int day) => $"{new DateTime(year, month, day).ToBinary()}";

    private static string Saved(TestGame game)
    {
        Assert.True(game.Service<GameStateManager>().Save());
        return game.Files.ReadText(GameStateManager.GetSaveFilePath());
    }

    /// <summary>A save file with one value of a record replaced, or removed when none is given.</summary>
    private static string Edited(string save, string record, string path, string? value)
    {
        var file = Damage.Parse(save)!;
        var entry = file["List"]!.Single(each => (string?)each["id"] == record);
        var data = Damage.Parse((string)entry["data"]!)!;
        var token = data.SelectToken(path)!;
        if (value == null)
            token.Remove();
        else
            token.Replace(new JRaw(value));
        entry["data"] = data.ToString(Newtonsoft.Json.Formatting.None);
        return file.ToString(Newtonsoft.Json.Formatting.None);
    }

    /// <summary>Replaces one value of a saved record, or adds a member under a new name.</summary>
    private static void Spoil(TestGame game, string record, string path, string value)
    {
        Assert.True(game.Service<GameStateManager>().Save());
        var file = Damage.Parse(game.Files.ReadText(GameStateManager.GetSaveFilePath()))!;
        var entry = file["List"]!.Single(each => (string?)each["id"] == record);
        var data = Damage.Parse((string)entry["data"]!)!;
        if (path.EndsWith(']'))
            data.SelectToken(path)!.Replace(new JRaw(value));
        else
            ((JObject)data.SelectToken(path[..Math.Max(0, path.LastIndexOf('.'))])!)[path[(path.LastIndexOf('.') + 1)..]] =
                new JRaw(value);
        entry["data"] = data.ToString(Newtonsoft.Json.Formatting.None);
        game.Files.WriteText(GameStateManager.GetSaveFilePath(), file.ToString(Newtonsoft.Json.Formatting.None));
    }
}
