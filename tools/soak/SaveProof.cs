using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quillanor.Tools;

/// <summary>Proves that a save reads back.</summary>
internal static class SaveProof
{
    /// <summary>An angle loses its last digit on the way through a rotation.</summary>
    private const double Tolerance = 0.001;

    private static readonly DateTimeOffset BeforeAnythingExpires = DateTimeOffset.UnixEpoch.AddYears(10);
    private static readonly JsonSerializerSettings Instants = new() { DateParseHandling = DateParseHandling.DateTimeOffset };

    /// <summary>Runs a game that has just been started until it has loaded, which must find nothing damaged.</summary>
    public static void Load(TestGame game)
    {
        var state = new MergeStorage(GameStateManager.GetSaveFilePath()).GetString("state", "{}");
        WriteEachRecordAgain(Json.Plain.Read<Persist.DataObjects>(state)!.list);
        RunUntilLoaded(game);
        if (((MemoryFileSystem)game.Files).Texts.Keys.FirstOrDefault(path => path.Contains(".damaged")) is { } copy)
            throw new InvalidOperationException($"The game found a file of its own damaged: {copy}");
    }

    /// <summary>A game of its own takes the records, because a real load goes straight on to catch up with the clock.</summary>
    private static void WriteEachRecordAgain(List<Persist.DataObject> records)
    {
        var blank = new TestGame(new HarnessOptions { WithTutorial = true });
        RunUntilLoaded(blank);
        blank.Clock.Now = BeforeAnythingExpires;
        foreach (var record in records)
        {
            var owner = blank.Service<GameStateManager>().FindExisting(record)
                ?? throw new InvalidOperationException($"Nothing reads the record {record.id}.");
            owner.Deserialize(record.id!, record.config!, record.data!);
            if (FindDifference(Parse(record.data!), Parse(owner.Serialize() ?? "")) is { } difference)
                throw new InvalidOperationException($"The record {record.id} does not read back: {difference}");
        }
        blank.Runtime.Abort();
    }

    private static void RunUntilLoaded(TestGame game)
    {
        game.Runtime.MakeCurrent();
        game.RunUntil(() => Scene.Find<GameStateManager>() is { IsLoaded: true });
    }

    private static JToken Parse(string data) =>
        data.StartsWith('{') ? JsonConvert.DeserializeObject<JToken>(data, Instants)! : new JValue(data);

    private static string? FindDifference(JToken saved, JToken read) => (saved, read) switch
    {
        // Energy's recharge follows the clock in the very moment in which it is read.
        (JObject a, JObject) when a.ContainsKey("lastAddedTimestamp") && (int?)a["currencyId"] == CurrencyIds.Energy => null,
        (JContainer a, JContainer b) when a.Count == b.Count => a.Zip(b, FindDifference).FirstOrDefault(found => found != null),
        (JValue { Value: double a }, JValue { Value: double b }) when Math.Abs(a - b) < Tolerance => null,
        (JValue a, JValue b) when Equals(a.Value, b.Value) => null,
        _ => $"{saved.Path} was {saved.ToString(Formatting.None)} and became {read.ToString(Formatting.None)}",
    };
}
