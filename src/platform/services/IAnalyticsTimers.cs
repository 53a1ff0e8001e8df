namespace Quillanor.Platform;

/// <summary>The named stopwatches of an analytics service.</summary>
public interface IAnalyticsTimers
{
    void StartTimer(string name);

    void PauseTimer(string name);

    void ResumeTimer(string name);

    /// <summary>The whole seconds for which the timer ran; 0 for one that was not started.</summary>
    long StopTimer(string name);
}
