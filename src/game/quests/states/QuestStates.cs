using System.Collections;

namespace Quillanor.Game;

/// <summary>The saved progress of one quest. Times are Unix seconds, and 0 until the moment has come.</summary>
public sealed class QuestState
{
    public string questId = "";
    public bool unlocked;
    public bool complete;

    /// <summary>The quest has had its one start at the beginning of a session, or was settled by a reward.</summary>
    public bool done;

    public long timeStarted;
    public long timeCompleted;
}

/// <summary>The saved progress of one chapter.</summary>
public sealed class QuestChapterState
{
    public string chapterId = "";
    public bool unlocked;
    public bool complete;

    /// <summary>The chapter's reward has been collected.</summary>
    public bool done;
}

/// <summary>The saved progress of one task.</summary>
public sealed class QuestTaskState
{
    public enum TaskState
    {
        Inactive,
        InProgress,

        /// <summary>Finished for good. Only a task without a solve quest ever is.</summary>
        Solved,
    }

    public string taskId = "";
    public TaskState state;

    /// <summary>The step to deliver next; the number of steps once all are delivered.</summary>
    public int currentStepId;

    /// <summary>Solved once the step that follows the last delivery is done: collecting the rewards.</summary>
    public TaskState currentStepState;
}

/// <summary>Records in the order in which they were made, one for each id.</summary>
public abstract class StoryStateCollection<TState>(Func<TState, string> idOf) : IEnumerable<TState> where TState : class
{
    public List<TState> items = [];

    /// <summary>Asked in every frame, by the tutorial's conditions among others, so it makes no closure.</summary>
    public TState? FindById(string id)
    {
        foreach (var state in items)
        {
            if (idOf(state) == id)
                return state;
        }
        return null;
    }

    /// <summary>Appends a record, unless there is one with its id.</summary>
    /// <returns>The record that the collection holds for the id.</returns>
    public TState Add(TState state)
    {
        if (FindById(idOf(state)) is { } known)
            return known;
        items.Add(state);
        return state;
    }

    public IEnumerator<TState> GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

public sealed class QuestStateCollection() : StoryStateCollection<QuestState>(state => state.questId);

public sealed class QuestChapterStateCollection() : StoryStateCollection<QuestChapterState>(state => state.chapterId);

public sealed class QuestTaskStateCollection() : StoryStateCollection<QuestTaskState>(state => state.taskId);
