/*
 * Makes the pixels that RasterCache keeps, either by drawing a sprite at its key's size or by
 * multiplying an untinted raster by a colour, and passes each snapshot to Raster.Scanned.
 */
using SkiaSharp;

namespace Quillanor.Platform;

/// <summary>Turns sprites into pixels.</summary>
internal static class Rasteriser
{
    public static Raster Draw(in RasterKey key)
    {
        using var surface = SKSurface.Create(new SKImageInfo(key.Width, key.Height));
        // The extra column lies past the end and supplies the middle's colour: an end of 10 in a
        // shape 100 wide, at 200 pixels, gives 21, leaving 158 columns to fill.
        var end = (int)MathF.Ceiling(key.Sprite.EndWidth(key.Shape) * key.Width / key.Shape.X) + 1;
        if (2 * end >= key.Width)
        {
            DrawColumns(surface.Canvas, key, 0, key.Width);
            return Raster.Scanned(surface.Snapshot());
        }

        // Shading every pixel of a large panel would take longer than a whole frame.
        DrawColumns(surface.Canvas, key, 0, end);
        DrawColumns(surface.Canvas, key, key.Width - end, key.Width);
        using var pixmap = surface.PeekPixels();
        var pixels = pixmap.GetPixelSpan<uint>();
        // Each row's middle must be one colour; the fill writes into the surface's own memory, so
        // the snapshot comes after.
        for (var start = 0; start < pixels.Length; start += key.Width)
            pixels.Slice(start + end, key.Width - 2 * end).Fill(pixels[start + end - 1]);
        return Raster.Scanned(surface.Snapshot());
    }

    /// <summary>
    /// The source image stays undisposed, as its untinted cache entry owns it.
    /// </summary>
    public static Raster Tint(SKImage image, SKColor tint)
    {
        using var surface = SKSurface.Create(image.Info);
        using var filter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
        using var paint = new SKPaint { ColorFilter = filter, BlendMode = SKBlendMode.Src };
        surface.Canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default, paint);
        return Raster.Scanned(surface.Snapshot());
    }

    private static void DrawColumns(SKCanvas canvas, in RasterKey key, int from, int to)
    {
        var saved = canvas.Save();
        // Clipped before scaling, because the columns are counted in device pixels.
        canvas.ClipRect(new SKRect(from, 0, to, key.Height));
        canvas.Scale(key.Width / key.Shape.X, key.Height / key.Shape.Y);
        key.Sprite.Draw(canvas, key.Shape);
        canvas.RestoreToCount(saved);
    }
}
