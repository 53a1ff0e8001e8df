using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quillanor.Tools;

/// <summary>Proves that a save reads back.</summary>
internal static class SaveProof
{
    /// <summary>An angle loses its last digit on the way through a rotation.</summary>
    private const double Tolerance = 0.001;

    private static readonly JsonSerializerSettings Instants = new() { DateParseHandling = DateParseHandling.DateTimeOffset };

    /// <summary>
    /// Runs a game that has just been started until it has loaded, which must find nothing damaged, and must start no
    /// component anew whose record in the file says otherwise.
    /// </summary>
    /// <param name="savedAt">The moment of the last save, which the records are read at.</param>
    public static void Load(TestGame game, DateTimeOffset savedAt)
    {
        // Without the file the game goes on from the backup.
        var file = GameStateManager.GetSaveFilePath();
        var state = new MergeStorage(game.Files.Exists(file) ? file : file + ".bak").GetString("state", "{}");
        var fresh = WriteEachRecordAgain(Json.Plain.Read<Persist.DataObjects>(state)!.list, savedAt);
        var read = WatchEachRecordBeingRead(game);
        RunUntilLoaded(game);
        game.Log.OnLine = null;
        var paths = game.Files switch
        {
            MemoryFileSystem memory => memory.Texts.Keys,
            PowerCutFileSystem disk => disk.Paths,
            _ => [],
        };
        if (paths.FirstOrDefault(path => path.StartsWith(file + ".damaged", StringComparison.Ordinal)) is { } copy)
            throw new InvalidOperationException($"The game found a file of its own damaged: {copy}");
        if (read.FirstOrDefault(each => fresh.TryGetValue(each.Key, out var before) && each.Value == before).Key is { } reset)
            throw new InvalidOperationException($"The record {reset} started anew, though the file holds it.");
    }

    /// <summary>
    /// Each component's state as it has just read its record, before the load catches up with the clock: when the store
    /// names the next record. The last one is not seen.
    /// </summary>
    private static Dictionary<string, string?> WatchEachRecordBeingRead(TestGame game)
    {
        Dictionary<string, string?> read = [];
        string? reading = null;
        game.Log.OnLine = line =>
        {
            if (!line.StartsWith("Load ", StringComparison.Ordinal) || !line.Contains(", ", StringComparison.Ordinal))
                return;
            if (reading != null && game.Service<GameStateManager>().FindExisting(new() { id = reading, type = reading }) is { } owner)
                read[reading] = owner.Serialize();
            reading = line["Load ".Length..line.IndexOf(", ", StringComparison.Ordinal)];
        };
        return read;
    }

    /// <summary>
    /// A game of its own takes the records, because a real load goes straight on to catch up with the clock. Its clock
    /// is that of the save: earlier, a moment of the records would be in its future, and be put right.
    /// </summary>
    /// <returns>By record, what its component holds before it reads the record, where the record says otherwise.</returns>
    private static Dictionary<string, string?> WriteEachRecordAgain(List<Persist.DataObject> records, DateTimeOffset savedAt)
    {
        var blank = new TestGame(new HarnessOptions { WithTutorial = true });
        RunUntilLoaded(blank);
        blank.Clock.Now = savedAt;
        Dictionary<string, string?> fresh = [];
        foreach (var record in records)
        {
            var owner = blank.Service<GameStateManager>().FindExisting(record)
                ?? throw new InvalidOperationException($"Nothing reads the record {record.id}.");
            var before = owner.Serialize();
            owner.Deserialize(record.id!, record.config!, record.data!);
            var read = owner.Serialize();
            if (!EndsBoosters(record, savedAt) && FindDifference(Parse(record.data!), Parse(read ?? "")) is { } difference)
                throw new InvalidOperationException($"The record {record.id} does not read back: {difference}");
            if (read != before)
                fresh[record.id!] = before;
        }
        blank.Runtime.Abort();
        return fresh;
    }

    /// <summary>
    /// The wallet ends a booster that has ended as it reads its record, and lowers the cap. A save holds one when the
    /// clock was put right, or the game ended, before its next count.
    /// </summary>
    private static bool EndsBoosters(Persist.DataObject record, DateTimeOffset savedAt) =>
        record.id == CurrencyManager.PrefsKey
        && Damage.Parse(record.data!)?["CurrencySoftMaxTempBoosters"] is JArray boosters
        && boosters.Any(booster => (long?)booster["endTimestamp"] <= savedAt.ToUnixTimeSeconds());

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
