namespace Quillanor.Platform;

/// <summary>Sets up a tween or a sequence, right after making it and before putting it into a sequence.</summary>
public static class TweenSettings
{
    /// <summary>Without this a tween eases out quadratically, and a sequence runs evenly.</summary>
    public static T Eased<T>(this T tween, Ease ease, float overshoot = EaseCurves.DefaultOvershoot) where T : Tween
    {
        (tween.Ease, tween.Overshoot) = (ease, overshoot);
        return tween;
    }

    /// <summary>Waits before the first pass.</summary>
    public static T Delayed<T>(this T tween, float seconds) where T : Tween
    {
        tween.Delay = Math.Max(0, seconds);
        return tween;
    }

    /// <param name="passes">How often it plays in all; without a number, until it is killed.</param>
    public static T Looping<T>(this T tween, LoopKind kind = LoopKind.Restart, int? passes = null) where T : Tween
    {
        (tween.LoopKind, tween.Passes) = (kind, passes is { } count ? Math.Max(1, count) : double.PositiveInfinity);
        return tween;
    }

    /// <summary>Calls back when the tween reaches its end, and not when it is killed on the way.</summary>
    public static T WhenComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.Completed += callback;
        return tween;
    }

    /// <summary>Forgets the callbacks of <see cref="WhenComplete"/>.</summary>
    public static T WithoutCompletionCalls<T>(this T tween) where T : Tween
    {
        tween.Completed = null;
        return tween;
    }

    /// <summary>Calls back once, when the tween completes or is killed.</summary>
    public static T WhenEnded<T>(this T tween, Action? callback) where T : Tween
    {
        tween.Ended += callback;
        return tween;
    }
}
