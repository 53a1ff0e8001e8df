using Quillanor.App;
using SkiaSharp;

namespace Quillanor.Tools;

/// <summary>
/// Finds items whose pictures draw outside their view box. The board shows a picture's view box a little smaller than
/// its cell, so whatever lies beyond it would be cut off at best, and at worst run into the neighbouring cell.
/// </summary>
public sealed class PictureFitCheck : IContentCheck
{
    /// <summary>Pixels of a picture drawn at its own size that may stray past the view box: the soft edge of a line.</summary>
    private const int Tolerance = 1;

    public IEnumerable<ContentProblem> Run(Content content)
    {
        foreach (var chain in Content.All<ResourceConfigBase>())
        {
            foreach (var (level, number) in chain.Levels.Select((level, index) => (level, index + 1)))
            {
                if (DrawnOutside(level.Sprite) is { } outside)
                {
                    yield return content.ProblemWith(
                        chain, $"the picture \"{level.Sprite.Name}\" of {chain.ResourceId}{number} draws {outside} of its view box");
                }
            }
        }
    }

    /// <summary>Which sides of its view box a picture draws beyond, or null if it keeps inside.</summary>
    public static string? DrawnOutside(Sprite sprite)
    {
        var drawn = DrawnArea(sprite);
        var box = SKRectI.Create(0, 0, (int)sprite.Size.X, (int)sprite.Size.Y);
        (bool Beyond, string Side)[] sides =
        [
            (drawn.Left < box.Left - Tolerance, "left"),
            (drawn.Right > box.Right + Tolerance, "right"),
            (drawn.Top < box.Top - Tolerance, "above"),
            (drawn.Bottom > box.Bottom + Tolerance, "below"),
        ];
        var beyond = sides.Where(side => side.Beyond).Select(side => side.Side).ToList();
        return beyond.Count == 0 ? null : $"{string.Join(" and ", beyond)} ({drawn} for {box.Width} x {box.Height})";
    }

    /// <summary>The pixels that a picture covers when it is drawn at its own size with room all round, in its own coordinates.</summary>
    public static SKRectI DrawnArea(Sprite sprite)
    {
        var (width, height) = ((int)sprite.Size.X, (int)sprite.Size.Y);
        using var surface = SKSurface.Create(new SKImageInfo(3 * width, 3 * height));
        surface.Canvas.Translate(width, height);
        sprite.Draw(surface.Canvas, sprite.Size);
        using var pixmap = surface.PeekPixels();
        var pixels = pixmap.GetPixelSpan<uint>();
        var (left, top, right, bottom) = (int.MaxValue, int.MaxValue, int.MinValue, int.MinValue);
        for (var y = 0; y < 3 * height; y++)
        {
            for (var x = 0; x < 3 * width; x++)
            {
                // Nearly clear pixels, such as the far end of a shadow's gradient, are not seen on a board.
                if (pixels[y * 3 * width + x] >> 24 < 16)
                    continue;
                (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x + 1), Math.Max(bottom, y + 1));
            }
        }

        return left > right ? SKRectI.Empty : new SKRectI(left - width, top - height, right - width, bottom - height);
    }
}
