using SkiaSharp;

namespace Quillanor.Tests.Platform;

/// <summary>
/// A picture that is opaque all over is copied rather than laid over what lies beneath, and must come out as it did
/// before: as the same picture with a notch cut from one corner, which is laid over pixel by pixel, does where the notch
/// is not.
/// </summary>
public sealed class OpaqueRasterTests
{
    private const int Capture = 540;

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, 0f)]
    [InlineData(1f, 0.3f)]
    [InlineData(0.6f, 0.3f)]
    public void An_opaque_picture_looks_as_one_that_is_not_faded_or_turned(float alpha, float turn)
    {
        using var opaque = Drawn(notched: false, alpha, turn);
        using var notched = Drawn(notched: true, alpha, turn);

        // The middle of the tile, well away from the notch.
        var (differing, scale) = (0, (float)Capture / Screen.Width);
        var middle = SKRectI.Round(new SKRect(175 * scale, (1920 - 1025) * scale, 325 * scale, (1920 - 875) * scale));
        for (var y = middle.Top; y < middle.Bottom; y++)
        {
            for (var x = middle.Left; x < middle.Right; x++)
                differing += opaque.GetPixel(x, y) == notched.GetPixel(x, y) ? 0 : 1;
        }
        Assert.Equal(0, differing);
        Assert.NotEqual(opaque.GetPixel(middle.MidX, middle.MidY), opaque.GetPixel(1, 1));

        // The notch, upright in the tile's top left corner, shows what lies beneath.
        if (turn == 0)
            Assert.Equal(SKColors.Crimson, notched.GetPixel(52, 412));
    }

    private static SKBitmap Drawn(bool notched, float alpha, float turn)
    {
        using var game = new Harness();
        var layer = BareElements.Overlay();
        layer.AddElement("beneath", Screen.Area, new Image { Sprite = new Tile(notched: false, SKColors.Crimson), KeepsProportions = false });
        var tile = layer.AddElement("tile", new(100, 800, 300, 300), new Image { Sprite = new Tile(notched, SKColors.Empty), Color = Color.White.WithAlpha(alpha) });
        tile.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn);
        using var picture = game.Capture(Capture);
        return SKBitmap.FromImage(picture);
    }

    /// <summary>A gradient, so that turning it samples pixels that differ; or one colour all over.</summary>
    private sealed class Tile(bool notched, SKColor plain) : Sprite
    {
        public override string Name => "tile";
        public override Vector2 Size => new(100, 100);

        public override void Draw(SKCanvas canvas, Vector2 size)
        {
            using var paint = new SKPaint { Color = plain == SKColors.Empty ? SKColors.White : plain };
            if (plain == SKColors.Empty)
            {
                paint.Shader = SKShader.CreateLinearGradient(
                    new SKPoint(0, 0), new SKPoint(size.X, size.Y), [SKColors.RoyalBlue, SKColors.Gold], SKShaderTileMode.Clamp);
            }
            canvas.DrawRect(SKRect.Create(size.X, size.Y), paint);
            if (notched)
                canvas.DrawRect(SKRect.Create(size.X / 20, size.Y / 20), new SKPaint { BlendMode = SKBlendMode.Clear });
        }
    }
}
