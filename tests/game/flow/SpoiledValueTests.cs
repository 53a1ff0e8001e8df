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

    private static string OtherBalances(TestGame game) =>
        string.Join(", ", game.Service<CurrencyManager>().currencyDataCollection.Skip(1).Select(each => each.amount));

    private static string EnergyCap(TestGame game) => $"{game.Service<CurrencyManager>().CurrencySoftMaxAmounts[3]}";

    private static string OtherCharacters(TestGame game) =>
        string.Join(", ", ((JArray)JObject.Parse(game.Service<CharacterManager>().Serialize())["items"]!).Skip(1)
            .Select(state => $"{state["characterId"]} {state["position"]!.ToString(Newtonsoft.Json.Formatting.None)}"));

    private static string GiftsTaken(TestGame game) => $"{Scene.Require<DecorationResourceDropController>().countCollected}";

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
