using SkiaSharp;

namespace Quillanor.Platform;

/// <summary>
/// Pixels that the painter draws again and again, with where they are inked and what the painter remembers of drawing
/// them. A stroke looks all of that up on the raster itself, which costs less than finding it by the image in tables.
/// </summary>
internal sealed class Raster : IDisposable
{
    public Raster(SKImage image, SKRect inked, SKRectI core = default) =>
        (Image, Size, Inked, Core) = (image, new SKSizeI(image.Width, image.Height), inked, core);

    public SKImage Image { get; }

    /// <summary>The size of the pixels, which is known without asking the image: asking costs more than a copy.</summary>
    public SKSizeI Size { get; }

    /// <summary>The rectangle of the pixels that holds all that drawing them can change (<see cref="Platform.Inked.Scan"/>).</summary>
    public SKRect Inked { get; }

    /// <summary>A rectangle of its pixels that are wholly opaque, and hide all beneath them; or none.</summary>
    public SKRectI Core { get; }

    /// <summary>The poses made of it; none, until one is.</summary>
    internal Poses.OfRaster? Poses { get; set; }

    /// <summary>Where it was placed last in each of the two frames that <see cref="SlowMotion"/> compares.</summary>
    internal SlowMotion.Trail Trail;

    /// <summary>
    /// Pixels that were made, and looked at where they are inked. Pixels that are opaque all over are marked so, and then
    /// they are copied over what lies beneath instead of being laid over it pixel by pixel, which gives the same pixels
    /// in a fraction of the time: a screen's background is as large as the screen.
    /// </summary>
    public static Raster Scanned(SKImage image)
    {
        var inked = Platform.Inked.Scan(image, out var isOpaque, out var core);
        return new Raster(isOpaque && AsOpaque(image) is { } opaque ? opaque : image, inked, core);
    }

    /// <summary>A copy of the pixels that is marked opaque, for which the pixels themselves are given back.</summary>
    private static SKImage? AsOpaque(SKImage image)
    {
        using var pixmap = image.PeekPixels();
        var opaque = SKImage.FromPixelCopy(pixmap.Info.WithAlphaType(SKAlphaType.Opaque), pixmap.GetPixels(), pixmap.RowBytes);
        if (opaque != null)
            image.Dispose();
        return opaque;
    }

    public void Dispose() => Image.Dispose();
}
