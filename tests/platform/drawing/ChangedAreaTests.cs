using SkiaSharp;

namespace Quillanor.Tests.Platform;

/// <summary>
/// Drawing only what changed must give the very pixels of drawing the whole frame. Two games play the same scene: one
/// is drawn whole on a fresh canvas in every frame, the other only where it changed on a canvas that keeps its pixels.
/// Poses are kept out of that comparison, since they may lie up to half a pixel from where a stretch would go and
/// sample its edges differently; drawn with them, the kept pixels must end as a whole frame drawn with the same poses.
/// </summary>
public sealed class ChangedAreaTests
{
    private const int Frames = 12;
    private static readonly Viewport Window = new(270, 480);

    public static TheoryData<string> Scenes => [.. Scenery.Builders.Keys];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Each_frame_is_the_same_as_when_drawn_whole(string scene)
    {
        using var whole = new Scenery(scene);
        using var changed = new Scenery(scene, keepsPoses: false);
        using var kept = SKSurface.Create(new SKImageInfo((int)Window.Width, (int)Window.Height));
        using var pixels = kept.PeekPixels();
        for (var frame = 0; frame < Frames; frame++)
        {
            // A frame that changed all over is played into bands of the pixels side by side.
            var drawn = changed.DrawChanges(frame, kept.Canvas, isBlank: frame == 0, pixels);
            using var fresh = SKSurface.Create(new SKImageInfo((int)Window.Width, (int)Window.Height));
            whole.DrawWhole(frame, fresh.Canvas);

            Assert.True(Differences(fresh, kept) == 0, $"{scene}: frame {frame} differs where {string.Join(", ", drawn)} was drawn");
        }
    }

    /// <summary>
    /// On a graphics card, what was drawn is swapped out and lost, so a frame is drawn whole or not at all: not at all
    /// where it came out as the frame before, and the display then goes on showing that one.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scenes))]
    public void Drawn_whole_only_when_something_changed_each_frame_is_the_same_as_when_drawn_whole(string scene)
    {
        using var whole = new Scenery(scene);
        using var changed = new Scenery(scene);
        using var buffer = SKSurface.Create(new SKImageInfo((int)Window.Width, (int)Window.Height));
        using var shown = SKSurface.Create(new SKImageInfo((int)Window.Width, (int)Window.Height));
        for (var frame = 0; frame < Frames; frame++)
        {
            if (changed.DrawIfChanged(frame, buffer, isBlank: frame == 0))
                shown.Canvas.DrawSurface(buffer, 0, 0);
            using var fresh = SKSurface.Create(new SKImageInfo((int)Window.Width, (int)Window.Height));
            whole.DrawWhole(frame, fresh.Canvas);

            Assert.True(Differences(fresh, shown) == 0, $"{scene}: frame {frame} differs");
        }

        // What moved in half-pixel steps is drawn where it comes to rest, the ground once more as its pixels come to be
        // kept, and the light goes on changing for a second; after that, nothing is drawn.
        var restless = Enumerable.Range(0, 40).Count(_ => changed.DrawIfChanged(Scenery.Resting, buffer, isBlank: false));
        Assert.InRange(restless, 0, 32);
        Assert.False(changed.DrawIfChanged(Scenery.Resting, buffer, isBlank: false), $"{scene}: a frame at rest was drawn");
        Assert.True(changed.DrawIfChanged(Scenery.Resting, buffer, isBlank: true), $"{scene}: a lost picture was not drawn again");
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Drawn_with_poses_the_kept_pixels_end_as_a_whole_frame_with_the_same_poses(string scene)
    {
        using var changed = new Scenery(scene);
        using var kept = SKSurface.Create(new SKImageInfo((int)Window.Width, (int)Window.Height));
        for (var frame = 0; frame < Frames; frame++)
            changed.DrawChanges(frame, kept.Canvas, isBlank: frame == 0);

        using var whole = SKSurface.Create(new SKImageInfo((int)Window.Width, (int)Window.Height));
        changed.DrawChangesAndWhole(Scenery.Resting, kept.Canvas, whole.Canvas);
        Assert.Equal(0, Differences(whole, kept));
    }

    [Fact]
    public void A_square_that_passes_over_a_posed_picture_leaves_no_trace_and_a_change_beneath_it_shows()
    {
        using var game = new Scenery("a square moves over a picture");
        var turned = game.Canvas.AddElement("turned", new(300, 600, 400, 400), new Image { Sprite = new Rings() });
        turned.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f);
        var square = game.Canvas.AddElement("square", new(150, 700, 200, 200), new Image { Sprite = new Rings() });
        using var kept = SKSurface.Create(new SKImageInfo((int)Window.Width, (int)Window.Height));
        game.DrawChanges(Scenery.Resting, kept.Canvas, isBlank: true);

        for (var step = 1; step <= 12; step++)
        {
            // The square crosses the turned picture, which is posed once it has been drawn again beneath it, and the
            // picture turns red while the square lies over it.
            square.Rect!.AnchoredPosition += new Vector2(45, 3);
            if (step == 6)
                turned.Get<Image>()!.Color = new Color(1, 0.3f, 0.3f);
            game.DrawChanges(Scenery.Resting, kept.Canvas, isBlank: false);
        }

        using var withPoses = SKSurface.Create(new SKImageInfo((int)Window.Width, (int)Window.Height));
        game.DrawChangesAndWhole(Scenery.Resting, kept.Canvas, withPoses.Canvas);
        using var plain = new Scenery("a square moves over a picture", keepsPoses: false);
        var plainTurned = plain.Canvas.AddElement("turned", new(300, 600, 400, 400), new Image { Sprite = new Rings(), Color = new Color(1, 0.3f, 0.3f) });
        plainTurned.LocalRotation = turned.LocalRotation;
        plain.Canvas.AddElement("square", new(150, 700, 200, 200), new Image { Sprite = new Rings() }).Rect!.AnchoredPosition =
            square.Rect!.AnchoredPosition;
        using var fresh = SKSurface.Create(new SKImageInfo((int)Window.Width, (int)Window.Height));
        plain.DrawWhole(Scenery.Resting, fresh.Canvas);

        Assert.Equal(0, Differences(withPoses, kept));
        Assert.Equal(0, Unlike(fresh, kept));
    }

    /// <summary>
    /// A picture that turns anew in every frame, as slowly turning rays do, is turned into a pose of its own for the frame
    /// alone, as far as a window lets it through, and copied: it must come out as a stretch of it would.
    /// </summary>
    [Theory]
    [InlineData(0.05f, false, false, false)]
    [InlineData(-0.03f, true, false, false)]
    [InlineData(0.04f, true, true, false)]
    [InlineData(0.03f, false, false, true)] // opaque to its edges, which must end where they end
    public void A_picture_that_turns_in_every_frame_comes_out_as_when_drawn_whole(float turn, bool inWindow, bool mirrored, bool isCard)
    {
        using var game = new Scenery("a square moves over a picture");
        using var plain = new Scenery("a square moves over a picture", keepsPoses: false);
        var turning = new[] { game, plain }.Select(scenery =>
        {
            var parent = inWindow ? scenery.Canvas.AddElement("window", new(250, 550, 400, 350), new Mask()) : scenery.Canvas;
            var picture = parent.AddElement("turning", new(-60, -40, 500, 420),
                new Image { Sprite = isCard ? new Card() : new Rings(), Color = new Color(1, 1, 1, 0.8f) });
            picture.LocalScale = new Vector3(mirrored ? -1 : 1, 1, 1);
            return picture;
        }).ToArray();
        using var kept = SKSurface.Create(new SKImageInfo((int)Window.Width, (int)Window.Height));
        game.DrawChanges(Scenery.Resting, kept.Canvas, isBlank: true);
        for (var frame = 1; frame <= Frames; frame++)
        {
            turning[0].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, frame * turn);
            game.DrawChanges(Scenery.Resting, kept.Canvas, isBlank: false);
        }

        turning[1].LocalRotation = turning[0].LocalRotation;
        using var fresh = SKSurface.Create(new SKImageInfo((int)Window.Width, (int)Window.Height));
        plain.DrawWhole(Scenery.Resting, fresh.Canvas);
        Assert.Equal(0, Unlike(fresh, kept));
    }

    /// <summary>
    /// A picture as large as the window that sways to and fro keeps a pose of each angle that it comes back to, until
    /// those fill the budget; from then on it is turned into a pose for each frame alone. Either way it must come out as
    /// a stretch of it would.
    /// </summary>
    [Fact]
    public void A_large_picture_that_sways_comes_out_as_when_drawn_whole_once_its_poses_fill_the_budget()
    {
        using var game = new Scenery("a square moves over a picture");
        using var plain = new Scenery("a square moves over a picture", keepsPoses: false);
        var swaying = new[] { game, plain }.Select(scenery => scenery.Canvas.AddElement("swaying", new(-100, -100, 1280, 2120),
            new Image { Sprite = new Rings(), Color = new Color(1, 1, 1, 0.8f) })).ToArray();

        // Twelve angles up and down, held for a frame at each end: some fifteen poses of it go beyond the budget.
        static float Angle(int frame) => frame % 26 is var step && step < 13 ? step * 0.004f : (25 - step) * 0.004f;
        using var kept = SKSurface.Create(new SKImageInfo((int)Window.Width, (int)Window.Height));
        game.DrawChanges(Scenery.Resting, kept.Canvas, isBlank: true);
        using var fresh = SKSurface.Create(new SKImageInfo((int)Window.Width, (int)Window.Height));
        for (var frame = 1; frame <= 130; frame++)
        {
            swaying[0].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Angle(frame));
            game.DrawChanges(Scenery.Resting, kept.Canvas, isBlank: false);
            if (frame % 13 != 0)
                continue;
            swaying[1].LocalRotation = swaying[0].LocalRotation;
            plain.DrawWhole(Scenery.Resting, fresh.Canvas);
            Assert.True(Unlike(fresh, kept) == 0, $"frame {frame} differs");
        }
    }

    /// <summary>
    /// Beneath what flies, the board is kept as pixels once it has stayed the same for a while, and copied. A frame
    /// drawn so must be the very frame drawn without them, whether drawn whole or only where it changed: whatever
    /// moves over the kept pixels leaves no trace, and a change beneath them or under a kept cell shows.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Kept_pixels_beneath_what_moves_leave_no_trace_and_a_change_beneath_them_shows(bool drawsChanges)
    {
        const string Scene = "icons fly over a board, on which cells change now and then";
        using var kept = new Scenery(Scene);
        using var plain = new Scenery(Scene, keepsBackdrop: false);
        using var window = SKSurface.Create(new SKImageInfo((int)Window.Width, (int)Window.Height));
        using var pixels = window.PeekPixels();
        using var fresh = SKSurface.Create(new SKImageInfo((int)Window.Width, (int)Window.Height));
        for (var frame = 0; frame < 60; frame++)
        {
            if (drawsChanges)
                kept.DrawChanges(frame, window.Canvas, isBlank: frame == 0, pixels);
            else
                kept.DrawWhole(frame, window.Canvas);
            plain.DrawWhole(frame, fresh.Canvas);

            Assert.True(Differences(fresh, window) == 0, $"frame {frame} differs");
        }

        // The board rests for stretches of a few frames between its changes. Only what changes is drawn at all, where
        // little does, and the kept pixels are used only while the veil sweeps over the window.
        var (overKept, mended, again) = kept.BackdropFrames;
        Assert.InRange(overKept, drawsChanges ? 6 : 30, drawsChanges ? 30 : 55);
        Assert.InRange(mended, drawsChanges ? 1 : 2, overKept / 2);
        Assert.Equal(0, again);
    }

    [Fact]
    public void What_draws_on_the_raw_canvas_over_kept_pixels_has_its_frame_drawn_again_without_them()
    {
        const string Scene = "icons fly over a board, on which cells change now and then";
        using var kept = new Scenery(Scene);
        using var plain = new Scenery(Scene, keepsBackdrop: false);
        using var window = SKSurface.Create(new SKImageInfo((int)Window.Width, (int)Window.Height));
        using var fresh = SKSurface.Create(new SKImageInfo((int)Window.Width, (int)Window.Height));
        for (var frame = 0; frame < 30; frame++)
        {
            if (frame == 20)
            {
                foreach (var game in new[] { kept, plain })
                    game.Canvas.AddElement("dot", new(0, 0, 10, 10), new Scribble { Area = SKRect.Create(50, 200, 40, 40) });
            }
            kept.DrawWhole(frame, window.Canvas);
            plain.DrawWhole(frame, fresh.Canvas);

            Assert.True(Differences(fresh, window) == 0, $"frame {frame} differs");
        }
        Assert.Equal(1, kept.BackdropFrames.Again);
    }

    [Fact]
    public void What_moves_wholly_behind_an_opaque_card_is_not_drawn_again_and_what_sticks_out_is()
    {
        using var game = new Scenery("a square moves over a picture");
        BareElements.Overlay(sortOrder: 1).AddElement("card", new(200, 500, 700, 700), new Image { Sprite = new Card() });
        var square = game.Canvas.AddElement("behind", new(400, 750, 200, 200), new Image { Sprite = new Rings() });
        using var kept = game.Settle();

        square.Rect!.AnchoredPosition += new Vector2(30, 20);
        Assert.Empty(game.DrawChanges(Scenery.Resting, kept.Canvas, isBlank: false));

        // Out past the card's left edge, the square is drawn again where it sticks out.
        square.Rect!.AnchoredPosition = new Vector2(120, 750);
        var drawn = game.DrawChanges(Scenery.Resting, kept.Canvas, isBlank: false);
        var cardLeft = Vector2.Transform(new Vector2(200, 0), Window.ScreenToDevice).X;
        Assert.NotEmpty(drawn);
        Assert.All(drawn, area => Assert.True(area.Left < cardLeft + 2, $"{area} lies behind the card"));
    }

    [Fact]
    public void A_frame_in_which_nothing_changed_draws_nothing_and_one_that_moves_a_thing_draws_only_round_it()
    {
        using var game = new Scenery("a square moves over a picture");
        using var kept = game.Settle();

        var moved = game.DrawChanges(1, kept.Canvas, isBlank: false).Sum(area => area.Width * area.Height);
        var still = game.DrawChanges(Scenery.Resting, kept.Canvas, isBlank: false);

        Assert.Empty(still);
        Assert.InRange(moved, 1, Window.Width * Window.Height / 10);
    }

    [Theory]
    [InlineData(0.0005f, 1, 4)] // its corners move a tenth of a pixel a frame: a half pixel is reached every few frames
    [InlineData(0.02f, 12, 12)] // four pixels a frame: every frame
    public void A_thing_that_turns_slowly_is_drawn_again_once_it_has_moved_half_a_pixel_and_where_it_rests(
        float turn, int fewest, int most)
    {
        using var changed = new Scenery("a square moves over a picture", keepsPoses: false);
        using var whole = new Scenery("a square moves over a picture");
        var turning = new[] { changed, whole }.Select(game => game.Canvas.AddElement("turning", new(300, 600, 400, 400),
            new Image { Sprite = new Rings() })).ToArray();
        using var kept = SKSurface.Create(new SKImageInfo((int)Window.Width, (int)Window.Height));
        changed.DrawChanges(Scenery.Resting, kept.Canvas, isBlank: true);

        var redrawn = 0;
        for (var frame = 1; frame <= Frames; frame++)
        {
            turning[0].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, frame * turn);
            redrawn += changed.DrawChanges(Scenery.Resting, kept.Canvas, isBlank: false).Count > 0 ? 1 : 0;
        }
        changed.DrawChanges(Scenery.Resting, kept.Canvas, isBlank: false);
        turning[1].LocalRotation = turning[0].LocalRotation;
        using var fresh = SKSurface.Create(new SKImageInfo((int)Window.Width, (int)Window.Height));
        whole.DrawWhole(Scenery.Resting, fresh.Canvas);

        Assert.InRange(redrawn, fewest, most);
        Assert.Equal(0, Differences(fresh, kept));
    }

    [Fact]
    public void A_bar_that_fills_by_less_than_a_pixel_changes_nothing_and_is_drawn_again_once_its_edge_passes_one()
    {
        // The bar is 100 device pixels wide: at 0.502 its edge lies at 75.2, and four steps take it to 75.4.
        using var changed = new Scenery("a square moves over a picture", keepsPoses: false);
        using var whole = new Scenery("a square moves over a picture");
        var bars = new[] { changed, whole }.Select(game =>
        {
            var bar = new Image { IsSolid = true, FillMethod = FillMethod.Horizontal, FillAmount = 0.502f };
            game.Canvas.AddElement("bar", new(100, 300, 400, 60), bar);
            return bar;
        }).ToArray();
        using var kept = changed.Settle();

        for (var step = 1; step <= 4; step++)
        {
            bars[0].FillAmount = 0.502f + step * 0.0005f;
            Assert.Empty(changed.DrawChanges(Scenery.Resting, kept.Canvas, isBlank: false));
        }
        bars[1].FillAmount = bars[0].FillAmount;
        AssertAsWhole();

        bars[0].FillAmount = bars[1].FillAmount = 0.52f;
        var drawn = changed.DrawChanges(Scenery.Resting, kept.Canvas, isBlank: false);
        Assert.NotEmpty(drawn);
        // What is drawn again is the filled part, from the bar's left edge at 25 to its new edge at 77.
        Assert.All(drawn, area => Assert.True(area.Left >= 24 && area.Right <= 78, $"{area} lies beyond the filled part"));
        AssertAsWhole();

        void AssertAsWhole()
        {
            using var fresh = SKSurface.Create(new SKImageInfo((int)Window.Width, (int)Window.Height));
            whole.DrawWhole(Scenery.Resting, fresh.Canvas);
            Assert.Equal(0, Differences(fresh, kept));
        }
    }

    [Fact]
    public void A_haze_that_drifts_is_drawn_again_only_where_it_has_pixels()
    {
        using var game = new Scenery("a haze drifts by a pixel at a time");
        using var kept = game.Settle();

        var drawn = game.DrawChanges(1, kept.Canvas, isBlank: false);

        // The haze's picture covers 240 x 120 pixels of the window, and its band 216 x 96 of them.
        Assert.InRange(drawn.Sum(area => area.Width * area.Height), 216 * 96, 224 * 104);
    }

    /// <summary>
    /// In a large window, a change of much of it is played into bands side by side, as many as its pixels are worth and
    /// over the rows that it spans, and each band must give the pixels of the whole frame.
    /// </summary>
    [Fact]
    public void In_a_large_window_a_large_change_played_in_bands_is_the_same_as_when_drawn_whole()
    {
        const string Scene = "a panel opens over all and closes";
        var large = new Viewport(1089, 1936);
        var info = new SKImageInfo((int)large.Width, (int)large.Height);
        using var whole = new Scenery(Scene, window: large);
        using var changed = new Scenery(Scene, keepsPoses: false, window: large);
        using var kept = SKSurface.Create(info);
        using var pixels = kept.PeekPixels();
        for (var frame = 0; frame < 10; frame++)
        {
            var drawn = changed.DrawChanges(frame, kept.Canvas, isBlank: frame == 0, pixels);
            using var fresh = SKSurface.Create(info);
            whole.DrawWhole(frame, fresh.Canvas);

            Assert.True(Differences(fresh, kept) == 0, $"frame {frame} differs where {string.Join(", ", drawn)} was drawn");
            if (frame is 3 or 8)
                Assert.InRange(drawn.Sum(area => (long)area.Width * area.Height), info.Width * info.Height / 4, info.Width * info.Height - 1);
        }
    }

    [Fact]
    public void Drawing_on_the_raw_canvas_redraws_the_whole_frame()
    {
        using var game = new Scenery("a square moves over a picture");
        using var kept = SKSurface.Create(new SKImageInfo((int)Window.Width, (int)Window.Height));
        game.DrawChanges(0, kept.Canvas, isBlank: true);
        game.Canvas.AddElement("scribble", new(0, 0, 10, 10), new Scribble());

        var drawn = game.DrawChanges(Scenery.Resting, kept.Canvas, isBlank: false);

        Assert.Equal([SKRectI.Create(0, 0, (int)Window.Width, (int)Window.Height)], drawn);
    }

    private static int Differences(SKSurface expected, SKSurface actual)
    {
        using var a = expected.Snapshot();
        using var b = actual.Snapshot();
        using var pa = SKBitmap.FromImage(a);
        using var pb = SKBitmap.FromImage(b);
        return pa.Pixels.Zip(pb.Pixels).Count(pair => pair.First != pair.Second);
    }

    /// <summary>
    /// How many blocks of four by four pixels differ on average by more than a few levels in a channel. A pose in the
    /// placement of a stretch may sample the edges of a turned raster differently, pixel by pixel; anything drawn a
    /// pixel out of place, left behind or left out changes whole blocks.
    /// </summary>
    private static int Unlike(SKSurface expected, SKSurface actual)
    {
        const int Block = 4, Levels = 12;
        using var a = expected.Snapshot();
        using var b = actual.Snapshot();
        using var pa = SKBitmap.FromImage(a);
        using var pb = SKBitmap.FromImage(b);
        var unlike = 0;
        Span<int> sums = stackalloc int[4];
        for (var top = 0; top + Block <= pa.Height; top += Block)
        {
            for (var left = 0; left + Block <= pa.Width; left += Block)
            {
                sums.Clear();
                for (var y = top; y < top + Block; y++)
                {
                    for (var x = left; x < left + Block; x++)
                    {
                        var (p, q) = (pa.GetPixel(x, y), pb.GetPixel(x, y));
                        (sums[0], sums[1], sums[2], sums[3]) = (sums[0] + p.Red - q.Red, sums[1] + p.Green - q.Green,
                            sums[2] + p.Blue - q.Blue, sums[3] + p.Alpha - q.Alpha);
                    }
                }
                foreach (var sum in sums)
                {
                    if (Math.Abs(sum) > Levels * Block * Block)
                    {
                        unlike++;
                        break;
                    }
                }
            }
        }
        return unlike;
    }

    /// <summary>A game with one scene, which changes from frame to frame as its builder says.</summary>
    private sealed class Scenery : IDisposable
    {
        /// <summary>A frame number for which no scene changes anything.</summary>
        public const int Resting = -1;

        private static readonly Color Red = new(1, 0, 0);
        private static readonly Color Blue = new(0, 0, 1, 0.6f);

        private readonly Harness _game = new();
        private readonly Renderer _renderer;
        private readonly Action<int> _change;

        private readonly Viewport _window;

        public Scenery(string name, bool keepsPoses = true, bool keepsBackdrop = true, Viewport? window = null)
        {
            _window = window ?? Window;
            _renderer = new Renderer { KeepsPoses = keepsPoses, KeepsBackdrop = keepsBackdrop };
            Canvas = BareElements.Overlay();
            Canvas.AddElement("picture", new(0, 0, 1080, 1920), new Image { Sprite = new Rings() });
            _change = Builders[name](Canvas);
        }

        public static Dictionary<string, Func<SceneObject, Action<int>>> Builders { get; } = new()
        {
            ["icons fly over a board, on which cells change now and then"] = canvas =>
            {
                // Something that moves beneath the board, and a faded layer in which a spark moves over a cell.
                var under = canvas.AddElement("under", new(-150, 300, 120, 120), new Image { IsSolid = true, Color = Red });
                var cells = Enumerable.Range(0, 20).Select(i => canvas.AddElement($"cell {i}",
                    new(80 + i % 4 * 230, 200 + i / 4 * 300, 200, 200), new Image { Sprite = new Rings() })).ToList();
                var faded = new FadedPair();
                canvas.AddElement("faded", new(600, 1650, 400, 250), faded);
                var icons = BareElements.Overlay(sortOrder: 1);
                var flying = Enumerable.Range(0, 3).Select(i =>
                    icons.AddElement($"icon {i}", new(100 + i * 300, 100, 90, 90), new Image { Sprite = new Rings() })).ToList();

                // A veil that sweeps over much of the window, as a popup does, which is seen through.
                var veil = BareElements.Overlay(sortOrder: 2).AddElement("veil", new(-1080, 900, 1080, 1000),
                    new Image { IsSolid = true, Color = Blue });
                return frame =>
                {
                    veil.Rect!.AnchoredPosition += new Vector2(frame is > 20 and < 50 ? 72 : 0, 0);
                    foreach (var icon in flying)
                        icon.Rect!.AnchoredPosition += new Vector2(11.3f, 27.7f);
                    under.Rect!.AnchoredPosition += new Vector2(frame < 45 ? 6 : 0, 0);
                    faded.Spark += frame % 20 < 10 ? 7 : -7;
                    if (frame % 11 == 0)
                        cells[frame % 20].Get<Image>()!.Color = new Color(1, frame / 60f, 0.5f);
                    if (frame == 30)
                        cells[5].Rect!.AnchoredPosition += new Vector2(60, 0);
                    cells[^1].Active = frame != 50;
                };
            },
            ["a square moves over a picture"] = canvas =>
            {
                var square = canvas.AddElement("square", new(100, 100, 150, 150), new Image { Sprite = new Rings() });
                return frame => square.Rect!.AnchoredPosition += new Vector2(37.3f, 21.9f);
            },
            ["what lies under a still square changes"] = canvas =>
            {
                var under = new Image { IsSolid = true, Color = Red };
                canvas.AddElement("under", new(300, 300, 400, 400), under);
                canvas.AddElement("over", new(350, 350, 200, 200), new Image { Sprite = new Rings() });
                return frame => under.Color = new Color(1, frame / 12f, 0);
            },
            ["a group fades and turns"] = canvas =>
            {
                var group = new AlphaGroup();
                var turning = canvas.AddElement("group", new(400, 800, 300, 300), group)
                    .AddElement("turning", new(0, 0, 300, 300), new Image { Sprite = new Rings() });
                return frame =>
                {
                    group.Alpha = 1 - frame / 12f;
                    turning.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, frame * 0.3f);
                };
            },
            ["a label changes its text"] = canvas =>
            {
                var label = new Label { Text = "3:00", FontSize = 60, Color = Red };
                canvas.AddElement("label", new(200, 1500, 400, 100), label);
                return frame => label.Text = $"2:{59 - frame / 3:00}";
            },
            ["a haze drifts by a pixel at a time"] = canvas =>
            {
                // A design pixel is a quarter of a pixel of the window.
                var haze = canvas.AddElement("haze", new(40, 800, 960, 480), new Image { Sprite = new Haze() });
                canvas.AddElement("over", new(500, 950, 150, 150), new Image { Sprite = new Rings() });
                return frame => haze.Rect!.AnchoredPosition += frame % 4 == 3 ? new Vector2(4, -4) : new Vector2(frame < 6 ? 4 : -4, 0);
            },
            ["a mask's content scrolls"] = canvas =>
            {
                var content = canvas.AddElement("window", new(100, 100, 500, 500), new Mask())
                    .AddElement("content", new(0, 0, 500, 1500), new Image { Sprite = new Rings() });
                return frame => content.Rect!.AnchoredPosition -= new Vector2(0, 33.3f);
            },
            ["a square passes behind a card's corner and face, and shows through once the card fades, while another moves over it"] = canvas =>
            {
                var square = canvas.AddElement("behind", new(-200, 1100, 200, 200), new Image { Sprite = new Rings() });
                var card = BareElements.Overlay(sortOrder: 1).AddElement("card", new(240, 600, 600, 600), new Image { Sprite = new Card() });
                var above = BareElements.Overlay(sortOrder: 2).AddElement("above", new(400, 700, 150, 150), new Image { Sprite = new Rings() });
                return frame =>
                {
                    square.Rect!.AnchoredPosition += new Vector2(frame >= 0 ? 60 : 0, frame >= 0 ? -15 : 0);
                    above.Rect!.AnchoredPosition += new Vector2(0, frame >= 0 ? 25 : 0);
                    if (frame == 10)
                        card.Get<Image>()!.Color = new Color(0.5f, 1, 0.5f, 0.6f);
                };
            },
            ["a panel opens over all and closes"] = canvas =>
            {
                var panel = BareElements.Overlay(sortOrder: 1).AddElement("panel", new(140, 400, 800, 1000),
                    new Image { IsSolid = true, Color = Blue });
                panel.Active = false;
                return frame => panel.Active = frame is >= 3 and < 8;
            },
            ["two squares swap places in the order"] = canvas =>
            {
                var low = BareElements.Overlay(sortOrder: 1).Get<Canvas>()!;
                var high = BareElements.Overlay(sortOrder: 2).Get<Canvas>()!;
                low.Owner.AddElement("red", new(300, 300, 300, 300), new Image { IsSolid = true, Color = Red });
                high.Owner.AddElement("blue", new(400, 400, 300, 300), new Image { IsSolid = true, Color = Blue });
                return frame => (low.SortOrder, high.SortOrder) = frame % 3 == 0 ? (2, 1) : (1, 2);
            },
            ["the camera pans over the ground and rests, as a picture walks and the ground and the light change"] = canvas =>
            {
                canvas.Active = false;
                var camera = Quillanor.Platform.Scene.Add(new Camera { FieldOfView = 35, Background = Color.White });
                (camera.Owner.Position, camera.Owner.EulerAngles) = (new Vector3(3, 26, -22), new Vector3(50, 0, 0));
                camera.Owner.Add<WorldView>();
                Quillanor.Platform.Scene.Add(new GroundShape
                {
                    Outlines = [Outlines.Box(new Vector2(3, 6), new Vector2(8, 5))],
                    Fill = new Color(0.4f, 0.8f, 0.3f),
                    Edge = new GroundEdge(new Color(0.3f, 0.5f, 0.2f), 0.4f),
                    Flecks = new GroundFlecks(Color.White, 0.3f, 1),
                });
                var walker = Quillanor.Platform.Scene.Add(new WorldPicture { Sprite = new Rings() });
                walker.Owner.Position = new Vector3(3, 0, 5);
                var light = Quillanor.Platform.Scene.Add(new ColorVolume());
                return frame =>
                {
                    if (frame < 4)
                        camera.Owner.Position += new Vector3(0.37f, 0, 0.21f);
                    walker.Owner.Position += new Vector3(0.13f, 0, 0.07f);
                    if (frame == 7)
                        Quillanor.Platform.Scene.Add(new GroundShape { Outlines = [Outlines.Box(new Vector2(4, 6), Vector2.One)], Fill = Red });
                    if (frame == 9)
                        light.Profile = new ColorProfile { Tint = new Color(0.5f, 0.5f, 1) };
                };
            },
        };

        public SceneObject Canvas { get; }

        public (int OverKept, int Mended, int Again) BackdropFrames => _renderer.BackdropFrames;

        /// <summary>Draws the first frame into new kept pixels, and then one at rest, after which nothing is left to draw.</summary>
        public SKSurface Settle()
        {
            var kept = SKSurface.Create(new SKImageInfo((int)_window.Width, (int)_window.Height));
            DrawChanges(0, kept.Canvas, isBlank: true);
            DrawChanges(Resting, kept.Canvas, isBlank: false);
            return kept;
        }

        public IReadOnlyList<SKRectI> DrawChanges(int frame, SKCanvas kept, bool isBlank, SKPixmap? pixels = null)
        {
            IReadOnlyList<SKRectI> drawn = [];
            Play(frame, () => drawn = _renderer.DrawChanges(kept, _window, isBlank, pixels));
            return drawn;
        }

        /// <summary>Draws a frame's changes, and then the same frame whole with all that the renderer keeps, poses too.</summary>
        public void DrawChangesAndWhole(int frame, SKCanvas kept, SKCanvas fresh) => Play(frame, () =>
        {
            _renderer.DrawChanges(kept, _window, isBlank: false);
            _renderer.DrawChanges(fresh, _window, isBlank: true);
        });

        public void DrawWhole(int frame, SKCanvas fresh) => Play(frame, () => _renderer.Draw(fresh, _window));

        /// <summary>
        /// Draws a frame whole into a buffer that has lost what it held, if the frame changed; else the buffer must be
        /// left untouched.
        /// </summary>
        public bool DrawIfChanged(int frame, SKSurface buffer, bool isBlank)
        {
            buffer.Canvas.Clear(SKColors.Magenta);
            var drawn = false;
            Play(frame, () => drawn = _renderer.DrawIfChanged(buffer.Canvas, _window, isBlank));
            using var untouched = SKSurface.Create(new SKImageInfo((int)_window.Width, (int)_window.Height));
            untouched.Canvas.Clear(SKColors.Magenta);
            Assert.True(drawn || Differences(untouched, buffer) == 0, "a frame that was not drawn drew something");
            return drawn;
        }

        private void Play(int frame, Action draw)
        {
            _game.Runtime.MakeCurrent();
            if (frame > 0)
                _change(frame);
            _game.RunFrame(draw);
        }

        public void Dispose()
        {
            _game.Runtime.MakeCurrent();
            _renderer.Dispose();
            _game.Dispose();
        }
    }

    /// <summary>Soft rings in two colours, so that smoothing, placement and fading all show in the pixels.</summary>
    private sealed class Rings : Sprite
    {
        public override string Name => "rings";
        public override Vector2 Size => new(100);

        public override void Draw(SKCanvas canvas, Vector2 size)
        {
            using var pen = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = size.X / 14 };
            for (var i = 1; i < 7; i++)
            {
                pen.Color = i % 2 == 0 ? SKColors.Orange : SKColors.Teal;
                canvas.DrawCircle(size.X / 2, size.Y / 2, size.X * i / 14, pen);
            }
        }
    }

    /// <summary>An opaque card with rounded corners and a stripe across its face.</summary>
    private sealed class Card : Sprite
    {
        public override string Name => "card";
        public override Vector2 Size => new(100);

        public override void Draw(SKCanvas canvas, Vector2 size)
        {
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.Teal };
            canvas.DrawRoundRect(SKRect.Create(size.X, size.Y), size.X / 5, size.Y / 5, paint);
            paint.Color = SKColors.Orange;
            canvas.DrawRect(SKRect.Create(0, size.Y * 0.4f, size.X, size.Y * 0.2f), paint);
        }
    }

    /// <summary>A soft band that darkens downwards, with a star on it: alike from column to column, save at its ends.</summary>
    private sealed class Haze : Sprite
    {
        public override string Name => "haze";
        public override Vector2 Size => new(200, 100);

        public override void Draw(SKCanvas canvas, Vector2 size)
        {
            using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, size.Y),
                [new SKColor(250, 240, 255, 240), new SKColor(200, 160, 255, 200)], SKShaderTileMode.Clamp);
            using var fill = new SKPaint { IsAntialias = true, Shader = shader };
            canvas.DrawRoundRect(SKRect.Create(size.X * 0.05f, size.Y * 0.1f, size.X * 0.9f, size.Y * 0.8f), size.Y / 3, size.Y / 3, fill);
            using var star = new SKPaint { IsAntialias = true, Color = SKColors.White };
            canvas.DrawCircle(size.X * 0.3f, size.Y * 0.4f, size.Y / 12, star);
        }
    }

    /// <summary>Rings in a faded layer, and a smaller pair over them that moves along: drawn apart, they would show through.</summary>
    private sealed class FadedPair : Graphic
    {
        private readonly Rings _rings = new();
        private RasterMemo _still, _moving;

        public float Spark { get; set; }

        protected override void Draw(Painter painter, in Matrix3x2 toScreen, Color color)
        {
            var area = Rect.Area;
            painter.PushFade(area.Transformed(toScreen), 0.6f);
            painter.Draw(_rings, new Rect(area.X, area.Y, 200, 200), toScreen, color, ref _still);
            painter.Draw(_rings, new Rect(area.X + Spark, area.Y + 50, 100, 100), toScreen, color, ref _moving);
            painter.PopClip();
        }
    }

    /// <summary>Draws straight on the canvas, which the painter cannot account for: all of it, or a square of it.</summary>
    private sealed class Scribble : Graphic
    {
        public SKRect? Area { get; init; }

        protected override void Draw(Painter painter, in Matrix3x2 toScreen, Color color)
        {
            if (Area is { } area)
            {
                using var red = new SKPaint { Color = SKColors.Red };
                painter.TakeCanvasAndDrawWhole().DrawRect(area, red);
            }
            else
                painter.TakeCanvasAndDrawWhole().DrawColor(SKColors.Red, SKBlendMode.Src);
        }
    }
}
