namespace Quillanor.Platform;

public abstract partial class Component
{
    private List<Routine>? _routines;

    /// <summary>
    /// Runs the steps up to their first wait now, and the rest in later frames. The routine stops when the object is
    /// switched off or destroyed, and does not start on an object that is off.
    /// </summary>
    public Routine StartRoutine(IEnumerable<Wait> steps) =>
        Launch(new Routine(this, steps, isDelayedCall: false), Owner.IsActiveInScene);

    public void StopRoutines() => Stop(delayedCalls: false);

    /// <summary>Calls an action later. Unlike a routine, the call also comes while the object is switched off.</summary>
    public Routine CallAfter(float seconds, Action action) => Schedule(seconds, interval: null, action);

    /// <summary>Calls an action after a delay and then again and again, without drifting.</summary>
    public Routine CallEvery(float interval, Action action, float firstAfter = 0) => Schedule(firstAfter, interval, action);

    public void CancelCalls() => Stop(delayedCalls: true);

    internal void Forget(Routine routine) => _routines?.Remove(routine);

    private Routine Schedule(float delay, float? interval, Action action)
    {
        return Launch(new Routine(this, Calls(), isDelayedCall: true), canRun: true);

        IEnumerable<Wait> Calls()
        {
            var runtime = Runtime.Current;
            for (var due = runtime.Time + delay; ; due = Math.Max(due + interval.Value, runtime.Time))
            {
                yield return Wait.Seconds((float)(due - runtime.Time));
                Log.Guard(action);
                if (interval == null)
                    yield break;
            }
        }
    }

    private Routine Launch(Routine routine, bool canRun)
    {
        (_routines ??= []).Add(routine);
        if (canRun && !IsDestroyed)
            Runtime.Current.Routines.Start(routine);
        else
            routine.Stop();
        return routine;
    }

    private void Stop(bool delayedCalls)
    {
        for (var i = (_routines?.Count ?? 0) - 1; i >= 0; i--)
        {
            if (_routines![i].IsDelayedCall == delayedCalls)
                _routines[i].Stop();
        }
    }
}
