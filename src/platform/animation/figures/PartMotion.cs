namespace Quillanor.Platform;

/// <summary>How one part stands against its rest pose. The turn is in degrees, clockwise.</summary>
public record struct PartPose(Vector2 Shift, float Turn, Vector2 Scale, string? Picture, bool IsShown);

/// <summary>
/// The keyframes of one part in one clip. The values of a list are spread evenly over the clip; pictures and visibility
/// switch at the given seconds. What is not keyed is left as it is.
/// </summary>
public sealed class PartMotion
{
    public float[] X { get; init; } = [];
    public float[] Y { get; init; } = [];
    public float[] Turn { get; init; } = [];
    public float[] Width { get; init; } = [];
    public float[] Height { get; init; } = [];
    public Dictionary<float, string> Picture { get; init; } = [];
    public Dictionary<float, bool> Shown { get; init; } = [];

    internal PartPose Apply(PartPose pose, float time, float length)
    {
        var progress = time / length;
        return new PartPose(
            new Vector2(Curve(X, progress) ?? pose.Shift.X, Curve(Y, progress) ?? pose.Shift.Y),
            Curve(Turn, progress) ?? pose.Turn,
            new Vector2(Curve(Width, progress) ?? pose.Scale.X, Curve(Height, progress) ?? pose.Scale.Y),
            Latest(Picture!, time, pose.Picture),
            Latest(Shown, time, pose.IsShown));
    }

    /// <summary>A smooth curve through the keys that never overshoots, so that a foot keyed to the ground stays on it.</summary>
    private static float? Curve(float[] keys, float progress)
    {
        if (keys.Length < 2)
            return keys.Length == 0 ? null : keys[0];
        var place = Maths.Clamp01(progress) * (keys.Length - 1);
        var i = Math.Min((int)place, keys.Length - 2);
        var (t, rest) = (place - i, 1 - (place - i));
        return float.Lerp(keys[i], keys[i + 1], t * t * (3 - 2 * t))
            + t * rest * (rest * Slope(keys, i) - t * Slope(keys, i + 1));
    }

    /// <summary>The ends count as one key, so that a loop has no seam.</summary>
    private static float Slope(float[] keys, int i)
    {
        var before = i > 0 ? keys[i] - keys[i - 1] : keys[^1] - keys[^2];
        var after = i < keys.Length - 1 ? keys[i + 1] - keys[i] : keys[1] - keys[0];
        return before * after > 0 ? 2 * before * after / (before + after) : 0;
    }

    private static T Latest<T>(Dictionary<float, T> switches, float time, T unswitched)
    {
        var (since, latest) = (float.MinValue, unswitched);
        foreach (var (at, value) in switches)
        {
            if (at <= time && at > since)
                (since, latest) = (at, value);
        }
        return latest;
    }
}
