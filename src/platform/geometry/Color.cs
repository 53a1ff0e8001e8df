/*
 * Holds a colour as four floats, read from packed or written hex and turned into bytes for Skia.
 * Channels are not clamped when a colour is made, so Lerp with t beyond 0 to 1 can leave the range
 * until Quantized or ToSkia brings them back through ToByte.
 */
using System.Globalization;
using SkiaSharp;

namespace Quillanor.Platform;

/// <summary>A colour with straight alpha; every channel runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => default;

    public static Color FromRgb(uint rgb) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text is not ['#', .. { Length: 6 or 8 } digits] || !uint.TryParse(digits, NumberStyles.HexNumber, null, out var bits))
            return false;
        // Eight digits hold alpha in the lowest byte: "#FF000080" gives red from the upper 24 bits
        // and an alpha of 128 / 255.
        color = digits.Length == 6 ? FromRgb(bits) : FromRgb(bits >> 8).WithAlpha((bits & 255) / 255f);
        return true;
    }

    public static Color Lerp(Color a, Color b, float t) =>
        new(float.Lerp(a.R, b.R, t), float.Lerp(a.G, b.G, t), float.Lerp(a.B, b.B, t), float.Lerp(a.A, b.A, t));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>The nearest colour that has eight bits a channel.</summary>
    public Color Quantized() => new(ToByte(R) / 255f, ToByte(G) / 255f, ToByte(B) / 255f, ToByte(A) / 255f);

    public SKColor ToSkia() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>
    /// Halves round to the even number: 0.5 becomes 127.5, then 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)MathF.Round(Maths.Clamp01(channel) * 255);
}
