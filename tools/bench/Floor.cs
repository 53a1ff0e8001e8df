/*
 * Draws a fixed scene straight through Skia, and the time this takes is the unit that other
 * timings are divided by. Sprites, font and paints are made once with the object, so Draw costs
 * only the drawing. Stand draws it on its own surface before each piece of timed work.
 */
using SkiaSharp;

namespace Quillanor.Tools;

/// <summary>The yardstick: a bare Skia loop that draws 600 cached 40-pixel sprites and 60 outlined labels.</summary>
internal sealed class Floor : IDisposable
{
    private const int SpriteSize = 40;

    private readonly List<SKImage> _sprites = [.. Enumerable.Range(1, 8).Select(level => Rasterise($"items/flower_{level}"))];
    private readonly SKFont _font =
        new(SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, "fonts", "OpenSans-ExtraBold.ttf")), size: 18);
    private readonly SKPaint _outline = new() { IsAntialias = true, IsStroke = true, StrokeWidth = 4 };
    private readonly SKPaint _letters = new() { IsAntialias = true, Color = SKColors.White };

    public void Draw(SKCanvas canvas)
    {
        canvas.Clear(SKColors.DarkOliveGreen);
        // Twenty columns and thirty rows: the last sprite lands at 494, 899 and still fits on a
        // surface of 540 by 960.
        for (var i = 0; i < 600; i++)
            canvas.DrawImage(_sprites[i % _sprites.Count], i % 20 * 26, i / 20 * 31, SKSamplingOptions.Default);
        for (var i = 0; i < 60; i++)
        {
            var (text, x, y) = ($"Level {i}", 10 + i % 4 * 130, 40 + i / 4 * 62);
            // The outline comes first, so the white letters cover the inner half of its 4-pixel
            // stroke and leave 2 pixels around them.
            canvas.DrawText(text, x, y, SKTextAlign.Left, _font, _outline);
            canvas.DrawText(text, x, y, SKTextAlign.Left, _font, _letters);
        }
    }

    public void Dispose()
    {
        _sprites.ForEach(sprite => sprite.Dispose());
        _font.Dispose();
        _outline.Dispose();
        _letters.Dispose();
    }

    private static SKImage Rasterise(string pictureId)
    {
        using var surface = SKSurface.Create(new SKImageInfo(SpriteSize, SpriteSize));
        TestGame.ShippedContent.Pictures.Find(pictureId)!.Draw(surface.Canvas, new Vector2(SpriteSize));
        return surface.Snapshot();
    }
}
