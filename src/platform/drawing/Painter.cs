using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Quillanor.Platform;

/// <summary>
/// Draws in design pixels with y up. Sprites at rest are copied pixel for pixel from a raster of their exact size;
/// while their size changes, an earlier raster is stretched.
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

    private readonly RasterCache _rasters = new();
    private readonly SKPaint _paint = new();
    private readonly List<StillLayer> _stills = [];
    private readonly SlowMotion _motion = new();
    private readonly Poses _poses = new();
    private readonly Backdrop _backdrop = new();

    // Pixels that come from elsewhere, such as a video's frames, have a raster of their own while they live.
    private readonly ConditionalWeakTable<SKImage, Raster> _others = [];
    private SKCanvas _canvas = null!;
    private bool _keepsBackdrop;

    // How deep drawing is in still parts, whose strokes are kept apart and come to the frame as one.
    private int _stillDepth;
    private SKRectI _bounds;
    private Clip? _clip;

    // The clips entered in this frame and the one before, in order: a frame at rest enters the same ones again.
    private List<Clip> _entered = [], _enteredBefore = [];
    private int _stillsDrawn;
    private SKNoDrawCanvas? _nowhere;

    // As in Sprite, for a picture that has none.
    static Painter() => SKGraphics.Init();

    /// <summary>
    /// The Skia canvas, in device pixels with y down, for whatever the methods here cannot draw. Since nothing tells what
    /// is drawn on it, a frame that uses it is drawn whole.
    /// </summary>
    public SKCanvas Canvas
    {
        get
        {
            IsUnaccounted = true;
            _backdrop.Spoil();
            return _canvas;
        }
    }

    public Matrix3x2 ScreenToDevice { get; private set; }

    /// <summary>Device pixels per design pixel.</summary>
    public float Density => ScreenToDevice.M11;

    /// <summary>Design pixels per unit of what is being drawn, when no animation scales it.</summary>
    public float RestingScale { get; set; } = 1;

    /// <summary>What can be seen of the screen now (the visible region, for culling).</summary>
    internal Sight Sight { get; set; }

    /// <summary>Where the strokes of a frame are noted, so that the next can be compared with it; or nowhere.</summary>
    internal List<Stroke>? Strokes { get; set; }

    /// <summary>Whether something in this frame drew on the canvas without a stroke to say so.</summary>
    internal bool IsUnaccounted { get; private set; }

    /// <summary>Whether sprites are only made ready in the background, as they would be drawn, and nothing remembers it.</summary>
    internal bool IsOrdering { get; set; }

    /// <summary>Whether strokes are only noted, and nothing is drawn.</summary>
    internal bool IsNoting { get; private set; }

    /// <summary>Whether the frame is recorded to be played into bands side by side.</summary>
    internal bool IsBanding { get; set; }

    /// <summary>
    /// Whether the frame has a shape, drawn or clipped to, that a band's edge could cut: its smoothed edge may then come
    /// out a shade different, so such a frame is not played in bands.
    /// </summary>
    internal bool HasShapes { get; private set; }

    /// <summary>
    /// Whether the frame begins with the kept pixels of a still part, which are opaque, over the whole of the clip that
    /// all the rest is drawn through: then nothing shows of what lay beneath.
    /// </summary>
    internal bool BeginsOpaque { get; private set; }

    /// <summary>
    /// How many frames have been drawn over kept pixels, how many of those first drew some of these again, and how many
    /// had to be drawn again without them.
    /// </summary>
    internal (int OverKept, int Mended, int Again) BackdropFrames => _backdrop.Frames;

    /// <summary>
    /// While banding, the underlay (a background layer drawn once beneath the strips): the first thing of the frame, if
    /// it is a still part that had to be drawn, and its clip. It is left
    /// out of the recording, for the renderer to draw whole beneath the bands: the ground is all shapes.
    /// </summary>
    internal (SKPicture Picture, SKRect Clip)? Underlay { get; private set; }

    /// <summary>
    /// The hot areas (the frame before's dirty rectangles): those drawn again in the frame before, where what is drawn
    /// now is likely to be drawn again in the next:
    /// rasters stretched there are posed. None while frames change all over, or where poses are not wanted.
    /// </summary>
    internal IReadOnlyList<SKRectI>? Hot { get; set; }

    public static SKMatrix ToSkia(in Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    public static SKRect ToSkia(Rect rect) => SKRect.Create(rect.X, rect.Y, rect.Width, rect.Height);

    /// <summary>Draws a sprite into a rectangle, multiplied by a colour. One that is out of sight is only made ready.</summary>
    public void Draw(Sprite sprite, Rect area, in Matrix3x2 toScreen, Color tint, ref RasterMemo memo)
    {
        var toDevice = toScreen * ScreenToDevice;
        var pixels = area.Size * new Vector2(float.Hypot(toDevice.M11, toDevice.M12), float.Hypot(toDevice.M21, toDevice.M22));
        if (!(pixels.X >= 0.5f && pixels.Y >= 0.5f && tint.A > 0))
            return;

        if (IsOrdering)
        {
            var probe = memo;
            _rasters.Order(probe.Choose(sprite, area.Size, pixels, restingPixels: area.Size * RestingScale * Density));
            return;
        }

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
                NoteRaster(StrokeKind.Copy, raster, SKMatrix.CreateTranslation(corner.X, corner.Y), paint)
                    .DrawImage(raster.Image, corner.X, corner.Y, SKSamplingOptions.Default, paint);
            }
            else
                Stretch(raster, area, toScreen, tint.A, mayPose: true);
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
        var rung = (int)MathF.Ceiling(MathF.Log(scale, RasterMemo.Enlargement));
        var key = OnLadder(sprite, rung);
        if (Sight.Shows(area.Transformed(toScreen)) && !IsOrdering)
        {
            // Most are drawn untinted, and then the raster that was ordered is the one to draw.
            var ready = _rasters.Ready(key, ref memo.Drawn);
            var raster = ready != null && !IsTinted(tint) ? ready : RasterOf(ready != null ? key : StandIn(sprite, rung) ?? key, tint);
            Stretch(raster, area, toScreen, tint.A, mayPose: true);
        }
        else if (_rasters.IsReady(key, ref memo.Drawn))
            _rasters.Ready(key, ref memo.Drawn);
        else
            _rasters.Order(StandIn(sprite, rung) ?? key);
    }

    /// <summary>
    /// Draws what stays the same while the camera rests. While the strokes of a frame are noted, its pixels are kept
    /// and copied from frame to frame; otherwise, or while the clip is not a plain rectangle, it is drawn as it comes.
    /// </summary>
    internal void DrawStill(Action draw)
    {
        if (Strokes is not { } strokes || _clip is not { } clip || !IsRectangular(clip))
        {
            draw();
            return;
        }

        if (_stillsDrawn == _stills.Count)
            _stills.Add(new StillLayer());
        var (still, canvas, hadShapes) = (_stills[_stillsDrawn++], _canvas, HasShapes);

        // Kept pixels need only the strokes to be noted, which costs a fraction of drawing them, as long as they stay.
        if (still.IsKept(_bounds.Size))
        {
            _nowhere ??= new SKNoDrawCanvas(1, 1);
            (_canvas, Strokes, IsNoting) = (_nowhere, still.BeginNoting(), true);
            _stillDepth++;
            try
            {
                draw();
            }
            finally
            {
                (_canvas, Strokes, IsNoting, HasShapes) = (canvas, strokes, false, hadShapes);
                _stillDepth--;
            }
            if (still.KeptAsNoted() is { } same)
            {
                BeginsOpaque = strokes.Count == 0 && ReferenceEquals(clip, _entered[1]);
                Note(StrokeKind.Copy, same, SKMatrix.Identity, SKRect.Create(_bounds.Width, _bounds.Height), null)
                    .DrawImage(same, 0, 0, SKSamplingOptions.Default, null);
                return;
            }
        }

        (_canvas, Strokes) = (still.Begin(_bounds), still.Strokes);
        _stillDepth++;
        try
        {
            draw();
        }
        finally
        {
            (_canvas, Strokes) = (canvas, strokes);
            _stillDepth--;
        }

        var drawn = still.End();
        if (still.Kept(drawn, clip, _bounds.Size) is { } kept)
        {
            BeginsOpaque = strokes.Count == 0 && ReferenceEquals(clip, _entered[1]);
            Note(StrokeKind.Copy, kept, SKMatrix.Identity, SKRect.Create(_bounds.Width, _bounds.Height), null)
                .DrawImage(kept, 0, 0, SKSamplingOptions.Default, null);
            HasShapes = hadShapes;
            drawn.Dispose();
        }
        else if (IsBanding && strokes.Count == 0 && Underlay == null && !_backdrop.IsDrawing)
        {
            strokes.AddRange(still.Strokes);
            (HasShapes, Underlay) = (hadShapes, (drawn, clip.Area));
        }
        else
        {
            strokes.AddRange(still.Strokes);
            if (_keepsBackdrop)
                _backdrop.TakeUnkept(still.Strokes);
            (_keepsBackdrop ? _backdrop.Unkept : _canvas).DrawPicture(drawn);
            drawn.Dispose();
        }
    }


    /// <summary>Stretches ready-made pixels over a rectangle.</summary>
    public void Draw(SKImage image, Rect area, in Matrix3x2 toScreen, float alpha)
    {
        var raster = _others.GetValue(image, static image => new Raster(image, SKRect.Create(image.Width, image.Height)));
        Stretch(raster, area, toScreen, alpha);
    }

    /// <summary>Stretches a raster over a rectangle.</summary>
    /// <param name="mayPose">Whether the image is a raster of the cache, which is drawn again in later frames.</param>
    private void Stretch(Raster raster, Rect area, in Matrix3x2 toScreen, float alpha, bool mayPose = false)
    {
        var size = raster.Size;
        var imageToLocal = new Matrix3x2(area.Width / size.Width, 0, 0, -area.Height / size.Height, area.X, area.Max.Y);
        var placement = ToSkia(imageToLocal * toScreen * ScreenToDevice);
        var paint = Faded(alpha);
        if (Strokes != null)
        {
            placement = _motion.Place(raster, size, placement, out var isSettled);
            if (mayPose && Posed(raster, size, placement, isSettled) is ({ } pixels, var at, var posed))
            {
                _motion.Drawn(posed);
                NoteRaster(StrokeKind.Copy, pixels, SKMatrix.CreateTranslation(at.Left, at.Top), paint)
                    .DrawImage(pixels.Image, at.Left, at.Top, SKSamplingOptions.Default, paint);
                return;
            }
        }
        var pen = NoteRaster(StrokeKind.Stretch, raster, placement, paint);
        pen.SetMatrix(placement);
        pen.DrawImage(raster.Image, 0, 0, Smooth, paint);
        pen.ResetMatrix();
    }

    /// <summary>A pose of a raster near a placement: one made before, or one made now where it will likely be drawn again.</summary>
    /// <param name="isSettled">Whether the raster was drawn at this size and angle in the frame before.</param>
    private Poses.Placed? Posed(Raster raster, SKSizeI size, in SKMatrix placement, bool isSettled)
    {
        if (_poses.Find(raster, size, placement) is { } found)
            return found;
        if (Hot is not { Count: > 0 } hot || _clip == null)
            return null;
        var bounds = SKRectI.Ceiling(placement.MapRect(SKRect.Create(size.Width, size.Height)));
        bounds.Intersect(_clip.Pixels);
        foreach (var area in hot)
        {
            if (area.IntersectsWith(bounds))
                return _poses.Make(raster, size, placement, isSettled, budget: ScreensOf(PoseScreens));
        }
        return null;
    }

    public void Fill(Rect area, in Matrix3x2 toScreen, Color color)
    {
        _paint.Color = color.ToSkia();
        var placement = ToSkia(toScreen * ScreenToDevice);
        var pen = Note(StrokeKind.Fill, null, placement, ToSkia(area), _paint);
        pen.SetMatrix(placement);
        pen.DrawRect(ToSkia(area), _paint);
        pen.ResetMatrix();
    }

    /// <summary>Multiplies all that has been drawn, as far as the clip reaches, by an opaque colour.</summary>
    public void Tint(Color color)
    {
        var tint = color.WithAlpha(1).ToSkia();
        _paint.Color = tint;
        Note(StrokeKind.Tint, null, SKMatrix.Identity, SKRect.Empty, _paint).DrawColor(tint, SKBlendMode.Modulate);
    }

    /// <summary>
    /// The canvas, for drawing that nothing decides but the thing that draws and the placement; it counts as changed
    /// wherever the clip reaches when either does. The caller resets the canvas's matrix when done.
    /// </summary>
    /// <returns>The canvas; or none, if the stroke is only noted.</returns>
    internal SKCanvas? Freehand(object thing, in SKMatrix placement)
    {
        var pen = Note(StrokeKind.Freehand, thing, placement, SKRect.Empty, null);
        if (IsNoting)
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
        Enter(bounds, null, SKMatrix.Identity, veil);
        _paint.Color = veil;
        _canvas.SaveLayer(bounds, _paint);
    }

    /// <summary>Confines drawing to a rectangle of the screen until <see cref="PopClip"/>.</summary>
    public void PushClip(Rect screenArea)
    {
        var bounds = ToSkia(screenArea.Transformed(ScreenToDevice));
        Enter(bounds, null, SKMatrix.Identity, null);
        _canvas.Save();
        _canvas.ClipRect(bounds);
    }

    /// <summary>Confines drawing to a shape until <see cref="PopClip"/>.</summary>
    public void PushClip(SKPath shape, in Matrix3x2 toScreen)
    {
        var placement = ToSkia(toScreen * ScreenToDevice);
        Enter(placement.MapRect(shape.Bounds), shape, placement, null);
        _canvas.Save();
        _canvas.SetMatrix(placement);
        _canvas.ClipPath(shape, antialias: true);
        _canvas.ResetMatrix();
    }

    public void PopClip()
    {
        _clip = _clip?.Outer;
        _canvas.Restore();
    }

    public void Dispose()
    {
        foreach (var still in _stills)
            still.Dispose();
        _nowhere?.Dispose();
        _backdrop.Dispose();
        _rasters.Dispose();
        _poses.Dispose();
        _paint.Dispose();
    }

    /// <param name="cleared">
    /// The colour that the canvas has just been cleared to, or that it counts as, if it lies in memory: then pixels that
    /// stay the same from frame to frame may be kept (<see cref="Backdrop"/>).
    /// </param>
    /// <param name="isSeenMuch">Whether much of the frame will be seen, so that it pays to play it over kept pixels.</param>
    internal void Begin(SKCanvas canvas, in Matrix3x2 screenToDevice, SKColor? cleared = null, bool isSeenMuch = true)
    {
        (_canvas, ScreenToDevice, _clip, IsUnaccounted, _stillsDrawn) = (canvas, screenToDevice, null, false, 0);
        _keepsBackdrop = cleared != null && !IsOrdering;
        if (_keepsBackdrop)
        {
            _backdrop.Begin(canvas, canvas.DeviceClipBounds.Size, cleared!.Value, isSeenMuch, Strokes);
            _canvas = _backdrop.Canvas;
        }
        (HasShapes, Underlay, BeginsOpaque) = (false, null, false);
        (_entered, _enteredBefore) = (_enteredBefore, _entered);
        if (!IsOrdering)
            _motion.Begin(isNoted: Strokes != null);
        _entered.Clear();
        _bounds = canvas.DeviceClipBounds;
        Enter(new SKRect(_bounds.Left, _bounds.Top, _bounds.Right, _bounds.Bottom), null, SKMatrix.Identity, null);
    }

    /// <summary>
    /// Whether a frame begun so will be played over kept pixels, which cover all of its canvas, so that the canvas need
    /// not be cleared first; unless the frame has to be drawn again.
    /// </summary>
    internal bool WillCover(SKCanvas canvas, SKColor cleared, bool isSeenMuch) =>
        !IsOrdering && _backdrop.WillPlay(canvas.DeviceClipBounds.Size, cleared, isSeenMuch);

    /// <summary>Ends the frame. The canvas must be as it was when the frame began.</summary>
    /// <returns>Whether the frame must be drawn again from the start, since it could not be played over kept pixels.</returns>
    internal bool End()
    {
        var isAgain = _keepsBackdrop && _backdrop.End();
        _keepsBackdrop = false;
        _rasters.EndFrame(ScreensOf(10));
        _poses.EndFrame();
        return isAgain;
    }

    /// <summary>The bytes of pixels that fill the screen so many times over.</summary>
    private long ScreensOf(int screens) => (long)(Screen.Width * Screen.Height * Density * Density * 4 * screens);

    private static RasterKey OnLadder(Sprite sprite, int rung) =>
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

    /// <summary>
    /// Notes a stroke of a raster, which may touch only what its inked pixels cover. A copy of opaque pixels straight
    /// through a rectangular clip covers what lies beneath them.
    /// </summary>
    private SKCanvas NoteRaster(StrokeKind kind, Raster raster, in SKMatrix placement, SKPaint? paint)
    {
        var covers = SKRectI.Empty;
        if (kind == StrokeKind.Copy && paint == null && !raster.Core.IsEmpty && _clip is { } clip && IsRectangular(clip))
        {
            var area = clip.Area;
            covers = new SKRectI((int)MathF.Ceiling(area.Left), (int)MathF.Ceiling(area.Top), (int)MathF.Floor(area.Right),
                (int)MathF.Floor(area.Bottom));
            var core = raster.Core;
            core.Offset((int)placement.TransX, (int)placement.TransY);
            covers.Intersect(core);
        }
        return Note(kind, raster.Image, placement, raster.Inked, paint, covers);
    }

    /// <summary>Notes a stroke, with the device pixels that it may touch: those it covers, and one more for smoothing.</summary>
    /// <returns>The canvas to draw the stroke on.</returns>
    private SKCanvas Note(
        StrokeKind kind, object? thing, in SKMatrix placement, SKRect shape, SKPaint? paint, SKRectI covers = default)
    {
        var isKeeping = _keepsBackdrop && _stillDepth == 0;
        if ((Strokes == null && !isKeeping) || _clip == null)
            return _canvas;
        var bounds = _clip.Pixels;
        if (kind is StrokeKind.Copy or StrokeKind.Stretch or StrokeKind.Fill)
        {
            var covered = SKRectI.Ceiling(placement.MapRect(shape));
            covered.Inflate(1, 1);
            bounds.Intersect(covered);
        }
        HasShapes |= kind == StrokeKind.Freehand || !IsRectangular(_clip);
        if (bounds.IsEmpty)
            return _canvas;
        var stroke = new Stroke(kind, thing, placement, shape, paint?.Color ?? SKColors.White, _clip, bounds) { Covers = covers };
        Strokes?.Add(stroke);
        if (!isKeeping)
            return _canvas;
        return _backdrop.Take(stroke);
    }

    private static bool IsRectangular(Clip? clip) => clip == null || (clip is { Shape: null, Veil: null } && IsRectangular(clip.Outer));

    /// <summary>Narrows what gets through to the canvas until the next <see cref="PopClip"/>.</summary>
    private void Enter(SKRect deviceArea, SKPath? shape, in SKMatrix placement, SKColor? veil)
    {
        var area = _clip is { } outer ? SKRect.Intersect(outer.Area, deviceArea) : deviceArea;
        var n = _entered.Count;
        _clip = n < _enteredBefore.Count && _enteredBefore[n] is var last && ReferenceEquals(last.Outer, _clip)
            && last.Area == area && ReferenceEquals(last.Shape, shape) && last.Placement == placement && last.Veil == veil
            ? last
            : new Clip(_clip, area, shape, placement, veil);
        _entered.Add(_clip);
    }

    private Raster RasterOf(in RasterKey key, Color tint) => _rasters.Get(Tinted(key, tint));

    private static RasterKey Tinted(in RasterKey key, Color tint) => key with { Tint = tint.WithAlpha(1).ToSkia() };

    private static bool IsTinted(Color tint) => tint.WithAlpha(1).ToSkia() != SKColors.White;

    private SKPaint? Faded(float alpha)
    {
        if (alpha >= 1)
            return null;
        _paint.Color = Color.White.WithAlpha(alpha).ToSkia();
        return _paint;
    }
}
