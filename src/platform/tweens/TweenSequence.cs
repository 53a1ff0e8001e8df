namespace Quillanor.Platform;

/// <summary>
/// Tweens and pauses on one time line, which is eased, looped and killed as a whole. Where two parts change the
/// same value, the one that starts later decides. A part that is killed or loses its target leaves a gap.
/// </summary>
/// <param name="target">What the sequence ends with and is killed by.</param>
public sealed class TweenSequence(IMortal? target) : Tween(target, duration: 0, Ease.Linear)
{
    private readonly List<(float Start, Tween Part)> _parts = [];
    private float _lastStart;
    private float _position;

    /// <summary>Plays a tween after everything so far.</summary>
    public TweenSequence Append(Tween part) => Insert(_lastStart = Duration, part);

    /// <summary>Starts a tween together with whatever was appended last.</summary>
    public TweenSequence Join(Tween part) => Insert(_lastStart, part);

    public TweenSequence AppendInterval(float seconds)
    {
        _lastStart = Duration;
        Duration += Math.Max(0, seconds);
        return this;
    }

    /// <summary>Plays a tween some seconds after the start of the sequence.</summary>
    public TweenSequence Insert(float time, Tween part)
    {
        if (part.IsInSequence || part == this || !double.IsFinite(part.Length))
            throw new ArgumentException("A part of a sequence must have an end and belong to no other.", nameof(part));
        part.IsInSequence = true;
        _parts.Insert(_parts.FindLastIndex(each => each.Start <= time) + 1, (time, part));
        Duration = Math.Max(Duration, time + (float)part.Length);
        return this;
    }

    internal override void KillIfOn(IMortal target, bool complete)
    {
        base.KillIfOn(target, complete);
        for (var i = 0; i < _parts.Count; i++)
            _parts[i].Part.KillIfOn(target, complete);
    }

    private protected override void Show(float progress) => MoveTo(Maths.Clamp01(progress) * Duration);

    private protected override void Rewind() => MoveTo(float.NegativeInfinity);

    private protected override void KillParts()
    {
        for (var i = 0; i < _parts.Count; i++)
            _parts[i].Part.Kill();
    }

    /// <summary>Going backwards the parts are undone last first, so that each finds the value that it left.</summary>
    private void MoveTo(float position)
    {
        var isForwards = position >= _position;
        _position = position;
        for (var i = 0; i < _parts.Count && IsRunning; i++)
        {
            var (start, part) = _parts[isForwards ? i : _parts.Count - 1 - i];
            part.Seek(position < Duration ? position - start : part.Length);
        }
    }
}
