using SkiaSharp;

namespace Quillanor.Platform;

/// <summary>
/// Plays a recorded frame into horizontal bands of the pixels at once, each on a thread of its own. Each band gets the
/// very pixels that drawing the whole frame would give it, as an area of the frame drawn again does, and no thread
/// touches the pixels of another's band.
/// </summary>
internal static class Bands
{
    /// <summary>Fewer rows than this are not worth a thread.</summary>
    private const int FewestRows = 128;

    private const int Most = 8;

    public static int Of(SKSizeI size) => Math.Clamp(size.Height / FewestRows, 1, Math.Min(Most, Environment.ProcessorCount));

    /// <summary>
    /// How many changed pixels make a band worth a thread of its own. Each band goes through every stroke that its areas
    /// touch, and waking a thread costs too, so a few bands cost less in all than many where the changes are moderate.
    /// </summary>
    private const long PixelsPerBand = 160_000;

    /// <summary>Whether areas to be drawn again, of so many pixels in all, are large enough to be worth the threads.</summary>
    public static bool AreWorthIt(long pixels, SKSizeI size) => For(pixels, size) > 1 && pixels * 4 >= (long)size.Width * size.Height;

    /// <summary>How many bands areas to be drawn again, of so many pixels in all, are played in.</summary>
    public static int For(long pixels, SKSizeI size) => (int)Math.Clamp(pixels / PixelsPerBand, 1, Of(size));

    /// <summary>How many pixels the areas hold; they do not overlap.</summary>
    public static long PixelsIn(IReadOnlyList<SKRectI> areas)
    {
        var pixels = 0L;
        foreach (var area in areas)
            pixels += (long)area.Width * area.Height;
        return pixels;
    }

    /// <param name="areas">Where to play it; everywhere, without them.</param>
    /// <param name="clear">A colour to clear the areas with first, if any.</param>
    public static void Play(SKPicture frame, SKPixmap pixels, SKSizeI size, IReadOnlyList<SKRectI>? areas = null, SKColor? clear = null)
    {
        // Areas are shared out by the rows that they span, which is where the work lies.
        var (first, last) = areas is { Count: > 0 } ? (size.Height, 0) : (0, size.Height);
        for (var i = 0; i < (areas?.Count ?? 0); i++)
            (first, last) = (Math.Min(first, areas![i].Top), Math.Max(last, areas[i].Bottom));
        var count = areas == null ? Of(size) : For(PixelsIn(areas), size);
        var rows = (last - first + count - 1) / count;
        var (start, pitch, info) = (pixels.GetPixels(), pixels.RowBytes, pixels.Info.WithSize(size.Width, size.Height));
        Parallel.For(0, count, band =>
        {
            var top = first + band * rows;
            var height = Math.Min(rows, last - top);
            if (height <= 0)
                return;
            // Each thread has a canvas over all the pixels, clipped to its band, so that every stroke is placed as it is
            // in a whole frame: moved by the band's top instead, a turned or faded one would come out a little different.
            using var surface = SKSurface.Create(info, start, pitch);
            var canvas = surface.Canvas;
            canvas.ClipRect(SKRect.Create(0, top, size.Width, height));
            if (areas == null)
            {
                canvas.DrawPicture(frame);
                return;
            }
            foreach (var area in areas)
            {
                canvas.Save();
                canvas.ClipRect(area);
                if (clear is { } color)
                    canvas.Clear(color);
                canvas.DrawPicture(frame);
                canvas.Restore();
            }
        });
    }
}
