namespace Quillanor.Game;

/// <summary>Keeps which chapters are unlocked, complete and done. Asking never makes a record; marking does.</summary>
[SerializableObject("questchapterstates")]
public sealed partial class QuestChapterStateManager : ServiceBehaviour, IPersisted, IRestoresPassedOver
{
    /// <summary>Only its chapters can be marked.</summary>
    public required QuestChapterCollection questChapterCollection;

    public QuestChapterStateCollection questChapterStateCollection = new();

    public QuestChapterState? GetOrCreate(string chapterId)
    {
        if (questChapterCollection.FindById(chapterId) != null)
            return questChapterStateCollection.Add(new QuestChapterState { chapterId = chapterId });
        Log.Warning($"QuestChapter definition not found: {chapterId}");
        return null;
    }

    public void MarkUnlocked(string chapterId, bool unlocked) => GetOrCreate(chapterId)?.unlocked = unlocked;

    public void MarkComplete(string chapterId, bool complete) => GetOrCreate(chapterId)?.complete = complete;

    public void MarkDone(string chapterId, bool done) => GetOrCreate(chapterId)?.done = done;

    public bool IsChapterUnlocked(string chapterId) => questChapterStateCollection.FindById(chapterId) is { unlocked: true };

    public bool IsChapterComplete(string chapterId) => questChapterStateCollection.FindById(chapterId) is { complete: true };

    public bool IsChapterDone(string chapterId) => questChapterStateCollection.FindById(chapterId) is { done: true };

    /// <summary>
    /// The story's mend closes the chapters that the story has passed and opens the one it has reached, and nothing else
    /// sets a flag while the records are read, so a flag that no copy held and that stands set now was given back by it.
    /// </summary>
    public bool HasRestored(string path) =>
        Flag().Match(path) is { Success: true } match
        && int.TryParse(match.Groups[1].ValueSpan, System.Globalization.CultureInfo.InvariantCulture, out var index)
        && questChapterStateCollection.items.ElementAtOrDefault(index) is { } state
        && match.Groups[2].Value switch
        {
            "unlocked" => state.unlocked,
            "complete" => state.complete,
            _ => state.done,
        };

    public string Serialize() => Json.Plain.Write(questChapterStateCollection);

    public void Deserialize(SavedRecord record) =>
        questChapterStateCollection = record.Read<QuestChapterStateCollection>(Json.Plain) ?? [];

    [System.Text.RegularExpressions.GeneratedRegex(@"^items\[(\d+)\]\.(unlocked|complete|done)$")]
    private static partial System.Text.RegularExpressions.Regex Flag();
}
