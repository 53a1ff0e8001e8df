using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Quillanor.Platform;

/// <summary>What a stroke of the painter puts on the canvas. A kind that is added must answer <see cref="StrokeKinds"/>.</summary>
internal enum StrokeKind : byte
{
    /// <summary>Pixels copied one for one to the translation of the placement.</summary>
    Copy,

    /// <summary>Pixels stretched by the placement.</summary>
    Stretch,

    /// <summary>A rectangle of colour, placed.</summary>
    Fill,

    /// <summary>The colour multiplies everything drawn before, as far as the clip reaches.</summary>
    Tint,

    /// <summary>Drawing of the thing's own, which is decided by the thing and its placement alone.</summary>
    Freehand,
}

/// <summary>
/// What the frame's mechanisms must know of each kind of stroke. Every kind answers every question here, with no
/// default: a kind that is added does not compile until it does.
/// </summary>
internal static class StrokeKinds
{
    // Only named kinds are ever made; without this, a switch over them all would still be warned of values unnamed.
#pragma warning disable CS8524

    /// <summary>
    /// Whether a stroke of the kind touches only what its placed shape covers, and one more pixel for smoothing; else
    /// it may touch all that its clip reaches.
    /// </summary>
    public static bool IsWithinShape(StrokeKind kind) => kind switch
    {
        StrokeKind.Copy => true,
        StrokeKind.Stretch => true,
        StrokeKind.Fill => true,
        StrokeKind.Tint => false,
        StrokeKind.Freehand => false,
    };

    /// <summary>
    /// Whether the kind may draw a smoothed shape of its own, whose edge a band's edge could cut, so that a frame with
    /// it is not played in bands.
    /// </summary>
    public static bool IsShaped(StrokeKind kind) => kind switch
    {
        StrokeKind.Copy => false,
        StrokeKind.Stretch => false,
        StrokeKind.Fill => false,
        StrokeKind.Tint => false,
        StrokeKind.Freehand => true,
    };

    /// <summary>
    /// Whether the kind's opaque pixels, unfaded and through a rectangular clip, may cover what lies beneath them
    /// (<see cref="Stroke.Covers"/>).
    /// </summary>
    public static bool MayCover(StrokeKind kind) => kind switch
    {
        StrokeKind.Copy => true,
        StrokeKind.Stretch => false,
        StrokeKind.Fill => false,
        StrokeKind.Tint => false,
        StrokeKind.Freehand => false,
    };
#pragma warning restore CS8524
}

/// <summary>
/// One stroke of the painter, with all that decides its pixels and where they may lie. Two strokes that are equal put
/// the same pixels on the canvas, given the same pixels beneath them.
/// </summary>
/// <param name="Thing">The raster, which never changes once made, or whatever draws freehand.</param>
/// <param name="Bounds">Device pixels that the stroke may touch, within its clip.</param>
internal readonly record struct Stroke(
    StrokeKind Kind, object? Thing, SKMatrix Placement, SKRect Shape, SKColor Color, Clip? Clip, SKRectI Bounds)
{
    /// <summary>
    /// Device pixels that the stroke covers with opaque pixels of its own, so that nothing drawn before it shows there;
    /// none, for most. It follows from the members that make two strokes equal.
    /// </summary>
    public SKRectI Covers { get; init; }

    public bool Equals(Stroke other) => Same(this, other);

    /// <summary>Whether two strokes are equal, compared where they lie: a frame compares some thousands.</summary>
    public static bool Same(in Stroke a, in Stroke b) =>
        a.Kind == b.Kind && ReferenceEquals(a.Thing, b.Thing) && a.Placement == b.Placement && a.Shape == b.Shape
        && a.Color == b.Color && a.Bounds == b.Bounds && Equals(a.Clip, b.Clip);

    public override int GetHashCode() => HashCode.Combine(Kind, Thing is null ? 0 : RuntimeHelpers.GetHashCode(Thing), Bounds);
}

/// <summary>
/// The clip, and any layer, that strokes are drawn through; equal when the same pixels get through. A layer that fades
/// its content counts as part of the clip, since it changes all that is drawn into it.
/// </summary>
/// <param name="Area">The device rectangle within which anything can get through: the outer one's and this one's.</param>
/// <param name="Shape">A path, which never changes once made, that narrows the clip; or none.</param>
/// <param name="Veil">Where this is a layer, the colour that it is composed with.</param>
internal sealed record Clip(Clip? Outer, SKRect Area, SKPath? Shape, SKMatrix Placement, SKColor? Veil)
{
    /// <summary>The pixels that may be touched through the clip, rounded out.</summary>
    public SKRectI Pixels { get; } = SKRectI.Ceiling(Area);

    public bool Equals(Clip? other) =>
        ReferenceEquals(this, other) || (other is not null && Area == other.Area && ReferenceEquals(Shape, other.Shape)
            && Placement == other.Placement && Veil == other.Veil && Equals(Outer, other.Outer));

    public override int GetHashCode() => HashCode.Combine(Area, Placement, Veil);
}
