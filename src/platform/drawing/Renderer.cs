using SkiaSharp;

namespace Quillanor.Platform;

/// <summary>Where the design screen lies in a window or picture of some size: as large as fits, and centred.</summary>
public readonly record struct Viewport(float Width, float Height)
{
    public Matrix3x2 ScreenToDevice
    {
        get
        {
            var scale = Math.Min(Width / Screen.Width, Height / Screen.Height);
            var margin = Vector2.Round((new Vector2(Width, Height) - Screen.Size * scale) / 2);
            return new Matrix3x2(scale, 0, 0, -scale, margin.X, Height - margin.Y);
        }
    }

    /// <summary>The screen point under a point of the window, which is counted from its top left corner.</summary>
    public Vector2 ToScreen(Vector2 devicePoint) =>
        Matrix3x2.Invert(ScreenToDevice, out var toScreen) ? Vector2.Transform(devicePoint, toScreen) : Vector2.Zero;
}

/// <summary>Draws the current game onto any Skia canvas: cameras by their order, then the interface.</summary>
/// <remarks>
/// <para>
/// Every stroke of the <see cref="Painter"/> is a command of a display list (<see cref="Stroke"/>), noted with all that
/// decides its pixels. Within one frame the mechanisms that keep work from frame to frame act in this order:
/// </para>
/// <list type="number">
/// <item><b>Still layers</b> (<see cref="StillLayer"/>, a cached layer): each camera's ground is drawn first; while its
/// strokes come out as in the frame before, its opaque pixels are copied and its strokes only noted.</item>
/// <item><b>Slow motion</b> (<see cref="SlowMotion"/>, pixel snapping with hysteresis): a stretched raster that has moved
/// by less than half a device pixel is placed where it was drawn before.</item>
/// <item><b>Poses</b> (<see cref="Poses"/>, impostors: cached transformed bitmaps): that placement is then looked up
/// among the raster's poses, or posed where the frame before changed, and copied instead of stretched.</item>
/// <item><b>Backdrop</b> (<see cref="Backdrop"/>, a retained background layer): the stroke goes to the recording of the
/// kept strokes or to that of the others; at the end of the frame the kept pixels are mended and the others played over
/// them, or the frame is drawn again without them.</item>
/// <item><b>Changed areas</b> (<see cref="StrokeDiff"/>, dirty rectangles): the frame's strokes are compared with the
/// frame before, and the recorded frame is played into the areas that differ.</item>
/// <item><b>Bands</b> (<see cref="Bands"/>, parallel strip rendering): a frame that changed all over, or much, is played
/// into horizontal strips on threads of their own.</item>
/// </list>
/// </remarks>
public sealed class Renderer : IDisposable
{
    private static readonly SKColor Margin = new(0x2B, 0x21, 0x40);

    private readonly Painter _painter = new();
    private readonly Stage _stage = new();
    private readonly StrokeDiff _diff = new();
    private readonly SKPictureRecorder _recorder = new();
    private readonly HashSet<Canvas> _shown = [];
    private readonly List<int> _arrivals = [];
    private readonly List<SKRectI> _drawnBefore = [];
    private Viewport _lastViewport;
    private bool _changedAllOver, _changedMuch;

    /// <summary>The ways in which <see cref="DrawChanges"/> plays a frame.</summary>
    private enum Playing
    {
        /// <summary>Drawn straight onto the canvas, whole, as after a frame that changed all over.</summary>
        Whole,

        /// <summary>Recorded, and played whole into bands side by side, with the underlay drawn whole beneath them.</summary>
        WholeInBands,

        /// <summary>Recorded, and played into each area that changed, one after another.</summary>
        IntoChanges,

        /// <summary>Recorded, and played into the areas that changed within bands side by side, where they are large.</summary>
        IntoChangesInBands,
    }

    /// <summary>
    /// Whether, in drawing changes, stretched rasters that are drawn again and again are kept as they came out and
    /// copied (<see cref="Poses"/>), which makes them five to twenty times as cheap. Their pixels may then differ by a
    /// shade from those of a frame drawn whole.
    /// </summary>
    public bool KeepsPoses { get; init; } = true;

    /// <summary>
    /// Whether the pixels of what stays the same under what changes are kept from frame to frame, and copied
    /// (<see cref="Backdrop"/>). They are the very pixels of drawing it all again.
    /// </summary>
    public bool KeepsBackdrop { get; init; } = true;

    /// <summary>
    /// How many frames have been drawn over kept pixels, how many of those first drew some of these again, and how many
    /// had to be drawn again without them.
    /// </summary>
    public (int OverKept, int Mended, int Again) BackdropFrames => _painter.BackdropFrames;

    // A canvas on a graphics card would have to take the kept pixels from memory in every frame.
    public void Draw(SKCanvas canvas, Viewport viewport) =>
        Draw(canvas, viewport, new FramePlan(null, KeepsBackdrop && canvas.Context == null ? Margin : null), clearsMargin: true);

    /// <summary>
    /// Draws a frame whole onto a canvas that keeps nothing of the frame before, as a graphics card's does, unless it
    /// comes out stroke for stroke as the frame before: then nothing is drawn, and what the canvas showed may stand. The
    /// frame is recorded and compared as in <see cref="DrawChanges"/>, and played whole only where it differs; it moves
    /// in half-pixel steps, but without poses or kept pixels.
    /// </summary>
    /// <param name="isBlank">Whether what the canvas showed is lost, or there never was anything.</param>
    /// <returns>Whether the frame was drawn.</returns>
    public bool DrawIfChanged(SKCanvas canvas, Viewport viewport, bool isBlank)
    {
        var size = new SKSizeI((int)viewport.Width, (int)viewport.Height);
        var isNew = isBlank || viewport != _lastViewport;
        _lastViewport = viewport;
        _diff.Begin();
        var outcome = Draw(_recorder.BeginRecording(SKRect.Create(size)), viewport, new FramePlan(_diff.Strokes), clearsMargin: false);
        using var frame = _recorder.EndRecording();
        if (_diff.Changes(size, isNew || outcome.IsUnaccounted).Count == 0)
            return false;
        canvas.Clear(Margin);
        canvas.DrawPicture(frame);
        return true;
    }

    /// <summary>Draws a frame as planned, and again if it could not be played over kept pixels.</summary>
    /// <param name="clearsMargin">Whether the canvas is cleared first, unless kept pixels will cover it.</param>
    private FrameOutcome Draw(SKCanvas canvas, Viewport viewport, FramePlan plan, bool clearsMargin)
    {
        _stage.Gather();
        if (Runtime.Current.Host.WorksAhead)
            OrderArrivals(viewport);
        var outcome = DrawOnce(canvas, viewport, plan, clearsMargin);
        if (outcome.MustDrawAgain)
        {
            plan.Strokes?.Clear();
            outcome = DrawOnce(canvas, viewport, plan, clears: true);
        }
        return outcome;
    }

    private FrameOutcome DrawOnce(SKCanvas canvas, Viewport viewport, in FramePlan plan, bool clears)
    {
        var saved = canvas.Save();
        var outcome = default(FrameOutcome);

        // Where kept pixels cover the whole frame, nothing need be cleared beneath them.
        if (!_painter.Begin(canvas, viewport.ScreenToDevice, plan) && clears)
            canvas.Clear(Margin);
        try
        {
            _painter.PushClip(Screen.Area);
            _painter.Sight = new Sight(Screen.Area, _stage.CoveredAbove(-1));
            foreach (var camera in _stage.Cameras)
                DrawView(camera);
            for (var i = 0; i < _stage.Layers.Count; i++)
                DrawLayer(i);
        }
        finally
        {
            canvas.RestoreToCount(saved);
            outcome = _painter.End();
        }
        return outcome;
    }

    /// <summary>
    /// Draws onto a canvas that still holds the frame drawn before, but only where this one differs from it. The frame
    /// is first recorded, stroke by stroke, and compared with the one before; then it is played into each area that
    /// differs, and so these pixels are the same as though the frame were drawn whole. Each area is cleared first,
    /// unless the frame begins with opaque pixels over all that it draws on. A frame that comes after one that
    /// changed all over, as while the camera moves, is likely to do so too, and is drawn whole straight away.
    /// </summary>
    /// <param name="isBlank">Whether the canvas has lost the frame before, or never had one.</param>
    /// <param name="pixels">
    /// The canvas's own pixels, if it may be drawn on from other threads: then a frame drawn whole is played into bands of
    /// them side by side, which keeps a large window moving smoothly.
    /// </param>
    /// <returns>The areas of the canvas that were drawn again, in device pixels, until the next frame is drawn.</returns>
    public IReadOnlyList<SKRectI> DrawChanges(SKCanvas canvas, Viewport viewport, bool isBlank, SKPixmap? pixels = null)
    {
        var size = new SKSizeI((int)viewport.Width, (int)viewport.Height);
        var isNew = isBlank || viewport != _lastViewport;
        var playing = !(isNew || _changedAllOver) ? Playing.IntoChanges
            : pixels != null && Bands.Of(size) > 1 ? Playing.WholeInBands
            : Playing.Whole;
        _lastViewport = viewport;
        _diff.Begin();
        var plan = new FramePlan(
            _diff.Strokes, KeepsBackdrop ? Margin : null, IsBanding: playing == Playing.WholeInBands,
            Hot: KeepsPoses && playing == Playing.IntoChanges ? _drawnBefore : null);
        var outcome = playing == Playing.Whole
            ? Draw(canvas, viewport, plan, clearsMargin: true)
            : Draw(_recorder.BeginRecording(SKRect.Create(size), useRTree: true), viewport,
                plan with { IsSeenMuch = playing == Playing.WholeInBands || _changedMuch }, clearsMargin: false);

        using var frame = playing == Playing.Whole ? null : _recorder.EndRecording();
        var changes = _diff.Changes(size, isNew || outcome.IsUnaccounted);
        _changedAllOver = changes is [var only] && only == SKRectI.Create(size);
        // A change of a third of the window or more, as when the camera moves, a list scrolls or a popup comes, is likely
        // to go on in the next frame, which is then played over kept pixels.
        var changedPixels = Bands.PixelsIn(changes);
        _changedMuch = changedPixels * 3 >= (long)size.Width * size.Height;
        _drawnBefore.Clear();
        if (!_changedAllOver)
            _drawnBefore.AddRange(changes);
        if (playing == Playing.IntoChanges && pixels != null && !outcome.HasShapes && Bands.AreWorthIt(changedPixels, size))
            playing = Playing.IntoChangesInBands;

        switch (playing)
        {
            case Playing.Whole:
                return _diff.Changes(size, isWhollyNew: true);
            case Playing.WholeInBands:
                DrawInBands(canvas, frame!, pixels!, size, outcome);
                return _diff.Changes(size, isWhollyNew: true);
            case Playing.IntoChangesInBands:
                Bands.Play(frame!, pixels!, size, changes, outcome.BeginsOpaque ? null : Margin);
                return changes;
            default:
                foreach (var area in changes)
                {
                    canvas.Save();
                    canvas.ClipRect(area);
                    if (!outcome.BeginsOpaque)
                        canvas.Clear(Margin);
                    canvas.DrawPicture(frame);
                    canvas.Restore();
                }
                return changes;
        }
    }

    /// <summary>Draws a whole frame that was recorded in bands side by side, unless a band's edge could change it.</summary>
    private static void DrawInBands(SKCanvas canvas, SKPicture frame, SKPixmap pixels, SKSizeI size, in FrameOutcome outcome)
    {
        canvas.Clear(Margin);
        if (outcome.Underlay is var (underlay, clip))
        {
            canvas.Save();
            canvas.ClipRect(clip);
            canvas.DrawPicture(underlay);
            canvas.Restore();
            underlay.Dispose();
        }
        if (outcome.HasShapes)
            canvas.DrawPicture(frame);
        else
            Bands.Play(frame, pixels, size);
    }

    public void Dispose()
    {
        _painter.Dispose();
        _recorder.Dispose();
    }

    /// <summary>
    /// A screen or popup that has just appeared would make the rasters of all its pictures one after another in its
    /// first frame. Its layers are first gone through without drawing, so that they are made side by side in the
    /// background, and the frame then waits only for the slowest.
    /// </summary>
    private void OrderArrivals(Viewport viewport)
    {
        _arrivals.Clear();
        for (var i = 0; i < _stage.Layers.Count; i++)
        {
            if (!_shown.Contains(_stage.Layers[i].Canvas))
                _arrivals.Add(i);
        }
        _shown.Clear();
        foreach (var layer in _stage.Layers)
            _shown.Add(layer.Canvas);
        if (_arrivals.Count == 0)
            return;

        using var nowhere = new SKNoDrawCanvas((int)viewport.Width, (int)viewport.Height);
        _painter.Begin(nowhere, viewport.ScreenToDevice, FramePlan.Ordering);
        _painter.PushClip(Screen.Area);
        foreach (var i in _arrivals)
            DrawLayer(i);
    }

    private void DrawLayer(int index)
    {
        var top = _stage.Layers[index].Canvas;
        _painter.Sight = new Sight(Screen.Area, _stage.CoveredAbove(index));
        _painter.RestingScale = top.RestingScale;
        DrawElement(top.Owner, top.Rect.ToScreen, AlphaGroup.Above(top.Owner));
    }

    private void DrawView(Camera camera)
    {
        if (!_painter.Sight.Shows(Screen.Area))
            return;
        _painter.DrawStill(() =>
        {
            if (camera.Background is { } background)
                _painter.Fill(Screen.Area, Matrix3x2.Identity, background);
            foreach (var component in camera.Owner.ComponentSpan)
            {
                if (component is CameraLayer { IsRunning: true } layer)
                    layer.DrawStill(_painter, camera);
            }
        });
        foreach (var component in camera.Owner.ComponentSpan)
        {
            _painter.RestingScale = 1;
            if (component is CameraLayer { IsRunning: true } layer)
                layer.Draw(_painter, camera);
        }
    }

    private void DrawElement(SceneObject element, Matrix3x2 toScreen, float alpha)
    {
        if (element.Rect is { DrawScale: not 1 } squeezed)
            toScreen = Matrix3x2.CreateScale(squeezed.DrawScale, squeezed.Area.Center) * toScreen;
        var parts = element.Parts;
        if ((parts & DrawnParts.AlphaGroup) != 0 && element.Get<AlphaGroup>() is { IsRunning: true } group)
            alpha *= group.Alpha;

        // What fades in is made ready while it is still transparent.
        if (alpha <= 0 && !_painter.IsOrdering)
            return;

        Mask? mask = null;
        if ((parts & (DrawnParts.Graphic | DrawnParts.Mask)) != 0)
        {
            foreach (var component in element.ComponentSpan)
            {
                if (component is Graphic { IsRunning: true } graphic && _painter.Sight.IsNear(graphic.Extent.Transformed(toScreen)))
                    graphic.Draw(_painter, toScreen, graphic.Color.WithAlpha(graphic.Color.A * alpha));
                else if (component is Mask { IsRunning: true } found)
                    mask = found;
            }
        }

        if (mask == null)
        {
            DrawChildren(element, toScreen, alpha);
            return;
        }
        var outside = _painter.Sight;
        var window = mask.Rect.Area.Transformed(toScreen);
        _painter.Sight = outside with { Area = window.Within(outside.Area) };
        _painter.PushClip(window);
        DrawChildren(element, toScreen, alpha);
        _painter.PopClip();
        _painter.Sight = outside;
    }

    private void DrawChildren(SceneObject element, in Matrix3x2 toScreen, float alpha)
    {
        foreach (var child in element.ChildSpan)
        {
            if (Stage.IsDrawnWithParent(child))
                DrawElement(child, child.FlatPlacement * toScreen, alpha);
        }
    }
}
