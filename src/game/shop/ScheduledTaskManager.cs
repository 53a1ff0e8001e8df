using Newtonsoft.Json;

namespace Quillanor.Game;

/// <summary>Something that falls due at a given second. While it is pending it serves as a cooldown of its name.</summary>
public sealed class ScheduledTask
{
    public string id = "";

    /// <summary>In Unix seconds.</summary>
    [JsonConverter(typeof(UnixSecondsNumber))]
    public long executionDate;

    /// <summary>Runs when the task falls due, unless the game has been restarted since.</summary>
    [JsonIgnore]
    public Action? callback;

    /// <summary>The saved form has a place for the callback, which is always empty.</summary>
    [JsonProperty(nameof(callback))]
    private object? SavedCallback => null;

    /// <summary>Brings the task forward if it is due later than that from now, as a clock that was ahead leaves it.</summary>
    public void LastAtMost(int seconds) => executionDate = Moments.AtMostAhead(executionDate, seconds);

    public static ScheduledTask DueIn(string id, int seconds) =>
        new() { id = id, executionDate = DateTimeHelper.GetUnixTimestamp() + seconds };
}

/// <summary>Keeps named tasks, across restarts too, until they fall due.</summary>
[SerializableObject("ScheduledTasks")]
public sealed class ScheduledTaskManager : ServiceBehaviour, IPersisted
{
    /// <summary>The seconds between two checks.</summary>
    public float UpdateInterval = 1;

    private List<ScheduledTask> scheduledTasks = [];

    /// <returns>False when a task of that id is pending. That one keeps its time.</returns>
    public bool AddTask(ScheduledTask task)
    {
        if (HasTask(task.id))
            return false;
        scheduledTasks.Add(task);
        return true;
    }

    public bool HasTask(string id) => FindTask(id) != null;

    public ScheduledTask? FindTask(string id) => scheduledTasks.Find(task => task.id == id);

    public string Serialize() => Json.Full.Write(new Data { ScheduledTasks = scheduledTasks });

    public void Deserialize(SavedRecord record) => scheduledTasks =
        record.Read<Data>(Json.Full, quietly: true)?.ScheduledTasks ?? scheduledTasks;

    public void FinishDeserialization() => PackageCooldown.AcceptClock();

    protected override void OnCreate() => StartRoutine(CheckTasks());

    private IEnumerable<Wait> CheckTasks()
    {
        while (true)
        {
            yield return Wait.Seconds(UpdateInterval);

            // From the end, so that a task which a callback adds waits for the next check.
            for (var i = scheduledTasks.Count - 1; i >= 0; i--)
            {
                var task = scheduledTasks[i];
                if (DateTimeHelper.GetUnixTimestamp() < task.executionDate)
                    continue;
                scheduledTasks.RemoveAt(i);
                Log.Guard(task.callback);
            }
        }
    }

    private sealed class Data
    {
        public List<ScheduledTask>? ScheduledTasks;
    }
}
