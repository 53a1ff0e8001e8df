using SkiaSharp;

namespace Quillanor.Platform;

/// <summary>How the renderer means a frame to be drawn, handed to <see cref="Painter.Begin"/>.</summary>
/// <param name="Strokes">
/// Where the frame's strokes are noted (its display list), so that the next can be compared with it; or nowhere.
/// </param>
/// <param name="Cleared">
/// The colour that the canvas has just been cleared to, or that it counts as, if it lies in memory: then pixels that stay
/// the same from frame to frame may be kept (<see cref="Backdrop"/>).
/// </param>
/// <param name="IsSeenMuch">Whether much of the frame will be seen, so that it pays to play it over kept pixels.</param>
/// <param name="IsBanding">Whether the frame is recorded to be played into bands side by side.</param>
/// <param name="Hot">
/// The hot areas (the frame before's dirty rectangles): those drawn again in the frame before, where what is drawn now
/// is likely to be drawn again in the next, so that rasters stretched there are posed. None while frames change all over,
/// or where poses are not wanted.
/// </param>
/// <param name="IsOrdering">
/// Whether sprites are only made ready in the background, as they would be drawn, and nothing remembers it. Such a pass
/// is not ended.
/// </param>
internal readonly record struct FramePlan(
    List<Stroke>? Strokes,
    SKColor? Cleared = null,
    bool IsSeenMuch = true,
    bool IsBanding = false,
    IReadOnlyList<SKRectI>? Hot = null,
    bool IsOrdering = false)
{
    /// <summary>A pass that only orders the rasters that drawing would need.</summary>
    public static FramePlan Ordering => new(null, IsOrdering: true);
}

/// <summary>What came of a frame, returned by <see cref="Painter.End"/>.</summary>
/// <param name="MustDrawAgain">
/// Whether the frame must be drawn again from the start, which will then succeed: it was to be played over kept pixels,
/// but something drew on the canvas that no stroke tells of. Nothing of it has been drawn.
/// </param>
/// <param name="IsUnaccounted">Whether something drew on the canvas without a stroke to say so.</param>
/// <param name="HasShapes">
/// Whether the frame has a shape, drawn or clipped to, that a band's edge could cut: its smoothed edge may then come out
/// a shade different, so such a frame is not played in bands.
/// </param>
/// <param name="BeginsOpaque">
/// Whether the frame begins with the kept pixels of a still part, which are opaque, over the whole of the clip that all
/// the rest is drawn through: then nothing shows of what lay beneath.
/// </param>
/// <param name="Underlay">
/// While banding, the underlay (a background layer drawn once beneath the strips): the first thing of the frame, if it
/// is a still part that had to be drawn, and its clip. It is left out of the recording, for the renderer to draw whole
/// beneath the bands, since the ground is all shapes. The renderer disposes of it.
/// </param>
internal readonly record struct FrameOutcome(
    bool MustDrawAgain, bool IsUnaccounted, bool HasShapes, bool BeginsOpaque, (SKPicture Picture, SKRect Clip)? Underlay);
