using SkiaSharp;

namespace Quillanor.Platform;

/// <summary>
/// Where rasters have pixels that are not wholly transparent. Mist, a character's limb or an icon leave much of their
/// rectangle empty, and a stroke that moves changes only the pixels that it inks: what lies outside them need not be
/// drawn again.
/// </summary>
internal static class Inked
{
    /// <summary>
    /// The rectangle of a raster's pixels that holds all that drawing it can change: its inked pixels and one more all
    /// round, which smoothing draws on when it is stretched. All of it, where the pixels cannot be read.
    /// </summary>
    /// <param name="isOpaque">Whether every pixel is wholly opaque.</param>
    /// <param name="core">A rectangle of wholly opaque pixels about the middle, or none (<see cref="Core"/>).</param>
    public static SKRect Scan(SKImage image, out bool isOpaque, out SKRectI core)
    {
        var whole = SKRect.Create(image.Width, image.Height);
        (isOpaque, core) = (false, SKRectI.Empty);
        using var pixmap = image.PeekPixels();
        if (pixmap is not { AlphaType: SKAlphaType.Premul, ColorType: SKColorType.Bgra8888 or SKColorType.Rgba8888 })
            return whole;

        // Premultiplied, a pixel with nothing to show is zero in all four channels.
        var (width, height, stride) = (pixmap.Width, pixmap.Height, pixmap.RowBytes / 4);
        var pixels = pixmap.GetPixelSpan<uint>();
        var (top, bottom, left, right) = (-1, -1, width, -1);
        isOpaque = true;
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * stride, width);

            // Alpha is the highest byte in both orders of the channels.
            isOpaque = isOpaque && !row.ContainsAnyInRange(0u, 0xFEFF_FFFFu);
            var first = row.IndexOfAnyExcept(0u);
            if (first < 0)
                continue;
            (top, bottom) = (top < 0 ? y : top, y);
            (left, right) = (Math.Min(left, first), Math.Max(right, row.LastIndexOfAnyExcept(0u)));
        }
        if (top < 0)
            return SKRect.Empty;
        core = isOpaque ? SKRectI.Create(width, height) : Core(pixels, width, height, stride);
        var inked = new SKRect(left - 1, top - 1, right + 2, bottom + 2);
        inked.Intersect(whole);
        return inked;
    }

    /// <summary>
    /// A large rectangle of wholly opaque pixels about the middle of a raster: grown from the middle row, a row up and a
    /// row down at a time, as wide as all its rows are opaque on both sides of the middle column. A panel's rounded
    /// corners narrow it only in the rows that they reach, so those are left out. None, if the middle is not opaque.
    /// </summary>
    private static SKRectI Core(ReadOnlySpan<uint> pixels, int width, int height, int stride)
    {
        var (x, y) = (width / 2, height / 2);
        if (!IsOpaque(pixels[y * stride + x]))
            return SKRectI.Empty;
        var (left, right, top, bottom) = (0, width, y, y + 1);
        Narrow(pixels.Slice(y * stride, width), x, ref left, ref right);
        var best = new SKRectI(left, top, right, bottom);
        for (var (up, down) = (true, true); up || down;)
        {
            up = up && top > 0 && IsOpaque(pixels[(top - 1) * stride + x]);
            if (up)
                Narrow(pixels.Slice(--top * stride, width), x, ref left, ref right);
            down = down && bottom < height && IsOpaque(pixels[bottom * stride + x]);
            if (down)
                Narrow(pixels.Slice(bottom++ * stride, width), x, ref left, ref right);
            if ((long)(right - left) * (bottom - top) > (long)best.Width * best.Height)
                best = new SKRectI(left, top, right, bottom);
        }
        return best;
    }

    /// <summary>Narrows a run of columns to those of a row that are opaque on both sides of a middle column.</summary>
    private static void Narrow(ReadOnlySpan<uint> row, int middle, ref int left, ref int right)
    {
        var (from, to) = (middle, middle + 1);
        while (from > left && IsOpaque(row[from - 1]))
            from--;
        while (to < right && IsOpaque(row[to]))
            to++;
        (left, right) = (from, to);
    }

    private static bool IsOpaque(uint pixel) => pixel >= 0xFF00_0000u;
}
