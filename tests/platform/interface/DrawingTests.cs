/*
 * Checks what images, frames, masks, groups and labels look like or report, and how rich text is
 * split into spans. The drawing tests place red elements on the canvas, capture a picture and read
 * single points through RedAt, which turns them into a short pattern to compare. The label and
 * rich text tests need no picture and ask the objects themselves.
 */
using SkiaSharp;

namespace Quillanor.Tests.Platform;

public sealed class DrawingTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0);

    private readonly Harness _game = new();
    private readonly SceneObject _canvas = BareElements.Overlay();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Each pattern gives the upper two quarters, then the lower two. Horizontal filling starts at
    /// the left and vertical at the bottom. Radial filling runs clockwise from the top: 0.25 fills
    /// the upper right quarter, and 0.75 adds the lower right and the lower left.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0.5f, "#. / #.")]
    [InlineData(FillMethod.Vertical, 0.5f, ".. / ##")]
    [InlineData(FillMethod.Radial, 0.25f, ".# / ..")]
    [InlineData(FillMethod.Radial, 0.75f, ".# / ##")]
    public void An_image_is_filled_as_far_as_it_is_told(FillMethod method, float amount, string quarters)
    {
        var image = new Image { IsSolid = true, Color = Red, FillMethod = method, FillAmount = amount };
        _canvas.AddElement("image", new(0, 0, 400, 400), image);

        Assert.Equal(quarters, $"{RedAt((100, 300), (300, 300))} / {RedAt((100, 100), (300, 100))}");
    }

    [Fact]
    public void A_nine_slice_frame_keeps_its_border_at_any_size()
    {
        _canvas.AddElement("frame", new(0, 0, 800, 400), new Image { Sprite = new NineSliceSprite(new RedBorder(), 20) });

        // The border stays 20 wide although the sprite of 100 is stretched to 800 by 400: 10 from
        // an edge is red, 30 is not.
        Assert.Equal("#..#", RedAt((10, 200), (30, 200), (770, 200), (790, 200)));
        Assert.Equal("#..#", RedAt((400, 10), (400, 30), (400, 370), (400, 390)));
    }

    [Fact]
    public void A_mask_cuts_its_children_and_a_faded_group_hides_them()
    {
        var group = new AlphaGroup();
        _canvas.AddElement("window", new(0, 0, 200, 200), new Mask(), group)
            .AddElement("wide", new(0, 0, 400, 200), new Image { IsSolid = true, Color = Red });
        Assert.Equal("#.", RedAt((100, 100), (300, 100)));

        group.Alpha = 0;
        Assert.Equal(".", RedAt((100, 100)));
    }

    [Fact]
    public void A_label_shrinks_to_fit_and_tells_when_even_that_is_not_enough()
    {
        var label = new Label { Text = "Quillanor", FontSize = 80 };
        var rect = _canvas.AddElement("label", new(0, 0, 200, 100), label).Rect!;
        // The text at its full size is wider than the rectangle, so no overflow means that it was
        // shrunk.
        Assert.True(label.PreferredLength(Axis.Horizontal) > rect.Width);
        Assert.False(label.Overflows);

        rect.Size = new Vector2(60, 100);
        Assert.True(label.Overflows);
    }

    /// <summary>
    /// A "&lt;" that opens no tag stays text, and so does the unknown &lt;i&gt;, which still takes
    /// the link around it.
    /// </summary>
    [Fact]
    public void Rich_text_reads_its_own_tags_and_leaves_all_others_as_text() => Assert.Equal(
        [new TextSpan("1 < 2 "), new("a", IsBold: true, Color: Red), new("<i>", Link: "terms.html"), new("!")],
        RichText.Parse("""1 < 2 <b><color=#FF0000>a</color></b><link="terms.html"><i></link>!"""));

    /// <summary>A "#" for each screen point that is red, and a "." for each that is not.</summary>
    private string RedAt(params (int X, int Y)[] points)
    {
        // At the screen's full width one pixel stands for one screen unit, so points need no
        // scaling.
        using var picture = _game.Capture(width: (int)Screen.Width);
        using var pixels = SKBitmap.FromImage(picture);
        // Screen points count upwards from the bottom and pixel rows downwards from the top. Y
        // must be at least 1, as 0 would give the row just past the last.
        return string.Concat(points.Select(at => pixels.GetPixel(at.X, pixels.Height - at.Y) == SKColors.Red ? '#' : '.'));
    }

    /// <summary>A square with a border a fifth as wide as itself.</summary>
    private sealed class RedBorder : Sprite
    {
        public override string Name => "border";
        public override Vector2 Size => new(100);

        public override void Draw(SKCanvas canvas, Vector2 size)
        {
            // The stroke is centred on the edge, so of its width of 0.4 only half, 0.2 of the
            // size, falls inside.
            using var pen = new SKPaint { Color = SKColors.Red, IsStroke = true, StrokeWidth = size.X * 0.4f };
            canvas.DrawRect(0, 0, size.X, size.Y, pen);
        }
    }
}
