using System.CommandLine;
using SkiaSharp;

namespace Quillanor.Tools;

/// <summary>
/// Draws some screens through the graphics card's path, offscreen, and compares them with the processor's pixels.
/// </summary>
/// <remarks>
/// The two paths cannot agree pixel for pixel: the card's rasteriser smooths the edges of shapes by coverage of its
/// own, and it samples a stretched picture with its own rounding. Both give a shade or two here and there, and some
/// more on the edges of shapes, which lie alone or in lines one pixel wide. What is drawn in the wrong place, with the
/// wrong colour, left out or left over changes whole blocks of pixels. So the pictures are compared in blocks of 8 x 8
/// pixels: a block is unlike where its pixels differ by more than <see cref="BlockLevels"/> levels of a channel on
/// average, which a smoothed edge through it never reaches; a screen may have no unlike block at all, and no more than
/// <see cref="MostOffPixels"/> of its pixels may differ by more than <see cref="PixelLevels"/> levels. That the
/// tolerance still sees a fault is shown on each screen: the card's picture moved by one pixel must fail.
/// </remarks>
internal static class RenderersCommand
{
    private const int Block = 8;
    private const int BlockLevels = 6;
    private const int PixelLevels = 24;
    private const double MostOffPixels = 0.005;

    /// <summary>The consent, the board, the map, the shop, a popup, and a screen in German.</summary>
    private static readonly (string Shot, string Language)[] Screens =
    [
        ("popup-legal", "en"), ("screen-merge", "en"), ("screen-main", "en"), ("shop-gems", "en"), ("popup-settings", "en"),
        ("popup-legal", "de"), ("popup-settings", "de"),
    ];

    public static Command Create()
    {
        var width = new Option<int>("--width") { Description = "The width in pixels.", DefaultValueFactory = _ => 540 };
        var pictures = new Option<string?>("--pictures") { Description = "A folder for both pictures of each screen and their difference." };
        var command = new Command("renderers",
            "Draws the consent, the board, the map, the shop, a popup and German through the graphics card, offscreen, and compares each with the processor's picture.")
        {
            width, pictures,
        };
        command.SetAction(parsed => Run(parsed.GetRequiredValue(width), parsed.GetValue(pictures)));
        return command;
    }

    private static int Run(int width, string? pictures)
    {
        OffscreenGl gl;
        try
        {
            gl = new OffscreenGl();
        }
        catch (InvalidOperationException error)
        {
            Console.Error.WriteLine($"renderers: {error.Message}");
            return 1;
        }

        using (gl)
        {
            Console.WriteLine($"The graphics card's path on {gl.Name}, beside the processor's, at {width} pixels wide.");
            Console.WriteLine($"A screen fails with any block of {Block} x {Block} pixels off by more than {BlockLevels} levels on average, or more than {MostOffPixels:P1} of its pixels off by more than {PixelLevels}.");
            Console.WriteLine("| screen                  | blocks off | pixels off | most off | moved a pixel: blocks off |");
            Console.WriteLine("|-------------------------|------------|------------|----------|---------------------------|");
            var failed = 0;
            foreach (var (name, language) in Screens)
            {
                var shot = ShotsCommand.All.Single(shot => shot.Name == name);
                using var game = shot.Arrange(new HarnessOptions { Language = language });
                using var processor = game.Capture(width);
                using var card = CaptureOnCard(game, gl, width);
                var (blocks, pixels, most) = Compare(processor, card);
                using var moved = Moved(card);
                var (movedBlocks, movedPixels, _) = Compare(processor, moved);
                var verdict = !IsLike(blocks, pixels, processor) ? " FAILED"
                    : IsLike(movedBlocks, movedPixels, processor) ? " FAILED: the tolerance does not see a pixel's move here" : "";
                failed += verdict == "" ? 0 : 1;
                Console.WriteLine($"| {language}/{name,-20} | {blocks,10} | {pixels,10} | {most,8} | {movedBlocks,25} |{verdict}");
                if (pictures != null)
                    Save(pictures, $"{language}-{name}", processor, card);
            }
            return failed == 0 ? 0 : 1;
        }
    }

    private static bool IsLike(int blocks, int pixels, SKImage picture) =>
        blocks == 0 && pixels <= MostOffPixels * picture.Width * picture.Height;

    /// <summary>The picture one pixel to the right, as though something had placed the whole screen wrongly.</summary>
    private static SKImage Moved(SKImage picture)
    {
        using var surface = SKSurface.Create(new SKImageInfo(picture.Width, picture.Height));
        surface.Canvas.DrawImage(picture, 0, 0, SKSamplingOptions.Default);
        surface.Canvas.DrawImage(picture, 1, 0, SKSamplingOptions.Default);
        return surface.Snapshot();
    }

    /// <summary>Draws the game as the window does on the graphics card: the frame recorded, compared, and played whole.</summary>
    private static SKImage CaptureOnCard(TestGame game, OffscreenGl gl, int width)
    {
        var viewport = new Viewport(width, MathF.Round(width * Screen.Height / Screen.Width));
        using var surface = gl.Surface(width, (int)viewport.Height);
        using var renderer = new Renderer();
        game.Runtime.MakeCurrent();
        Layout.RebuildPending();

        // The second drawing finds everything at rest, and so is the sharp one.
        renderer.DrawIfChanged(surface.Canvas, viewport, isBlank: true);
        renderer.DrawIfChanged(surface.Canvas, viewport, isBlank: false);
        surface.Flush();
        var pixels = new SKBitmap(new SKImageInfo(width, (int)viewport.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        if (!surface.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0))
            throw new InvalidOperationException("the graphics card's pixels cannot be read");
        return SKImage.FromBitmap(pixels);
    }

    /// <summary>Blocks that are unlike, pixels that are off, and the largest difference of a channel.</summary>
    private static (int Blocks, int Pixels, int Most) Compare(SKImage expected, SKImage actual)
    {
        using var a = SKBitmap.FromImage(expected);
        using var b = SKBitmap.FromImage(actual);
        var (blocks, pixels, most) = (0, 0, 0);
        Span<long> sums = stackalloc long[4];
        for (var top = 0; top < a.Height; top += Block)
        {
            for (var left = 0; left < a.Width; left += Block)
            {
                sums.Clear();
                var count = 0;
                for (var y = top; y < Math.Min(top + Block, a.Height); y++)
                {
                    for (var x = left; x < Math.Min(left + Block, a.Width); x++, count++)
                    {
                        var (p, q) = (a.GetPixel(x, y), b.GetPixel(x, y));
                        int[] off = [Math.Abs(p.Red - q.Red), Math.Abs(p.Green - q.Green), Math.Abs(p.Blue - q.Blue), Math.Abs(p.Alpha - q.Alpha)];
                        for (var c = 0; c < 4; c++)
                            sums[c] += off[c];
                        var largest = off.Max();
                        most = Math.Max(most, largest);
                        pixels += largest > PixelLevels ? 1 : 0;
                    }
                }
                foreach (var sum in sums)
                {
                    if (sum > BlockLevels * count)
                    {
                        blocks++;
                        break;
                    }
                }
            }
        }
        return (blocks, pixels, most);
    }

    private static void Save(string folder, string name, SKImage processor, SKImage card)
    {
        Directory.CreateDirectory(folder);
        using var a = SKBitmap.FromImage(processor);
        using var b = SKBitmap.FromImage(card);
        using var difference = new SKBitmap(a.Width, a.Height);
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                var (p, q) = (a.GetPixel(x, y), b.GetPixel(x, y));
                var off = (byte)Math.Min(255, 8 * Math.Max(Math.Abs(p.Red - q.Red), Math.Max(Math.Abs(p.Green - q.Green), Math.Abs(p.Blue - q.Blue))));
                difference.SetPixel(x, y, new SKColor(off, off, off));
            }
        }
        foreach (var (suffix, image) in new[] { ("cpu", processor), ("gpu", card), ("difference", SKImage.FromBitmap(difference)) })
        {
            using var png = image.Encode();
            File.WriteAllBytes(Path.Combine(folder, $"{name}-{suffix}.png"), png.ToArray());
        }
    }
}
