/*
 * Moves one layer through its state's clip. Enter only resets the position; the first Advance
 * after it calls Begin, and each Advance poses the clip before it raises the events passed. The
 * state machine looks for transitions before advancing, so an end reached in one frame opens AtEnd
 * transitions in the next.
 */
namespace Quillanor.Platform;

/// <summary>Where one layer of a state machine stands: in which state, and how far into its clip.</summary>
internal sealed class Playhead(AnimationLayer layer)
{
    /// <summary>Before the clip's start, so that an event at second 0 still lies ahead.</summary>
    private const float NotBegun = -1;

    private float _time = NotBegun;

    public AnimationLayer Layer => layer;
    public AnimationState State { get; private set; } = layer.States[0];
    public bool HasReachedEnd { get; private set; }

    public void Enter(AnimationState state) => (State, _time, HasReachedEnd) = (state, NotBegun, false);

    public void Advance(float seconds, Signal<ClipEvent> eventReached)
    {
        if (State.Clip is not { } clip)
        {
            HasReachedEnd = true;
            return;
        }
        if (HasReachedEnd && !State.Loops)
            return;
        if (_time == NotBegun)
            clip.Begin?.Invoke();

        // The start mark -1 stays in the event range but must not count as played time.
        var (from, to) = (_time, Math.Max(_time, 0) + seconds);
        // With length 1, 0.9 plus 0.3 wraps to 0.2. A zero length must not wrap, as its remainder
        // is NaN.
        var wraps = State.Loops && clip.Length > 0 && to >= clip.Length;
        // Stays true through later rounds of a loop, until Enter.
        HasReachedEnd |= to >= clip.Length;
        _time = wraps ? to % clip.Length : Math.Min(to, clip.Length);
        clip.Pose?.Invoke(_time);

        Announce(clip, from, to, eventReached);
        if (wraps)
            Announce(clip, NotBegun, to % clip.Length, eventReached);
    }

    private static void Announce(AnimationClip clip, float after, float until, Signal<ClipEvent> eventReached)
    {
        for (var i = 0; i < clip.Events.Count; i++)
        {
            if (clip.Events[i].Time > after && clip.Events[i].Time <= until)
                eventReached.Raise(clip.Events[i]);
        }
    }
}
