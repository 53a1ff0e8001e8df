/*
 * Measures time by name: a timer holds the time already counted and, while it runs, the moment
 * since when. Pause, resume and stop all settle through Set.
 */
namespace Quillanor.App;

/// <summary>Named stopwatches on the calendar clock.</summary>
public sealed class DesktopAnalyticsTimers : IAnalyticsTimers
{
    private readonly Dictionary<string, (TimeSpan Counted, DateTime? RunningSince)> _timers = [];

    public void StartTimer(string name) => _timers[name] = (TimeSpan.Zero, Clock.UtcNow);

    public void PauseTimer(string name) => Set(name, runningSince: null);

    public void ResumeTimer(string name) => Set(name, Clock.UtcNow);

    /// <summary>
    /// Pausing first adds the running stretch. Whole seconds are returned, so 10.9 gives 10, and an
    /// unknown name gives 0.
    /// </summary>
    public long StopTimer(string name)
    {
        PauseTimer(name);
        return _timers.Remove(name, out var timer) ? (long)timer.Counted.TotalSeconds : 0;
    }

    private void Set(string name, DateTime? runningSince)
    {
        // The subtraction binds before the ??, so a paused timer yields null and adds zero. Paused
        // after 10 seconds, it holds 10; a second pause changes nothing, and resuming a running
        // timer loses nothing. Unknown names are ignored.
        if (_timers.TryGetValue(name, out var timer))
            _timers[name] = (timer.Counted + (Clock.UtcNow - timer.RunningSince ?? TimeSpan.Zero), runningSince);
    }
}
