namespace Quillanor.Platform;

public abstract partial class Tween
{
    /// <summary>Takes any number from what <paramref name="get"/> answers when the tween first runs to a goal.</summary>
    /// <param name="target">What the tween ends with and is killed by; without one, only <see cref="Kill"/> stops it.</param>
    public static Tween<float> Value(IMortal? target, Func<float> get, Action<float> set, float goal, float duration) =>
        new(target, get, set, goal, duration, float.Lerp, static (a, b) => a + b);

    /// <inheritdoc cref="Value(IMortal, Func{float}, Action{float}, float, float)"/>
    public static Tween<Vector2> Value(IMortal? target, Func<Vector2> get, Action<Vector2> set, Vector2 goal, float duration) =>
        new(target, get, set, goal, duration, Vector2.Lerp, Vector2.Add);

    /// <inheritdoc cref="Value(IMortal, Func{float}, Action{float}, float, float)"/>
    public static Tween<Vector3> Value(IMortal? target, Func<Vector3> get, Action<Vector3> set, Vector3 goal, float duration) =>
        new(target, get, set, goal, duration, Vector3.Lerp, Vector3.Add);

    /// <inheritdoc cref="Value(IMortal, Func{float}, Action{float}, float, float)"/>
    public static Tween<Color> Value(IMortal? target, Func<Color> get, Action<Color> set, Color goal, float duration) =>
        new(target, get, set, goal, duration, Color.Lerp, static (a, b) => new Color(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A));
}

/// <summary>A tween of one value. The start is read when the tween first runs, which is after its delay.</summary>
public sealed class Tween<T> : Tween where T : struct
{
    private readonly Func<T> _get;
    private readonly Action<T> _set;
    private readonly Func<T, T, float, T> _blend;
    private readonly Func<T, T, T> _add;
    private T? _start;
    private T _goal;
    private bool _isRelative;

    internal Tween(
        IMortal? target, Func<T> get, Action<T> set, T goal, float duration, Func<T, T, float, T> blend, Func<T, T, T> add)
        : base(target, duration, Ease.OutQuad) => (_get, _set, _goal, _blend, _add) = (get, set, goal, blend, add);

    /// <summary>The goal is a distance from the start.</summary>
    public Tween<T> Relative()
    {
        _isRelative = true;
        return this;
    }

    /// <summary>Jumps to a start value at once, delay or not.</summary>
    public Tween<T> From(T start)
    {
        _set(start);
        _start = start;
        return this;
    }

    /// <summary>Turns the tween round: it jumps to its goal at once and runs back to the present value.</summary>
    public Tween<T> FromThere()
    {
        var here = _get();
        var there = GoalFrom(here);
        (_goal, _isRelative) = (here, false);
        return From(there);
    }

    private protected override void Show(float progress)
    {
        var start = _start ??= _get();
        _set(_blend(start, GoalFrom(start), progress));
    }

    private T GoalFrom(T start) => _isRelative ? _add(start, _goal) : _goal;
}
