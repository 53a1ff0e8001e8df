namespace Quillanor.Platform;

/// <summary>What a routine waits for before it goes on. The default is the next frame.</summary>
public readonly struct Wait
{
    public static Wait Frame => default;

    /// <summary>The moment after the frame has been drawn.</summary>
    public static Wait EndOfFrame => new() { IsEndOfFrame = true };

    internal float Duration { get; private init; }
    internal bool IsEndOfFrame { get; private init; }
    internal Func<bool>? Condition { get; private init; }
    internal IEnumerable<Wait>? Nested { get; private init; }

    /// <summary>Seconds of game time, and at least a frame.</summary>
    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    /// <summary>The first later frame in which a condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    /// <summary>Runs other steps to their end as part of this routine.</summary>
    public static Wait For(IEnumerable<Wait> steps) => new() { Nested = steps };
}
