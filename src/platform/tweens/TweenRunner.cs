namespace Quillanor.Platform;

/// <summary>Steps the tweens of a game in the order in which they were made.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> _tweens = [];

    public void Add(Tween tween) => _tweens.Add(tween);

    /// <summary>Tweens that a callback makes begin in the next frame.</summary>
    public void Advance(float seconds)
    {
        var ended = false;
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            var tween = _tweens[i];
            if (!tween.IsInSequence)
                tween.Advance(seconds);
            ended |= tween.IsInSequence || !tween.IsRunning;
        }
        // Neither an ended tween nor one that a sequence took over is stepped here again, so one that went so behind
        // the walk may wait for the next tidying.
        if (ended)
            _tweens.RemoveAll(static tween => tween.IsInSequence || !tween.IsRunning);
    }

    public void KillAllOn(IMortal target, bool complete)
    {
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            if (!_tweens[i].IsInSequence)
                _tweens[i].KillIfOn(target, complete);
        }
    }
}
