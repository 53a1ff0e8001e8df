namespace Quillanor.Desktop;

/// <summary>Spaces frames evenly, and tells how much time each has to cover.</summary>
public sealed class FramePacer(TimeProvider clock, Action<TimeSpan> sleep)
{
    /// <summary>While another window has the focus, nobody plays and few look: so few frames are enough.</summary>
    private const int UnfocusedFrameRate = 5;

    private readonly long _start = clock.GetTimestamp();
    private TimeSpan _lastFrame;
    private TimeSpan _due;

    private TimeSpan Now => clock.GetElapsedTime(_start);

    /// <summary>
    /// The time from one frame to the next: the game's rate while the window has the focus, whether or not the player
    /// acts, since whatever lives on by itself moves at that rate too. Where the display sets the beat, it is a little
    /// short, so that no refresh is missed.
    /// </summary>
    public static TimeSpan Interval(int frameRate, bool hasFocus, bool waitsForDisplay)
    {
        var rate = hasFocus ? Math.Clamp(frameRate, 15, 240) : UnfocusedFrameRate;
        return TimeSpan.FromSeconds((waitsForDisplay ? 0.95 : 1) / rate);
    }

    /// <summary>
    /// Sleeps until the next frame is due, or until the sleep is cut short, as by the player, and returns the seconds
    /// since the frame before.
    /// </summary>
    public float WaitForFrame(TimeSpan interval)
    {
        // Counting from when a frame was due keeps the beat; after a stall, the missed frames are not made up for, and
        // after a short sleep the beat begins again, so that the next frame comes a whole interval after this one.
        var now = Now;
        _due += interval;
        if (_due > now)
            sleep(_due - now);
        if (_due > Now || _due < now)
            _due = Now;

        var previous = _lastFrame;
        _lastFrame = Now;
        return (float)(_lastFrame - previous).TotalSeconds;
    }

    /// <summary>Forgets the time since the last frame, which passed while the game stood still.</summary>
    public void Restart() => _due = _lastFrame = Now;
}
