using SkiaSharp;

namespace Quillanor.Platform;

/// <summary>
/// Pixels that the painter draws again and again, with where they are inked and what the painter remembers of drawing
/// them. A stroke looks all of that up on the raster itself, which costs less than finding it by the image in tables.
/// </summary>
internal sealed class Raster : IDisposable
{
    public Raster(SKImage image, SKRect inked) => (Image, Size, Inked) = (image, new SKSizeI(image.Width, image.Height), inked);

    public SKImage Image { get; }

    /// <summary>The size of the pixels, which is known without asking the image: asking costs more than a copy.</summary>
    public SKSizeI Size { get; }

    /// <summary>The rectangle of the pixels that holds all that drawing them can change (<see cref="Platform.Inked.Scan"/>).</summary>
    public SKRect Inked { get; }

    /// <summary>The poses made of it; none, until one is.</summary>
    internal Poses.OfRaster? Poses { get; set; }

    /// <summary>Where it was placed last in each of the two frames that <see cref="SlowMotion"/> compares.</summary>
    internal SlowMotion.Trail Trail;

    /// <summary>Pixels that were made and looked at where they are inked.</summary>
    public static Raster Scanned(SKImage image) => new(image, Platform.Inked.Scan(image));

    public void Dispose() => Image.Dispose();
}
