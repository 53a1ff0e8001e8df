/*
 * Holds one progress record per quest id and saves the collection as one piece. The marking
 * methods go through GetOrCreate, which checks the id against the chapter definitions first, while
 * the Is… methods search the records directly. An id without a record therefore counts as not
 * unlocked, not complete and not done.
 */
namespace Quillanor.Game;

/// <summary>Keeps which quests are unlocked, complete and done. Asking never makes a record; marking does.</summary>
[SerializableObject("queststates")]
public sealed class QuestStateManager : ServiceBehaviour, IPersisted
{
    /// <summary>Only its quests can be marked.</summary>
    public required QuestChapterCollection questChapterCollection;

    public QuestStateCollection questStateCollection = new();

    public QuestState? GetOrCreate(string questId)
    {
        // Add gives back the record already held for the id, so the new one is dropped on a
        // repeated call and later marks change the same record. Without a definition the result is
        // null, and the callers' ?. skips the assignment.
        if (questChapterCollection.FindQuestDefinition(questId) != null)
            return questStateCollection.Add(new QuestState { questId = questId });
        Log.Warning($"Quest definition not found: {questId}");
        return null;
    }

    public void MarkUnlocked(string questId, bool unlocked) => GetOrCreate(questId)?.unlocked = unlocked;

    public void MarkComplete(string questId, bool complete) => GetOrCreate(questId)?.complete = complete;

    public void MarkDone(string questId, bool done) => GetOrCreate(questId)?.done = done;

    public void SetTimeStarted(string questId, long time) => GetOrCreate(questId)?.timeStarted = time;

    public void SetTimeCompleted(string questId, long time) => GetOrCreate(questId)?.timeCompleted = time;

    public bool IsQuestUnlocked(string questId) => questStateCollection.FindById(questId) is { unlocked: true };

    public bool IsQuestComplete(string questId) => questStateCollection.FindById(questId) is { complete: true };

    public bool IsQuestDone(string questId) => questStateCollection.FindById(questId) is { done: true };

    /// <summary>When any quest was last started, or 0.</summary>
    public long GetLastTimeStarted() => questStateCollection.Select(state => state.timeStarted).DefaultIfEmpty().Max();

    public string Serialize() => Json.Plain.Write(questStateCollection);

    /// <summary>
    /// Replaces the whole collection, so a record fetched earlier is no longer the one that gets
    /// saved. A null read leaves an empty collection.
    /// </summary>
    public void Deserialize(SavedRecord record) => questStateCollection = record.Read<QuestStateCollection>(Json.Plain) ?? [];
}
