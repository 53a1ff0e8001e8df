/*
 * Describes pieces of ground as records that turn themselves into an outline of points through
 * Outlines. FindProblems tells whether the measures or places of a shape are fit for that, and
 * Outline does not check them again.
 */
namespace Quillanor.App;

/// <summary>A piece of the ground.</summary>
public abstract record Shape : IContentRules
{
    public abstract Vector2[] Outline();

    public abstract IEnumerable<string> FindProblems();
}

public record BoxShape(float X, float Z, float Width, float Depth) : Shape
{
    public Vector2 Center => new(X, Z);
    public Vector2 Size => new(Width, Depth);

    public override Vector2[] Outline() => Outlines.Box(Center, Size);

    public override IEnumerable<string> FindProblems() => Width > 0 && Depth > 0 ? [] : ["a shape needs a width and a depth"];
}

/// <summary>The oval that fills a box.</summary>
public sealed record OvalShape(float X, float Z, float Width, float Depth) : BoxShape(X, Z, Width, Depth)
{
    /// <summary>
    /// Only the outline differs from the box; the check for a width and a depth is inherited.
    /// </summary>
    public override Vector2[] Outline() => Outlines.Oval(Center, Size);
}

/// <summary>A smooth loop.</summary>
public sealed record BlobShape : Shape
{
    public required List<Vector2> Through { get; init; }

    public override Vector2[] Outline() => Outlines.Blob(Through);

    /// <summary>
    /// Repeated places count once, so a, a, b has only two and is refused.
    /// </summary>
    public override IEnumerable<string> FindProblems() => Through.Distinct().Count() >= 3 ? [] : ["a blob needs three places"];
}

/// <summary>A smooth band.</summary>
public sealed record TrailShape : Shape
{
    [AtLeast(0.1)]
    public required float Width { get; init; }

    public required List<Vector2> Through { get; init; }

    public override Vector2[] Outline() => Outlines.Trail(Through, Width);

    /// <summary>
    /// No place may come twice, so a trail a, b, a that returns to its start is refused.
    /// </summary>
    public override IEnumerable<string> FindProblems() =>
        Through.Count >= 2 && Through.Distinct().Count() == Through.Count ? [] : ["a trail needs two or more different places"];
}
