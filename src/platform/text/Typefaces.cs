using SkiaSharp;
using Topten.RichTextKit;

namespace Quillanor.Platform;

/// <summary>The two weights that ship with the game, so that text looks the same on every computer.</summary>
internal sealed class Typefaces : FontMapper, ICharacterMatcher
{
    public const int Regular = 600;
    public const int Bold = 800;

    private readonly SKTypeface _regular = Load("OpenSans-SemiBold.ttf");
    private readonly SKTypeface _bold = Load("OpenSans-ExtraBold.ttf");

    private Typefaces() => FontFallback.CharacterMatcher = this;

    public static Typefaces Shipped { get; } = new();

    public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) =>
        style.FontWeight >= Bold ? _bold : _regular;

    /// <summary>Searching the system's fonts for a missing character is slow, and a line break needs no glyph.</summary>
    public SKTypeface? MatchCharacter(
        string family, int weight, int width, SKFontStyleSlant slant, string[] bcp47, int character) =>
        character is '\n' or '\u2028' or '\u2029'
            ? null
            : SKFontManager.Default.MatchCharacter(family, weight, width, slant, bcp47, character);

    private static SKTypeface Load(string file) => SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, "fonts", file))
        ?? throw new FileNotFoundException($"The typeface {file} is missing.");
}
