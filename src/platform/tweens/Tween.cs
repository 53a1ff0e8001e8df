namespace Quillanor.Platform;

/// <summary>How a tween goes on after each pass.</summary>
public enum LoopKind
{
    /// <summary>From the values that the first pass started with.</summary>
    Restart,

    /// <summary>Every second pass runs backwards.</summary>
    BackAndForth,

    /// <summary>From where the last pass ended. A sequence restarts instead.</summary>
    Incremental,
}

/// <summary>
/// A change over time. It plays from the moment it is made and is set up through <see cref="TweenSettings"/>. It goes on
/// while its target is switched off, and ends without any callback when its target is destroyed.
/// </summary>
public abstract partial class Tween
{
    /// <summary>Frame lengths are rounded, so thirty thirtieths may fall a hair short of a second.</summary>
    private const double Tolerance = 1e-5;

    private const double BeforeStart = -1;

    private double _time = BeforeStart;
    private double _age;
    private long _pass;

    private protected Tween(IMortal? target, float duration, Ease ease)
    {
        (Target, Duration, Ease) = (TargetFor(target), Math.Max(0, duration), ease);
        Runtime.Current.Tweens.Add(this);
    }

    /// <summary>Neither complete nor killed. A tween that is waiting out its delay counts as running.</summary>
    public bool IsRunning => !IsOver && Target?.IsDestroyed != true;

    /// <summary>The seconds that one pass takes.</summary>
    public float Duration { get; private protected set; }

    internal IMortal? Target { get; }
    internal bool IsInSequence { get; set; }
    internal float Delay { get; set; }
    internal Ease Ease { get; set; }
    internal float Overshoot { get; set; } = EaseCurves.DefaultOvershoot;
    internal double Passes { get; set; } = 1;
    internal LoopKind LoopKind { get; set; }
    internal Action? Completed { get; set; }
    internal Action? Ended { get; set; }

    /// <summary>The seconds from its making to its end; infinite for an endless loop.</summary>
    internal double Length => Delay + PlayingTime;

    private bool IsOver { get; set; }
    private double PlayingTime => Duration > 0 ? Duration * Passes : 0;

    /// <summary>Stops the tween where it is. Killing one that has ended does nothing.</summary>
    /// <param name="complete">Takes it to its end first, as if its time had passed. An endless loop has no end to go to.</param>
    public void Kill(bool complete = false)
    {
        if (complete && double.IsFinite(Length))
            Seek(Length);
        if (!IsRunning)
            return;
        IsOver = true;
        KillParts();
        ReportEnd();
    }

    /// <summary>A rectangle is part of its object's placement, and shares its tweens.</summary>
    internal static IMortal? TargetFor(IMortal? thing) => thing is UIRect rect ? rect.Owner : thing;

    internal void Advance(float seconds) => Seek(_age += seconds);

    internal virtual void KillIfOn(IMortal target, bool complete)
    {
        if (Target == target)
            Kill(complete);
    }

    /// <summary>Shows the tween as it is some seconds after its making. A sequence may also wind its parts back.</summary>
    internal void Seek(double age)
    {
        var time = age + Tolerance < Delay ? BeforeStart : age + Tolerance >= Length ? PlayingTime : Math.Max(0, age - Delay);
        if (!IsRunning || time == _time)
            return;
        _time = time;
        try
        {
            PlayTo(time);
        }
        catch (Exception error)
        {
            Log.Exception(error);
            Kill();
        }

        // A callback on the way may have killed it, or completed it already.
        if (IsRunning && _time == time && time == PlayingTime)
            Complete();
    }

    /// <param name="progress">0 at the start and 1 at the goal; some curves and loops go beyond these.</param>
    private protected abstract void Show(float progress);

    private protected virtual void Rewind() => Show(0);

    private protected virtual void KillParts()
    {
    }

    private void PlayTo(double time)
    {
        if (time == BeforeStart)
        {
            _pass = 0;
            Rewind();
            return;
        }

        var passesDone = Duration > 0 ? time / Duration : 1;
        var pass = (long)Math.Min(Duration > 0 ? passesDone : 0, Passes - 1);
        for (_pass = Math.Min(_pass, pass); _pass < pass && IsRunning;)
        {
            ShowPass(_pass++, 1);
            if (LoopKind != LoopKind.BackAndForth && IsRunning)
                Rewind();
        }
        if (IsRunning)
            ShowPass(pass, time == PlayingTime ? 1 : (float)(passesDone - pass));
    }

    private void ShowPass(long pass, float share)
    {
        var progress = Ease.At(LoopKind == LoopKind.BackAndForth && pass % 2 == 1 ? 1 - share : share, Overshoot);
        Show(LoopKind == LoopKind.Incremental && this is not TweenSequence ? pass + progress : progress);
    }

    private void Complete()
    {
        // A part of a sequence stays ready, for the sequence may loop.
        if (!IsInSequence)
        {
            IsOver = true;
            KillParts();
        }
        Log.Guard(Completed);
        ReportEnd();
    }

    private void ReportEnd()
    {
        var ended = Ended;
        Ended = null;
        Log.Guard(ended);
    }
}
