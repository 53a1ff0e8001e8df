using SkiaSharp;

namespace Quillanor.Platform;

/// <summary>
/// Routes the strokes that the <see cref="Painter"/> draws with, beside it: notes each in the frame's display list with
/// the clip that it is drawn through, draws a still part's strokes into its <see cref="StillLayer"/> or only notes them
/// while its pixels are kept, hands the others to the <see cref="Backdrop"/>'s recordings, and finds a stretched raster's
/// <see cref="Poses"/>. The painter decides what a stroke is and draws it where this says.
/// </summary>
internal sealed class StrokeRecorder : IDisposable
{
    private readonly List<StillLayer> _stills = [];
    private readonly Poses _poses = new();
    private readonly Backdrop _backdrop = new();

    // What the strokes go to now: the frame's, or a still part's while it is drawn.
    private Pen _pen;
    private FramePlan _plan;
    private bool _keepsBackdrop;

    // What the frame has come to, for its outcome.
    private bool _isUnaccounted, _hasShapes, _beginsOpaque;
    private (SKPicture Picture, SKRect Clip)? _underlay;
    private SKRectI _bounds;
    private Clip? _clip;

    // The clips entered in this frame and the one before, in order: a frame at rest enters the same ones again.
    private List<Clip> _entered = [], _enteredBefore = [];
    private int _stillsDrawn;
    private SKNoDrawCanvas? _nowhere;

    /// <summary>How the frame is drawn.</summary>
    public FramePlan Plan => _plan;

    /// <summary>Whether strokes are noted now, to be compared with the next frame's.</summary>
    public bool IsNoted => _pen.Strokes != null;

    /// <summary>Whether strokes are only noted, and nothing is drawn.</summary>
    public bool IsNoting => _pen.IsNoting;

    /// <summary>What clips and layers are entered on.</summary>
    public SKCanvas Canvas => _pen.Canvas;

    /// <summary>
    /// How many frames have been drawn over kept pixels, how many of those first drew some of these again, and how many
    /// had to be drawn again without them.
    /// </summary>
    public (int OverKept, int Mended, int Again) BackdropFrames => _backdrop.Frames;

    /// <summary>The canvas to draw on that no stroke tells of; the frame then counts as changed all over.</summary>
    public SKCanvas TakeCanvasUnaccounted()
    {
        _isUnaccounted = true;
        _backdrop.Spoil();
        return _pen.Canvas;
    }

    /// <summary>Begins a frame, or a pass that only orders rasters, on a canvas.</summary>
    /// <returns>
    /// Whether the frame will be played over kept pixels, which cover all of its canvas, so that the canvas need not be
    /// cleared first; unless the frame has to be drawn again.
    /// </returns>
    public bool Begin(SKCanvas canvas, in FramePlan plan)
    {
        (_plan, _clip, _stillsDrawn) = (plan, null, 0);
        _pen = new Pen(canvas, plan.Strokes, IsNoting: false, IsStill: false);
        _keepsBackdrop = plan.Cleared != null && !plan.IsOrdering;
        var covers = false;
        if (_keepsBackdrop)
        {
            covers = _backdrop.Begin(canvas, canvas.DeviceClipBounds.Size, plan.Cleared!.Value, plan.IsSeenMuch, plan.Strokes);
            _pen = _pen with { Canvas = _backdrop.Canvas };
        }
        (_isUnaccounted, _hasShapes, _underlay, _beginsOpaque) = (false, false, null, false);
        (_entered, _enteredBefore) = (_enteredBefore, _entered);
        _entered.Clear();
        _bounds = canvas.DeviceClipBounds;
        Enter(new SKRect(_bounds.Left, _bounds.Top, _bounds.Right, _bounds.Bottom), null, SKMatrix.Identity, null);
        return covers;
    }

    /// <summary>
    /// Ends the frame, and plays it over the kept pixels if it was recorded to be. The canvas must be as it was when the
    /// frame began.
    /// </summary>
    public FrameOutcome End()
    {
        var isAgain = _keepsBackdrop && _backdrop.End();
        _keepsBackdrop = false;
        _poses.EndFrame();
        return new FrameOutcome(isAgain, _isUnaccounted, _hasShapes, _beginsOpaque, _underlay);
    }

    /// <summary>
    /// Draws what stays the same while the camera rests. While the strokes of a frame are noted, its pixels are kept
    /// and copied from frame to frame; otherwise, or while the clip is not a plain rectangle, it is drawn as it comes.
    /// </summary>
    public void DrawStill(Action draw)
    {
        if (_pen.Strokes is not { } strokes || _clip is not { } clip || !IsRectangular(clip))
        {
            draw();
            return;
        }

        if (_stillsDrawn == _stills.Count)
            _stills.Add(new StillLayer());
        var (still, outer, hadShapes) = (_stills[_stillsDrawn++], _pen, _hasShapes);

        // Kept pixels need only the strokes to be noted, which costs a fraction of drawing them, as long as they stay.
        if (still.IsKept(_bounds.Size))
        {
            _nowhere ??= new SKNoDrawCanvas(1, 1);
            _pen = new Pen(_nowhere, still.BeginNoting(), IsNoting: true, IsStill: true);
            try
            {
                draw();
            }
            finally
            {
                (_pen, _hasShapes) = (outer, hadShapes);
            }
            if (still.KeptAsNoted() is { } same)
            {
                _beginsOpaque = strokes.Count == 0 && IsScreenClip(clip);
                Note(StrokeKind.Copy, same, SKMatrix.Identity, SKRect.Create(_bounds.Width, _bounds.Height), null)
                    .DrawImage(same, 0, 0, SKSamplingOptions.Default, null);
                return;
            }
        }

        _pen = _pen with { Canvas = still.Begin(_bounds), Strokes = still.Strokes, IsStill = true };
        try
        {
            draw();
        }
        finally
        {
            _pen = outer;
        }

        var drawn = still.End();
        if (still.Kept(drawn, clip, _bounds.Size) is { } kept)
        {
            _beginsOpaque = strokes.Count == 0 && IsScreenClip(clip);
            Note(StrokeKind.Copy, kept, SKMatrix.Identity, SKRect.Create(_bounds.Width, _bounds.Height), null)
                .DrawImage(kept, 0, 0, SKSamplingOptions.Default, null);
            _hasShapes = hadShapes;
            drawn.Dispose();
        }
        else if (_plan.IsBanding && strokes.Count == 0 && _underlay == null && !_backdrop.IsDrawing)
        {
            strokes.AddRange(still.Strokes);
            (_hasShapes, _underlay) = (hadShapes, (drawn, clip.Area));
        }
        else
        {
            strokes.AddRange(still.Strokes);
            if (_keepsBackdrop)
                _backdrop.TakeUnkept(still.Strokes);
            (_keepsBackdrop ? _backdrop.Unkept : _pen.Canvas).DrawPicture(drawn);
            drawn.Dispose();
        }
    }

    /// <summary>A pose of a raster near a placement: one made before, or one made now where it will likely be drawn again.</summary>
    /// <param name="isSettled">Whether the raster was drawn at this size and angle in the frame before.</param>
    /// <param name="budget">How many bytes all poses may take.</param>
    /// <param name="hint">The drawer's own pose of the raster last time (<see cref="Poses.Find"/>).</param>
    public Poses.Placed? Posed(Raster raster, SKSizeI size, in SKMatrix placement, bool isSettled, long budget, ref int hint)
    {
        if (_poses.Find(raster, size, placement, ref hint) is { } found)
            return found;
        if (_plan.Hot is not { Count: > 0 } hot || _clip == null)
            return null;
        var bounds = SKRectI.Ceiling(placement.MapRect(SKRect.Create(size.Width, size.Height)));
        bounds.Intersect(_clip.Pixels);
        foreach (var area in hot)
        {
            if (area.IntersectsWith(bounds))
                return _poses.Make(raster, size, placement, isSettled, budget, _clip.Pixels, ref hint);
        }
        return null;
    }

    /// <summary>
    /// Notes a stroke of a raster, which may touch only what its inked pixels cover. A copy of opaque pixels straight
    /// through a rectangular clip covers what lies beneath them.
    /// </summary>
    public SKCanvas NoteRaster(StrokeKind kind, Raster raster, in SKMatrix placement, SKPaint? paint)
    {
        var covers = SKRectI.Empty;
        if (StrokeKinds.MayCover(kind) && paint == null && !raster.Core.IsEmpty && _clip is { } clip && IsRectangular(clip))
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
    public SKCanvas Note(
        StrokeKind kind, object? thing, in SKMatrix placement, SKRect shape, SKPaint? paint, SKRectI covers = default)
    {
        var isKeeping = _keepsBackdrop && !_pen.IsStill;
        if ((_pen.Strokes == null && !isKeeping) || _clip == null)
            return _pen.Canvas;
        var bounds = _clip.Pixels;
        if (StrokeKinds.IsWithinShape(kind))
        {
            var covered = SKRectI.Ceiling(placement.MapRect(shape));
            covered.Inflate(1, 1);
            bounds.Intersect(covered);
        }
        _hasShapes |= StrokeKinds.IsShaped(kind) || !IsRectangular(_clip);
        if (bounds.IsEmpty)
            return _pen.Canvas;
        var stroke = new Stroke(kind, thing, placement, shape, paint?.Color ?? SKColors.White, _clip, bounds) { Covers = covers };
        _pen.Strokes?.Add(stroke);
        if (!isKeeping)
            return _pen.Canvas;
        return _backdrop.Take(stroke);
    }

    /// <summary>Whether a clip is the first that the frame's drawer entered, which is the screen's own.</summary>
    private bool IsScreenClip(Clip clip) => _entered.Count > 1 && ReferenceEquals(clip, _entered[1]);

    private static bool IsRectangular(Clip? clip) => clip == null || (clip is { Shape: null, Veil: null } && IsRectangular(clip.Outer));

    /// <summary>Narrows what gets through to the canvas until the next <see cref="Leave"/>.</summary>
    public void Enter(SKRect deviceArea, SKPath? shape, in SKMatrix placement, SKColor? veil)
    {
        var area = _clip is { } outer ? SKRect.Intersect(outer.Area, deviceArea) : deviceArea;
        var n = _entered.Count;
        _clip = n < _enteredBefore.Count && _enteredBefore[n] is var last && ReferenceEquals(last.Outer, _clip)
            && last.Area == area && ReferenceEquals(last.Shape, shape) && last.Placement == placement && last.Veil == veil
            ? last
            : new Clip(_clip, area, shape, placement, veil);
        _entered.Add(_clip);
    }

    /// <summary>Goes back to the clip that the last one entered narrowed.</summary>
    public void Leave() => _clip = _clip?.Outer;

    public void Dispose()
    {
        foreach (var still in _stills)
            still.Dispose();
        _nowhere?.Dispose();
        _backdrop.Dispose();
        _poses.Dispose();
    }

    /// <summary>Where strokes go now.</summary>
    /// <param name="Strokes">Where they are noted; or nowhere.</param>
    /// <param name="IsNoting">Whether they are only noted, and nothing is drawn.</param>
    /// <param name="IsStill">
    /// Whether they belong to a still part, whose strokes are kept apart and come to the frame as one.
    /// </param>
    private readonly record struct Pen(SKCanvas Canvas, List<Stroke>? Strokes, bool IsNoting, bool IsStill);
}
