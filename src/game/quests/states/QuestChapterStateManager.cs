namespace Quillanor.Game;

/// <summary>Keeps which chapters are unlocked, complete and done. Asking never makes a record; marking does.</summary>
[SerializableObject("questchapterstates")]
public sealed class QuestChapterStateManager : ServiceBehaviour, IPersisted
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

    public string Serialize() => Json.Plain.Write(questChapterStateCollection);

    public void Deserialize(SavedRecord record) =>
        questChapterStateCollection = record.Read<QuestChapterStateCollection>(Json.Plain) ?? [];
}
