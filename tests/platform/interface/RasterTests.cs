/*
 * Compares pictures drawn by a short cut with ones drawn the plain way, and checks whether hidden
 * things are drawn at all. Whole serves both ends: wrapped around a panel it keeps the renderer
 * from seeing what kind of sprite it is, and it records whether Draw was called. Pixels captures a
 * game and returns the raw bytes, so two pictures can be compared value by value.
 */
using Quillanor.App;
using SkiaSharp;

namespace Quillanor.Tests.Platform;

/// <summary>The short cuts that make drawing fast must leave the picture as it is.</summary>
public sealed class RasterTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0);

    private readonly Harness _game = new();
    private readonly SceneObject _canvas = BareElements.Overlay();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_panel_whose_middle_is_copied_looks_like_one_that_is_shaded_whole()
    {
        foreach (var skin in new[] { Skin.Frame, Skin.Green, Skin.Counter })
        {
            var image = new Image { Sprite = skin };
            var panel = _canvas.AddElement("panel", new(40, 40, 900, 300), image);
            var copied = Pixels();
            // The same element gets the wrapped sprite, so place and size stay equal and only the
            // way of drawing differs.
            image.Sprite = new Whole(skin);

            // Rounding may shift a colour value by up to 2 of 255.
            Assert.InRange(copied.Zip(Pixels(), (a, b) => Math.Abs(a - b)).Max(), 0, 2);
            panel.DestroyNow();
        }
    }

    [Fact]
    public void Images_of_one_sprite_each_have_their_own_tint()
    {
        Color[] tints = [Red, Color.White, new(0, 0, 1)];
        foreach (var (index, tint) in tints.Index())
            _canvas.AddElement("swatch", new(200 * index, 0, 200, 200), new Image { Sprite = Skin.Plain, Color = tint });

        using var picture = _game.Capture();
        using var pixels = SKBitmap.FromImage(picture);
        // The picture is half the screen's size, so swatches 200 wide are 100 pixels apart, and
        // row 910 runs through their middle.
        Assert.Equal(tints.Select(tint => tint.ToSkia()), tints.Select((_, i) => pixels.GetPixel(50 + 100 * i, 910)));
    }

    /// <summary>
    /// The cover reaches from 0 to 400. A thing at 100 ends at 200 and is hidden whole; one at 350
    /// ends at 450 and must be drawn.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 100, false)]
    [InlineData(1, 0.5f, 100, true)] // The cover is faded.
    [InlineData(-1, 1, 100, true)] // It lies below.
    [InlineData(1, 1, 350, true)] // The thing sticks out.
    public void A_cover_spares_only_the_drawing_of_what_it_hides(int sortOrder, float alpha, float thingX, bool isDrawn)
    {
        var thing = new Whole(Skin.Plain);
        _canvas.AddElement("thing", new(thingX, 100, 100, 100), new Image { Sprite = thing });
        BareElements.Overlay(sortOrder)
            .AddElement("group", Screen.Area, new AlphaGroup { Alpha = alpha })
            .AddElement("cover", new(0, 0, 400, 400), new Image { IsSolid = true, Color = Red }, new Cover());

        _game.Capture().Dispose();

        Assert.Equal(isDrawn, thing.WasDrawn);
    }

    /// <summary>
    /// The background is the larger cover but lies beneath the thing, so it cannot hide it. The
    /// smaller panel above must still count as a cover.
    /// </summary>
    [Theory]
    [InlineData(100, false)]
    [InlineData(350, true)] // The thing sticks out of the panel.
    public void A_panel_hides_what_lies_on_a_screen_beneath_it_though_that_screen_has_a_larger_cover(float thingX, bool isDrawn)
    {
        var screen = BareElements.Overlay(sortOrder: 1);
        screen.AddElement("background", Screen.Area, new Image { IsSolid = true, Color = Red }, new Cover());
        var thing = new Whole(Skin.Plain);
        screen.AddElement("thing", new(thingX, 100, 100, 100), new Image { Sprite = thing });
        BareElements.Overlay(sortOrder: 2)
            .AddElement("panel", new(0, 0, 400, 400), new Image { IsSolid = true, Color = Red }, new Cover());

        _game.Capture().Dispose();

        Assert.Equal(isDrawn, thing.WasDrawn);
    }

    [Fact]
    public void A_game_that_works_ahead_settles_on_the_same_picture()
    {
        using var plain = ZoomedIn(worksAhead: false);
        var expected = Pixels(plain);
        using var ahead = ZoomedIn(worksAhead: true);

        // Work done ahead may not be finished at the first capture, so new pictures are taken
        // until one matches exactly or 30 seconds have passed.
        Assert.True(SpinWait.SpinUntil(() => Pixels(ahead).SequenceEqual(expected), TimeSpan.FromSeconds(30)));

        static TestGame ZoomedIn(bool worksAhead)
        {
            var game = TestGame.OnMap(new HarnessOptions { WorksAhead = worksAhead }).WithoutBubbles();
            // A picture is captured before zooming, so the game has already drawn itself at the
            // old scale when the wheel turns.
            game.Capture().Dispose();
            game.TurnWheel(Screen.Center, 3);
            game.Run(2);
            return game;
        }
    }

    /// <summary>
    /// Without an argument the test's own game is captured. The bytes are a copy and outlive the
    /// bitmap disposed of here.
    /// </summary>
    private byte[] Pixels(Harness? game = null)
    {
        using var picture = (game ?? _game).Capture();
        using var pixels = SKBitmap.FromImage(picture);
        return pixels.Bytes;
    }

    /// <summary>A panel that does not tell where its ends are.</summary>
    private sealed class Whole(Sprite panel) : Sprite
    {
        public override string Name => panel.Name;
        public override Vector2 Size => panel.Size;
        public override bool Stretches => true;
        /// <summary>
        /// Once set this stays true, so each case needs a new instance.
        /// </summary>
        public bool WasDrawn { get; private set; }

        public override void Draw(SKCanvas canvas, Vector2 size)
        {
            WasDrawn = true;
            panel.Draw(canvas, size);
        }
    }
}
