/*
 * Builds outlines as arrays of corners and answers questions about them. Blob and Trail both draw
 * their curve from Smooth and differ in the index function they pass, which decides what lies
 * beyond the ends. The last corner joins the first without being repeated, and Contains relies on
 * that.
 */
namespace Quillanor.Platform;

/// <summary>Closed outlines in a plane, as their corners in order.</summary>
public static class Outlines
{
    private const int PointsPerBend = 8;

    public static Vector2[] Box(Vector2 center, Vector2 size)
    {
        var box = Rect.Around(center, size);
        return [box.Min, new(box.Max.X, box.Y), box.Max, new(box.X, box.Max.Y)];
    }

    public static Vector2[] Oval(Vector2 center, Vector2 size)
    {
        // The corner count grows with the square root of the diagonal: a diagonal of 4 gives 32,
        // and tiny ovals keep 12.
        var count = Math.Max(12, (int)(16 * MathF.Sqrt(size.Length())));
        return
        [
            .. Enumerable.Range(0, count)
                .Select(i => MathF.SinCos(MathF.Tau * i / count))
                .Select(turn => center + new Vector2(turn.Cos, turn.Sin) * size / 2),
        ];
    }

    /// <summary>A smooth loop through three or more points.</summary>
    public static Vector2[] Blob(IReadOnlyList<Vector2> points) =>
        [.. Smooth(points.Count, i => points[(i + points.Count) % points.Count])];

    /// <summary>A smooth band along two or more points.</summary>
    public static Vector2[] Trail(IReadOnlyList<Vector2> points, float width)
    {
        // Smooth leaves out the last end, so it is appended: two points give 8 + 1 middle points
        // and 18 corners.
        Vector2[] middle = [.. Smooth(points.Count - 1, i => points[Math.Clamp(i, 0, points.Count - 1)]), points[^1]];
        var aside = middle.Select((_, i) =>
        {
            var along = Vector2.Normalize(middle[Math.Min(i + 1, middle.Length - 1)] - middle[Math.Max(i - 1, 0)]);
            return new Vector2(along.Y, -along.X) * width / 2;
        }).ToList();
        // One side runs forward and the other back, so the outline closes without crossing itself.
        return [.. middle.Zip(aside, Vector2.Add), .. middle.Zip(aside, Vector2.Subtract).Reverse()];
    }

    public static Rect BoundsOf(IReadOnlyList<Vector2> outline) =>
        Rect.Between(outline.Aggregate(Vector2.Min), outline.Aggregate(Vector2.Max));

    public static bool Contains(IReadOnlyList<Vector2> outline, Vector2 point)
    {
        var isInside = false;
        var a = outline[^1];
        foreach (var b in outline)
        {
            // Each edge crossed to the right of the point flips the answer. A level edge fails the
            // first test, so the division never meets zero.
            if (a.Y > point.Y != b.Y > point.Y && point.X < float.Lerp(a.X, b.X, (point.Y - a.Y) / (b.Y - a.Y)))
                isInside = !isInside;
            a = b;
        }
        return isInside;
    }

    /// <summary>Points on a Catmull-Rom curve, without the end of its last bend.</summary>
    private static IEnumerable<Vector2> Smooth(int bends, Func<int, Vector2> point)
    {
        for (var i = 0; i < bends; i++)
        {
            var (a, b, c, d) = (point(i - 1), point(i), point(i + 1), point(i + 2));
            for (var step = 0; step < PointsPerBend; step++)
            {
                var t = (float)step / PointsPerBend;
                // At t = 0 this is b, and at t = 1 it would be c, which the next bend yields.
                yield return b + t / 2 * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
            }
        }
    }
}
