namespace Quillanor.Platform;

/// <summary>Plays one animation of a figure at a time, and then those that were queued behind it.</summary>
public sealed class FigureTrack
{
    private readonly FigureDefinition _definition;
    private readonly Action? _beforeChange;
    private readonly Queue<Entry> _queue = [];
    private Entry? _playing;
    private float _time;

    internal FigureTrack(FigureDefinition definition, Action? beforeChange = null) =>
        (_definition, _beforeChange) = (definition, beforeChange);

    /// <summary>The name of the animation that is playing, or whose last pose is held.</summary>
    public string? Current => _playing?.Name;

    internal bool HasEnded => _playing is { Loops: false } && _time >= _playing.Clip.Length;

    /// <summary>Starts an animation now and drops the queue.</summary>
    public void Play(string animation, bool loop = false)
    {
        var entry = EntryFor(animation, loop);
        _queue.Clear();
        Begin(entry);
    }

    /// <summary>Plays an animation when those before it have ended; a looping one ends with its present round.</summary>
    public void Queue(string animation, bool loop = false)
    {
        if (_playing == null)
            Play(animation, loop);
        else
            _queue.Enqueue(EntryFor(animation, loop));
    }

    /// <summary>Plays an animation once, unless it is playing already, and then loops another.</summary>
    public void PlayThenLoop(string animation, string idle)
    {
        if (Current != animation)
            Play(animation);
        if (Current != idle || _playing is { Loops: false })
        {
            _queue.Clear();
            Queue(idle, loop: true);
        }
    }

    internal void Clear() => _playing = null;

    internal void Advance(float seconds)
    {
        if (_playing is not { Clip.Length: var length } playing)
            return;
        _time += seconds;
        if (_time < length)
            return;
        if (_queue.TryDequeue(out var next))
            Begin(next);
        else
            _time = playing.Loops ? _time % length : length;
    }

    /// <summary>Moves a part, given by its place in the skeleton, as the animation has it now.</summary>
    internal PartPose Apply(int part, PartPose pose) =>
        _playing?.Motions[part]?.Apply(pose, _time, _playing.Clip.Length) ?? pose;

    private void Begin(Entry entry)
    {
        if (_playing != null)
            _beforeChange?.Invoke();
        (_playing, _time) = (entry, 0);
    }

    private Entry EntryFor(string animation, bool loop) => _definition.FindClip(animation) is { } clip
        ? new Entry(animation, clip, clip.MotionsOf(_definition.Skeleton), loop)
        : throw new ArgumentException($"{_definition} has no animation \"{animation}\".", nameof(animation));

    private sealed record Entry(string Name, FigureClip Clip, PartMotion?[] Motions, bool Loops);
}
