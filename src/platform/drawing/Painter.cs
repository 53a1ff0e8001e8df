using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Quillanor.Platform;

/// <summary>
/// The pen that graphics draw with, in design pixels with y up. Sprites at rest are copied pixel for pixel from a raster
/// of their exact size; while their size changes, an earlier raster is stretched. Where each stroke goes, and what is
/// kept of it, the <see cref="StrokeRecorder"/> beside it decides.
/// </summary>
public sealed class Painter : IDisposable
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    /// <summary>
    /// How many screens' worth of pixels the poses may take. The story's dialogue over the map holds some ten: the two
    /// large speakers breathe through many sizes, and the figures on the map behind them too. With room for three, the
    /// map's pictures beneath the speakers were stretched anew in every frame, for about half as much drawing again.
    /// </summary>
    private const int PoseScreens = 10;

    /// <summary>Stands for the pose of a raster that is never posed.</summary>
    private const int Unposed = -1;

    private readonly RasterCache _rasters = new();
    private readonly SKPaint _paint = new();
    private readonly SlowMotion _motion = new();
    private readonly StrokeRecorder _recorder = new();

    // Pixels that come from elsewhere, such as a video's frames, have a raster of their own while they live.
    private readonly ConditionalWeakTable<SKImage, Raster> _others = [];

    // As in Sprite, for a picture that has none.
    static Painter() => SKGraphics.Init();

    /// <summary>
    /// The Skia canvas, in device pixels with y down, for whatever the methods here cannot draw. Taking it costs the
    /// frame its changed-area drawing: since nothing tells what is drawn on it, the frame counts as changed all over and
    /// is drawn whole, and one that was to be played over kept pixels is first drawn again without them.
    /// </summary>
    public SKCanvas TakeCanvasAndDrawWhole() => _recorder.TakeCanvasUnaccounted();

    public Matrix3x2 ScreenToDevice { get; private set; }

    /// <summary>Device pixels per design pixel.</summary>
    public float Density => ScreenToDevice.M11;

    /// <summary>Design pixels per unit of what is being drawn, when no animation scales it.</summary>
    public float RestingScale { get; set; } = 1;

    /// <summary>What can be seen of the screen now (the visible region, for culling).</summary>
    internal Sight Sight { get; set; }

    /// <summary>The frame only orders the rasters that are about to be needed, and draws nothing.</summary>
    internal bool IsOrdering => _recorder.Plan.IsOrdering;

    /// <summary>
    /// How many frames have been drawn over kept pixels, how many of those first drew some of these again, and how many
    /// had to be drawn again without them.
    /// </summary>
    internal (int OverKept, int Mended, int Again) BackdropFrames => _recorder.BackdropFrames;

    public static SKMatrix ToSkia(in Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    public static SKRect ToSkia(Rect rect) => SKRect.Create(rect.X, rect.Y, rect.Width, rect.Height);

    /// <summary>Draws a sprite into a rectangle, multiplied by a colour. One that is out of sight is only made ready.</summary>
    public void Draw(Sprite sprite, Rect area, in Matrix3x2 toScreen, Color tint, ref RasterMemo memo)
    {
        var toDevice = toScreen * ScreenToDevice;
        var pixels = area.Size * new Vector2(float.Hypot(toDevice.M11, toDevice.M12), float.Hypot(toDevice.M21, toDevice.M22));

        // What has just arrived often grows or fades in from nothing, and is made ready at the size that it comes to.
        if (IsOrdering)
        {
            var probe = memo;
            var resting = area.Size * RestingScale * Density;
            if (resting.X >= 0.5f && resting.Y >= 0.5f)
                _rasters.Order(probe.Choose(sprite, area.Size, Vector2.Max(pixels, Vector2.One), restingPixels: resting));

            // A thing drawn at another scale than its canvas's, as the board's items are, is drawn at first from a raster
            // of the canvas's scale, and exactly once it has kept its size for a frame: that raster is made ready too.
            if (pixels.X >= 0.5f && pixels.Y >= 0.5f)
                _rasters.Order(RasterKey.Of(sprite, pixels, sprite.Stretches ? area.Size : sprite.Size));
            return;
        }
        if (!(pixels.X >= 0.5f && pixels.Y >= 0.5f && tint.A > 0))
            return;

        var center = Vector2.Transform(area.Center, toDevice);
        var isUpright = toDevice is { M11: > 0, M12: 0, M21: 0, M22: < 0 };
        var isFlitting = memo.IsFlitting(center, pixels) && isUpright && sprite is SvgSprite;
        var key = memo.Choose(sprite, area.Size, pixels, restingPixels: area.Size * RestingScale * Density);

        // Copying is five times as fast as stretching, which counts when a hundred icons fly. Those are mostly
        // untinted, and then the raster that was ordered is the one to draw.
        Raster? exactRaster = null;
        if (isFlitting && RasterKey.Of(sprite, pixels, sprite.Size) is var exact && _rasters.Ready(exact) is { } ready)
            (key, exactRaster) = (exact, ready);

        if (!Sight.Shows(area.Transformed(toScreen)))
        {
            _rasters.Order(key);
        }
        else
        {
            var raster = exactRaster != null && !IsTinted(tint) ? exactRaster : _rasters.Get(Tinted(key, tint), ref memo.Drawn);
            if (isUpright && Math.Abs(pixels.X - key.Width) < 1 && Math.Abs(pixels.Y - key.Height) < 1)
            {
                var corner = Vector2.Round(center - key.Pixels / 2);
                var paint = Faded(tint.A);
                _recorder.NoteRaster(StrokeKind.Copy, raster, SKMatrix.CreateTranslation(corner.X, corner.Y), paint)
                    .DrawImage(raster.Image, corner.X, corner.Y, SKSamplingOptions.Default, paint);
            }
            else
                Stretch(raster, area, toScreen, tint.A, ref memo.Pose);
        }
    }

    /// <summary>
    /// Draws a sprite of which there are many at every size, as under a perspective camera. Exact rasters would all
    /// have to be made anew each time the camera stops, so these share a ladder of sizes and shrink the next one up.
    /// </summary>
    public void DrawInDepth(Sprite sprite, Rect area, in Matrix3x2 toScreen, Color tint, ref RasterMemo memo)
    {
        var scale = area.Width * float.Hypot(toScreen.M11, toScreen.M12) * Density / sprite.Size.X;
        if (!(scale * sprite.Size.X >= 0.5f && tint.A > 0))
            return;
        var (rung, key) = memo.OnLadder(sprite, scale);
        if (Sight.Shows(area.Transformed(toScreen)) && !_recorder.Plan.IsOrdering)
        {
            // Most are drawn untinted, and then the raster that was ordered is the one to draw.
            var ready = _rasters.Ready(key, ref memo.Drawn);
            var raster = ready != null && !IsTinted(tint) ? ready : RasterOf(ready != null ? key : StandIn(sprite, rung) ?? key, tint);
            Stretch(raster, area, toScreen, tint.A, ref memo.Pose);
        }
        else if (_rasters.IsReady(key, ref memo.Drawn))
            _rasters.Ready(key, ref memo.Drawn);
        else
            _rasters.Order(StandIn(sprite, rung) ?? key);
    }

    /// <summary>Stretches ready-made pixels over a rectangle.</summary>
    public void Draw(SKImage image, Rect area, in Matrix3x2 toScreen, float alpha)
    {
        var raster = _others.GetValue(image, static image => new Raster(image, SKRect.Create(image.Width, image.Height)));
        Stretch(raster, area, toScreen, alpha);
    }

    /// <summary>Stretches a raster over a rectangle, which is never posed.</summary>
    private void Stretch(Raster raster, Rect area, in Matrix3x2 toScreen, float alpha)
    {
        var unposed = Unposed;
        Stretch(raster, area, toScreen, alpha, ref unposed);
    }

    /// <summary>Stretches a raster over a rectangle.</summary>
    /// <param name="pose">
    /// For a raster of the cache, which is drawn again in later frames, the drawer's own pose of it (<see cref="Poses.Find"/>);
    /// <see cref="Unposed"/> for any other.
    /// </param>
    private void Stretch(Raster raster, Rect area, in Matrix3x2 toScreen, float alpha, ref int pose)
    {
        var mayPose = pose != Unposed;
        var size = raster.Size;
        var imageToLocal = new Matrix3x2(area.Width / size.Width, 0, 0, -area.Height / size.Height, area.X, area.Max.Y);
        var placement = ToSkia(imageToLocal * toScreen * ScreenToDevice);
        var paint = Faded(alpha);
        if (_recorder.IsNoted)
        {
            placement = _motion.Place(raster, size, placement, out var isSettled);
            if (mayPose && _recorder.Posed(raster, size, placement, isSettled, ScreensOf(PoseScreens), ref pose) is ({ } pixels, var at, var posed))
            {
                _motion.Drawn(posed);
                _recorder.NoteRaster(StrokeKind.Copy, pixels, SKMatrix.CreateTranslation(at.Left, at.Top), paint)
                    .DrawImage(pixels.Image, at.Left, at.Top, SKSamplingOptions.Default, paint);
                return;
            }
        }
        var pen = _recorder.NoteRaster(StrokeKind.Stretch, raster, placement, paint);
        pen.SetMatrix(placement);
        pen.DrawImage(raster.Image, 0, 0, Smooth, paint);
        pen.ResetMatrix();
    }

    public void Fill(Rect area, in Matrix3x2 toScreen, Color color)
    {
        _paint.Color = color.ToSkia();
        var placement = ToSkia(toScreen * ScreenToDevice);
        var pen = _recorder.Note(StrokeKind.Fill, null, placement, ToSkia(area), _paint);
        pen.SetMatrix(placement);
        pen.DrawRect(ToSkia(area), _paint);
        pen.ResetMatrix();
    }

    /// <summary>Multiplies all that has been drawn, as far as the clip reaches, by an opaque colour.</summary>
    public void Tint(Color color)
    {
        var tint = color.WithAlpha(1).ToSkia();
        _paint.Color = tint;
        _recorder.Note(StrokeKind.Tint, null, SKMatrix.Identity, SKRect.Empty, _paint).DrawColor(tint, SKBlendMode.Modulate);
    }

    /// <summary>
    /// The canvas, for drawing that nothing decides but the thing that draws and the placement; it counts as changed
    /// wherever the clip reaches when either does. The caller resets the canvas's matrix when done.
    /// </summary>
    /// <returns>The canvas; or none, if the stroke is only noted.</returns>
    internal SKCanvas? Freehand(object thing, in SKMatrix placement)
    {
        var pen = _recorder.Note(StrokeKind.Freehand, thing, placement, SKRect.Empty, null);
        if (_recorder.IsNoting)
            return null;
        pen.SetMatrix(placement);
        return pen;
    }

    /// <summary>
    /// Draws into a layer until <see cref="PopClip"/>, and then lays that over the canvas with an alpha, so that what
    /// overlaps within the layer does not show through.
    /// </summary>
    public void PushFade(Rect screenArea, float alpha)
    {
        var bounds = ToSkia(screenArea.Transformed(ScreenToDevice));
        var veil = Color.White.WithAlpha(alpha).ToSkia();
        _recorder.Enter(bounds, null, SKMatrix.Identity, veil);
        _paint.Color = veil;
        _recorder.Canvas.SaveLayer(bounds, _paint);
    }

    /// <summary>Confines drawing to a rectangle of the screen until <see cref="PopClip"/>.</summary>
    public void PushClip(Rect screenArea)
    {
        // Skia rounds a rectangle that clips without smoothing to whole pixels; rounded here, a clip that moves within a
        // pixel, as a bar filling by time does in every frame, stays the same clip and changes nothing.
        var bounds = ToSkia(screenArea.Transformed(ScreenToDevice));
        bounds = new SKRect(Whole(bounds.Left), Whole(bounds.Top), Whole(bounds.Right), Whole(bounds.Bottom));
        _recorder.Enter(bounds, null, SKMatrix.Identity, null);
        _recorder.Canvas.Save();
        _recorder.Canvas.ClipRect(bounds);
    }

    /// <summary>Confines drawing to a shape until <see cref="PopClip"/>.</summary>
    public void PushClip(SKPath shape, in Matrix3x2 toScreen)
    {
        var placement = ToSkia(toScreen * ScreenToDevice);
        _recorder.Enter(placement.MapRect(shape.Bounds), shape, placement, null);
        var canvas = _recorder.Canvas;
        canvas.Save();
        canvas.SetMatrix(placement);
        canvas.ClipPath(shape, antialias: true);
        canvas.ResetMatrix();
    }

    public void PopClip()
    {
        _recorder.Leave();
        _recorder.Canvas.Restore();
    }

    public void Dispose()
    {
        _recorder.Dispose();
        _rasters.Dispose();
        _paint.Dispose();
    }

    /// <summary>
    /// Draws what stays the same while the camera rests. While the strokes of a frame are noted, its pixels are kept
    /// and copied from frame to frame; otherwise, or while the clip is not a plain rectangle, it is drawn as it comes.
    /// </summary>
    internal void DrawStill(Action draw) => _recorder.DrawStill(draw);

    /// <summary>Begins a frame, or a pass that only orders rasters, on a canvas.</summary>
    /// <returns>
    /// Whether the frame will be played over kept pixels, which cover all of its canvas, so that the canvas need not be
    /// cleared first; unless the frame has to be drawn again.
    /// </returns>
    internal bool Begin(SKCanvas canvas, in Matrix3x2 screenToDevice, in FramePlan plan)
    {
        ScreenToDevice = screenToDevice;
        var covers = _recorder.Begin(canvas, plan);
        if (!plan.IsOrdering)
            _motion.Begin(isNoted: plan.Strokes != null);
        return covers;
    }

    /// <summary>Ends the frame. The canvas must be as it was when the frame began.</summary>
    internal FrameOutcome End()
    {
        var outcome = _recorder.End();
        _rasters.EndFrame(ScreensOf(10));
        return outcome;
    }

    /// <summary>The bytes of pixels that fill the screen so many times over.</summary>
    private long ScreensOf(int screens) => (long)(Screen.Width * Screen.Height * Density * Density * 4 * screens);

    internal static RasterKey OnLadder(Sprite sprite, int rung) =>
        RasterKey.Of(sprite, sprite.Size * MathF.Pow(RasterMemo.Enlargement, rung), sprite.Size);

    /// <summary>A raster on a nearby rung that will do until the right one comes from the background.</summary>
    private RasterKey? StandIn(Sprite sprite, int rung)
    {
        if (!Runtime.Current.Host.WorksAhead)
            return null;
        foreach (var step in (ReadOnlySpan<int>)[1, -1, 2, -2, 3, -3])
        {
            if (OnLadder(sprite, rung + step) is var key && _rasters.IsReady(key))
                return key;
        }
        return null;
    }

    private Raster RasterOf(in RasterKey key, Color tint) => _rasters.Get(Tinted(key, tint));

    private static RasterKey Tinted(in RasterKey key, Color tint) => key with { Tint = tint.WithAlpha(1).ToSkia() };

    /// <summary>The whole pixel that Skia rounds an edge of a clip without smoothing to.</summary>
    private static float Whole(float edge) => MathF.Floor(edge + 0.5f);

    private static bool IsTinted(Color tint) => tint.WithAlpha(1).ToSkia() != SKColors.White;

    private SKPaint? Faded(float alpha)
    {
        if (alpha >= 1)
            return null;
        _paint.Color = Color.White.WithAlpha(alpha).ToSkia();
        return _paint;
    }

    private readonly record struct Pen(SKCanvas Canvas, List<Stroke>? Strokes, bool IsNoting, bool IsStill);
}
