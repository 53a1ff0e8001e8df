namespace Quillanor.Platform;

#pragma warning disable format
/// <summary>How a tween's speed changes. In starts gently, Out ends gently, and InOut does both.</summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InElastic, OutElastic, InOutElastic,
    InBack, OutBack, InOutBack,
    InBounce, OutBounce, InOutBounce,
    InFlash, OutFlash, InOutFlash, Flash,
}
#pragma warning restore format

/// <summary>The curves behind <see cref="Ease"/>. Every one runs from exactly 0 to exactly 1.</summary>
public static class EaseCurves
{
    /// <summary>Takes a back curve a tenth of the way beyond its goal.</summary>
    public const float DefaultOvershoot = 1.70158f;

    /// <summary>The share of the way that is done after a share of the time.</summary>
    /// <param name="overshoot">How far a back curve swings out, and how many legs a flash has at least.</param>
    public static float At(this Ease ease, float time, float overshoot = DefaultOvershoot)
    {
        if (ease == Ease.Linear || time is <= 0 or >= 1)
            return Maths.Clamp01(time);
        if (ease >= Ease.InFlash)
            return (ease == Ease.Flash ? Ease.Linear : Ease.InQuad + (ease - Ease.InFlash)).At(Zigzag(time, overshoot));

        // Each family is listed as In, Out, InOut, and the last two are made by mirroring the first.
        var form = (ease - Ease.InSine) % 3;
        var family = ease - form;
        return form switch
        {
            0 => In(family, time, overshoot),
            1 => 1 - In(family, 1 - time, overshoot),
            _ when time < 0.5f => In(family, 2 * time, overshoot * 1.525f) / 2,
            _ => 1 - In(family, 2 - 2 * time, overshoot * 1.525f) / 2,
        };
    }

    private static float In(Ease family, float t, float overshoot) => family switch
    {
        Ease.InSine => 1 - float.CosPi(t / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => MathF.Pow(t, 4),
        Ease.InQuint => MathF.Pow(t, 5),
        Ease.InExpo => float.Exp2(10 * (t - 1)),
        Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Ease.InElastic => float.Exp2(10 * (t - 1)) * float.CosPi(2 * (t - 1) / 0.3f),
        Ease.InBack => t * t * ((overshoot + 1) * t - overshoot),
        _ => 1 - Bounce(1 - t),
    };

    /// <summary>A fall and three rebounds, each a quarter as high as the one before.</summary>
    private static float Bounce(float t)
    {
        var x = t * 2.75f;
        var (middle, reach) = x switch
        {
            < 1 => (0f, 1f),
            < 2 => (1.5f, 0.5f),
            < 2.5f => (2.25f, 0.25f),
            _ => (2.625f, 0.125f),
        };
        return 1 - reach * reach + (x - middle) * (x - middle);
    }

    /// <summary>Up and down an odd number of times, so that the last leg arrives at the top.</summary>
    private static float Zigzag(float t, float legs) => 1 - Math.Abs(t * ((int)MathF.Ceiling(Math.Max(legs, 1)) | 1) % 2 - 1);
}
