namespace Quillanor.Platform;

/// <summary>
/// What can be seen, the visible region that drawing is culled to: an area of the screen, less what a
/// <see cref="Cover"/> (an occluder) will hide.
/// </summary>
internal readonly record struct Sight(Rect Area, Rect Covered)
{
    /// <summary>What lies this near may come into sight within a few frames.</summary>
    private const float Ahead = 300;

    public bool Shows(Rect thing) => thing.Overlaps(Area) && !IsCovered(thing);

    /// <summary>Whether a thing is worth handing to the painter, who draws it or gets it ready.</summary>
    public bool IsNear(Rect thing) => thing.Overlaps(Area.Grown(Ahead)) && !IsCovered(thing);

    private bool IsCovered(Rect thing) =>
        Covered.Width > 0 && thing.Within(Area) is var part && Covered.Contains(part.Min) && Covered.Contains(part.Max);
}
