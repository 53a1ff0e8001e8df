namespace Quillanor.Tools;

/// <summary>Proves that a save reads back: nothing in it counts as damaged, and the loaded game would write it again.</summary>
internal static class SaveProof
{
    /// <summary>These catch up with the clock, or count the start, as they are loaded.</summary>
    private static readonly string[] MovedOnByLoading = [];

    /// <summary>Runs a game that has just been started until it has loaded.</summary>
    public static void Load(TestGame game)
    {
        var state = new MergeStorage(GameStateManager.GetSaveFilePath()).GetString("state", "{}");
        game.RunUntil(() => Scene.Find<GameStateManager>() is { IsLoaded: true });

        var loaded = game.Service<GameStateManager>();
        foreach (var record in Json.Plain.Read<Persist.DataObjects>(state)!.list.ExceptBy(MovedOnByLoading, each => each.type))
        {
            if (loaded.FindExisting(record)?.Serialize() is var again && again != record.data)
                Console.WriteLine($"DIFF {record.id} {Difference(record.data!, again ?? "")}");
        }
        if (((MemoryFileSystem)game.Files).Texts.Keys.FirstOrDefault(path => path.Contains(".damaged")) is { } copy)
            throw new InvalidOperationException($"The game found a file of its own damaged: {copy}");
    }

    private static string Difference(string saved, string loaded)
    {
        var from = Math.Max(0, saved.AsSpan().CommonPrefixLength(loaded) - 60);
        return $"saved {Excerpt(saved)} but loaded {Excerpt(loaded)}";

        string Excerpt(string text) => string.Concat(text.Skip(from).Take(120));
    }
}
