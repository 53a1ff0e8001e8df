namespace Quillanor.Game;

/// <summary>Keeps how far each task has been delivered.</summary>
[SerializableObject("questtaskstates")]
public sealed class QuestTaskStateManager : ServiceBehaviour, IPersisted
{
    public QuestTaskStateCollection questTaskStateCollection = new();

    public QuestTaskState GetOrCreate(string taskId) => questTaskStateCollection.Add(new QuestTaskState { taskId = taskId });

    /// <summary>Only a solved task is complete; one that is delivered and waits for its quest is not.</summary>
    public bool IsTaskComplete(string taskId) =>
        questTaskStateCollection.FindById(taskId) is { state: QuestTaskState.TaskState.Solved };

    public string Serialize() => Json.Plain.Write(questTaskStateCollection);

    public void Deserialize(SavedRecord record) =>
        questTaskStateCollection = record.Read<QuestTaskStateCollection>(Json.Plain) ?? [];
}
