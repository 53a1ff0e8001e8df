using SkiaSharp;
using Topten.RichTextKit;

namespace Quillanor.Platform;

/// <summary>The two weights that ship with the game, so that text looks the same on every computer.</summary>
internal sealed class Typefaces : FontMapper
{
    public const int Regular = 600;
    public const int Bold = 800;

    private readonly SKTypeface _regular = Load("OpenSans-SemiBold.ttf");
    private readonly SKTypeface _bold = Load("OpenSans-ExtraBold.ttf");

    public static Typefaces Shipped { get; } = new();

    public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) =>
        style.FontWeight >= Bold ? _bold : _regular;

    private static SKTypeface Load(string file) => SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, "fonts", file))
        ?? throw new FileNotFoundException($"The typeface {file} is missing.");
}
