namespace Quillanor.Game;

/// <summary>Keeps how far each task has been delivered.</summary>
[SerializableObject(RecordId)]
public sealed class QuestTaskStateManager : ServiceBehaviour, Persist.ISerializable
{
    private const string RecordId = "questtaskstates";

    public QuestTaskStateCollection questTaskStateCollection = new();

    public QuestTaskState GetOrCreate(string taskId) => questTaskStateCollection.Add(new QuestTaskState { taskId = taskId });

    /// <summary>Only a solved task is complete; one that is delivered and waits for its quest is not.</summary>
    public bool IsTaskComplete(string taskId) => questTaskStateCollection.FindById(taskId) is { state: QuestTaskState.TaskState.Solved };

    public string GetPersistId() => RecordId;

    public string GetPersistType() => RecordId;

    public string? GetPersistConfig() => null;

    public string Serialize() => Json.Plain.Write(questTaskStateCollection);

    public void Deserialize(string id, string? config, string json) =>
        questTaskStateCollection = READ<QuestTaskStateCollection>(RecordId, json);

    public void FinishDeserialization() { }
}
