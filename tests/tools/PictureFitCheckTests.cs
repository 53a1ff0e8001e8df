/*
 * Draws discs on a view box of 128 and checks which sides PictureFitCheck reports as overdrawn.
 */
using Quillanor.Tools;
using SkiaSharp;

namespace Quillanor.Tests.Tools;

public sealed class PictureFitCheckTests
{
    [Theory]
    [InlineData(0, 0, 60, null)]
    [InlineData(0, 0, 64, null)]
    [InlineData(0, 0, 70, "left and right and above and below")]
    [InlineData(30, 0, 60, "right")]
    [InlineData(0, 20, 50, "below")]
    public void A_picture_that_draws_beyond_its_view_box_is_found(float right, float down, float radius, string? sides)
    {
        // A radius of 64 only touches the box and is allowed. With 70 the disc spans -6 to 134 and
        // leaves on all sides; moved right by 30, a radius of 60 ends at 154.
        var outside = PictureFitCheck.DrawnOutside(new Disc(new Vector2(64 + right, 64 + down), radius));

        // Only the sides before the bracket are compared; null, for a picture that fits, stays
        // null.
        Assert.Equal(sides, outside?.Split(" (")[0]);
    }

    /// <summary>A round picture on a view box of 128, which need not keep inside it.</summary>
    private sealed class Disc(Vector2 center, float radius) : Sprite
    {
        public override string Name => "disc";
        public override Vector2 Size => new(128);

        public override void Draw(SKCanvas canvas, Vector2 size)
        {
            using var paint = new SKPaint { Color = SKColors.Black, IsAntialias = true };
            canvas.DrawCircle(center.X, center.Y, radius, paint);
        }
    }
}
