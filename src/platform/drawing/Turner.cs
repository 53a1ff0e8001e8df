using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using SkiaSharp;

namespace Quillanor.Platform;

/// <summary>
/// Draws a raster turned, smoothly, into pixels of its own. Skia samples a turned raster four times as slowly as one that
/// is only stretched, and slowly turning rays are drawn anew in every frame; this does it eight pixels at a time where
/// the processor can, and a pixel at a time where it cannot, in a third of Skia's time or half of it. The pixels come
/// within a few levels of Skia's.
/// </summary>
internal static class Turner
{
    /// <summary>Sixteen bits of fraction.</summary>
    private const int One = 1 << 16;

    /// <summary>
    /// Draws the raster through a placement into pixels that stand for an area of device pixels, all of which it sets:
    /// transparent where the raster does not reach. It cannot where the raster's pixels cannot be read, or those drawn
    /// into are not of its kind, or the placement has no inverse.
    /// </summary>
    /// <param name="placement">From the raster's pixels to device pixels.</param>
    /// <param name="into">Pixels of the area's size.</param>
    public static bool Turn(SKImage source, in SKMatrix placement, SKRectI area, SKBitmap into)
    {
        if (area.IsEmpty || into.Width != area.Width || into.Height != area.Height || !placement.TryInvert(out var inverse))
            return false;
        using var pixmap = source.PeekPixels();
        if (pixmap is not { AlphaType: SKAlphaType.Premul, ColorType: SKColorType.Bgra8888 or SKColorType.Rgba8888 }
            || into.ColorType != pixmap.ColorType || into.AlphaType != SKAlphaType.Premul)
            return false;

        var from = new Source(pixmap.GetPixelSpan<uint>(), pixmap.Width, pixmap.Height, pixmap.RowBytes / 4);
        var to = MemoryMarshal.Cast<byte, uint>(into.GetPixelSpan());
        var stride = into.RowBytes / 4;
        var step = new Step(Fixed(inverse.ScaleX), Fixed(inverse.SkewY));
        Fetch(from, inverse.MapRect(new SKRect(area.Left, area.Top, area.Right, area.Bottom)));
        for (var y = 0; y < area.Height; y++)
        {
            // The middle of the row's first pixel, in the raster.
            var (x, down) = (area.Left + 0.5f, area.Top + y + 0.5f);
            var u = Fixed(inverse.ScaleX * x + inverse.SkewX * down + inverse.TransX);
            var v = Fixed(inverse.SkewY * x + inverse.ScaleY * down + inverse.TransY);
            Row(from, to.Slice(y * stride, area.Width), u, v, step);
        }
        into.NotifyPixelsChanged();
        return true;
    }

    /// <summary>
    /// Reads the raster's rows where the area samples them, a cache line at a time. Turned, the samples run across its
    /// rows, and a raster that the frame's other drawing has pushed out of the cache would be fetched line by line as
    /// they come to each: read along its rows first, it streams in at a fraction of that.
    /// </summary>
    private static void Fetch(in Source from, SKRect sampled)
    {
        const int Line = 16;
        var (left, right) = (Math.Max((int)sampled.Left - 1, 0), Math.Min((int)sampled.Right + 1, from.Width));
        var (top, bottom) = (Math.Max((int)sampled.Top - 1, 0), Math.Min((int)sampled.Bottom + 1, from.Height));
        var sum = 0u;
        for (var y = top; y < bottom; y++)
        {
            var row = from.Pixels.Slice(y * from.Stride, from.Width);
            for (var x = left; x < right; x += Line)
                sum |= row[x];
        }
        Fetched = sum;
    }

    /// <summary>What <see cref="Fetch"/> read, kept so that the reading is not left out.</summary>
    private static uint Fetched { get; set; }

    private static int Fixed(float value) => (int)MathF.Round(value * One);

    private readonly ref struct Source(ReadOnlySpan<uint> pixels, int width, int height, int stride)
    {
        public readonly ReadOnlySpan<uint> Pixels = pixels;
        public readonly int Width = width, Height = height, Stride = stride;
    }

    private readonly record struct Step(int U, int V);

    /// <summary>A row of pixels, whose first samples the raster at (u, v), with sixteen bits of fraction.</summary>
    private static void Row(in Source from, Span<uint> row, int u, int v, Step step)
    {
        var x = 0;
        if (Vector256.IsHardwareAccelerated)
        {
            var lanes = Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7);
            var (us, vs) = (Vector256.Create(u) + lanes * step.U, Vector256.Create(v) + lanes * step.V);
            var (stepU, stepV) = (Vector256.Create(step.U * 8), Vector256.Create(step.V * 8));
            for (; x + 8 <= row.Length; x += 8, us += stepU, vs += stepV)
                EightPixels(from, us, vs).AsUInt32().CopyTo(row[x..]);
            (u, v) = (u + x * step.U, v + x * step.V);
        }
        for (; x < row.Length; x++, u += step.U, v += step.V)
            row[x] = Pixel(from, u, v);
    }

    /// <summary>
    /// One pixel: the four nearest to the sample, weighed by how near. A sample that falls outside the raster is
    /// transparent, as Skia leaves what lies outside a raster it draws; one near its edge takes the edge's pixels.
    /// </summary>
    private static uint Pixel(in Source from, int u, int v)
    {
        if ((uint)u >= (uint)(from.Width << 16) || (uint)v >= (uint)(from.Height << 16))
            return 0;
        var (su, sv) = (u - One / 2, v - One / 2);
        var (x0, y0) = (su >> 16, sv >> 16);
        var (fx, fy) = ((uint)(su >> 8) & 0xFF, (uint)(sv >> 8) & 0xFF);
        var (x1, y1) = (Math.Min(x0 + 1, from.Width - 1), Math.Min(y0 + 1, from.Height - 1));
        (x0, y0) = (Math.Max(x0, 0), Math.Max(y0, 0));
        ref var pixels = ref MemoryMarshal.GetReference(from.Pixels);
        var (top, bottom) = (y0 * from.Stride, y1 * from.Stride);
        var (p00, p01) = (Unsafe.Add(ref pixels, top + x0), Unsafe.Add(ref pixels, top + x1));
        var (p10, p11) = (Unsafe.Add(ref pixels, bottom + x0), Unsafe.Add(ref pixels, bottom + x1));

        // Weights out of 256, two channels at a time: a channel times a weight, summed, fits in sixteen bits.
        var w11 = fx * fy;
        var (w01, w10) = (((fx << 8) - w11) >> 8, ((fy << 8) - w11) >> 8);
        var w00 = (One - (fx << 8) - (fy << 8) + w11) >> 8;
        w11 >>= 8;
        const uint Pair = 0x00FF_00FF, Half = 0x0080_0080;
        var redBlue = (p00 & Pair) * w00 + (p01 & Pair) * w01 + (p10 & Pair) * w10 + (p11 & Pair) * w11 + Half;
        var alphaGreen = ((p00 >> 8) & Pair) * w00 + ((p01 >> 8) & Pair) * w01 + ((p10 >> 8) & Pair) * w10
            + ((p11 >> 8) & Pair) * w11 + Half;
        return ((redBlue >> 8) & Pair) | (alphaGreen & ~Pair);
    }

    /// <summary>Eight pixels side by side, as <see cref="Pixel"/> makes one.</summary>
    private static Vector256<int> EightPixels(in Source from, Vector256<int> u, Vector256<int> v)
    {
        var inside = Vector256.GreaterThanOrEqual(u, Vector256<int>.Zero) & Vector256.LessThan(u, Vector256.Create(from.Width << 16))
            & Vector256.GreaterThanOrEqual(v, Vector256<int>.Zero) & Vector256.LessThan(v, Vector256.Create(from.Height << 16));
        if (inside == Vector256<int>.Zero)
            return Vector256<int>.Zero;

        var (su, sv) = (u - Vector256.Create(One / 2), v - Vector256.Create(One / 2));
        var (last, bottomRow) = (Vector256.Create(from.Width - 1), Vector256.Create(from.Height - 1));
        var (x0, y0) = (Vector256.ShiftRightArithmetic(su, 16), Vector256.ShiftRightArithmetic(sv, 16));
        var (fx, fy) = (Vector256.ShiftRightArithmetic(su, 8) & Vector256.Create(0xFF), Vector256.ShiftRightArithmetic(sv, 8) & Vector256.Create(0xFF));

        // Lanes outside the raster are clamped too, so that every pixel read lies within it.
        var x1 = Vector256.Clamp(x0 + Vector256<int>.One, Vector256<int>.Zero, last);
        var y1 = Vector256.Clamp(y0 + Vector256<int>.One, Vector256<int>.Zero, bottomRow);
        (x0, y0) = (Vector256.Clamp(x0, Vector256<int>.Zero, last), Vector256.Clamp(y0, Vector256<int>.Zero, bottomRow));
        var stride = Vector256.Create(from.Stride);
        var (top, bottom) = (y0 * stride, y1 * stride);
        ref var pixels = ref MemoryMarshal.GetReference(from.Pixels);
        var p00 = Gather(ref pixels, top + x0);
        var p01 = Gather(ref pixels, top + x1);
        var p10 = Gather(ref pixels, bottom + x0);
        var p11 = Gather(ref pixels, bottom + x1);

        // Between a raster's strokes, as between rays, all four are mostly transparent.
        if ((p00 | p01 | p10 | p11) == Vector256<int>.Zero)
            return Vector256<int>.Zero;

        var w11 = fx * fy;
        var (fx8, fy8) = (Vector256.ShiftLeft(fx, 8), Vector256.ShiftLeft(fy, 8));
        var w01 = Vector256.ShiftRightLogical(fx8 - w11, 8);
        var w10 = Vector256.ShiftRightLogical(fy8 - w11, 8);
        var w00 = Vector256.ShiftRightLogical(Vector256.Create(One) - fx8 - fy8 + w11, 8);
        w11 = Vector256.ShiftRightLogical(w11, 8);
        var (pair, half) = (Vector256.Create(0x00FF_00FF), Vector256.Create(0x0080_0080));
        var redBlue = (p00 & pair) * w00 + (p01 & pair) * w01 + (p10 & pair) * w10 + (p11 & pair) * w11 + half;
        var alphaGreen = (Vector256.ShiftRightLogical(p00, 8) & pair) * w00 + (Vector256.ShiftRightLogical(p01, 8) & pair) * w01
            + (Vector256.ShiftRightLogical(p10, 8) & pair) * w10 + (Vector256.ShiftRightLogical(p11, 8) & pair) * w11 + half;
        return ((Vector256.ShiftRightLogical(redBlue, 8) & pair) | (alphaGreen & ~pair)) & inside;
    }

    private static Vector256<int> Gather(ref uint pixels, Vector256<int> at) => Vector256.Create(
        Unsafe.Add(ref pixels, at.GetElement(0)), Unsafe.Add(ref pixels, at.GetElement(1)),
        Unsafe.Add(ref pixels, at.GetElement(2)), Unsafe.Add(ref pixels, at.GetElement(3)),
        Unsafe.Add(ref pixels, at.GetElement(4)), Unsafe.Add(ref pixels, at.GetElement(5)),
        Unsafe.Add(ref pixels, at.GetElement(6)), Unsafe.Add(ref pixels, at.GetElement(7))).AsInt32();
}
