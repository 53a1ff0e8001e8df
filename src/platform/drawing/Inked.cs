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
    public static SKRect Scan(SKImage image, out bool isOpaque)
    {
        var whole = SKRect.Create(image.Width, image.Height);
        isOpaque = false;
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
        var inked = new SKRect(left - 1, top - 1, right + 2, bottom + 2);
        inked.Intersect(whole);
        return inked;
    }
}
