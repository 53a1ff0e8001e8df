namespace Quillanor.Platform;

/// <summary>Work that is spread over frames. It ends with its last step, on an error, when stopped, or with its owner.</summary>
public sealed class Routine
{
    /// <summary>Frame lengths are rounded, so thirty thirtieths may fall a hair short of a second.</summary>
    private const double Tolerance = 1e-5;

    private readonly Stack<IEnumerator<Wait>> _stack = [];
    private Wait _wait;
    private double _dueTime;
    private long _waitingSinceFrame;

    internal Routine(Component owner, IEnumerable<Wait> steps, bool isDelayedCall)
    {
        Owner = owner;
        IsDelayedCall = isDelayedCall;
        _stack.Push(steps.GetEnumerator());
    }

    public bool IsRunning { get; private set; } = true;

    internal Component Owner { get; }
    internal bool IsDelayedCall { get; }

    public void Stop()
    {
        IsRunning = false;
        Owner.Forget(this);
    }

    internal void ResumeIfDue(Runtime runtime, bool endOfFrame)
    {
        if (!IsRunning || _wait.IsEndOfFrame != endOfFrame)
            return;
        if (endOfFrame || (runtime.Frame > _waitingSinceFrame && runtime.Time + Tolerance >= _dueTime))
            Resume(runtime);
    }

    internal void Resume(Runtime runtime)
    {
        try
        {
            if (_wait.Condition?.Invoke() != false)
                RunToNextWait(runtime);
        }
        catch (Exception error)
        {
            Stop();
            Log.Exception(error);
        }
    }

    private void RunToNextWait(Runtime runtime)
    {
        while (IsRunning && _stack.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                _stack.Pop().Dispose();
            }
            else if (steps.Current.Nested is { } nested)
            {
                _stack.Push(nested.GetEnumerator());
            }
            else
            {
                (_wait, _dueTime, _waitingSinceFrame) = (steps.Current, runtime.Time + steps.Current.Duration, runtime.Frame);
                return;
            }
        }
        Stop();
    }
}

internal sealed class RoutineRunner
{
    private readonly List<Routine> _routines = [];

    public int Count => _routines.Count;

    public void Start(Routine routine)
    {
        _routines.Add(routine);
        routine.Resume(Runtime.Current);
    }

    public void Resume(bool endOfFrame)
    {
        var runtime = Runtime.Current;
        var ended = false;
        for (int i = 0, count = _routines.Count; i < count; i++)
        {
            var routine = _routines[i];
            routine.ResumeIfDue(runtime, endOfFrame);
            ended |= !routine.IsRunning;
        }
        // A routine that has ended is never resumed: one that another stopped behind the walk goes next time.
        if (ended)
            _routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
