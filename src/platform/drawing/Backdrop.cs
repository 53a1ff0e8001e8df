using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quillanor.Platform;

/// <summary>
/// A retained background layer: the pixels of the strokes of a frame that come out the same from frame to frame, where nothing that changes lies
/// beneath them: the board under the icons that fly over it, or the map under a popup that slides in. They are kept,
/// and a frame is then the kept pixels with its other strokes drawn over them.
/// </summary>
/// <remarks>
/// A pixel comes out as the strokes that touch it make it, one after another. Where the kept strokes come before all
/// the others that touch the same pixels, drawing the others over the kept pixels gives the very pixels of drawing all
/// in order. So a kept stroke must have no stroke beneath it that is not kept; one that has, or that has gone, has left
/// pixels that are wrong for the frame. Which ones those are is known only once the frame has been gone through, so the
/// frame is recorded, its kept strokes apart from the others: the kept pixels are then drawn again where they are wrong,
/// from the kept strokes that are left, and the others are played over them.
/// </remarks>
internal sealed class Backdrop : IDisposable
{
    /// <summary>Fewer kept strokes than this spare less than the copying costs.</summary>
    private const int FewestKept = 16;

    /// <summary>How many frames go by, while kept pixels are used, before the strokes to keep are chosen again.</summary>
    private const int Rechoosing = 30;

    /// <summary>How many kept strokes in a row may have gone, and the next still be found.</summary>
    private const int LookAhead = 8;

    private readonly Tiles _unkept = new();
    private readonly SKRegion _wrong = new();
    private readonly SKPictureRecorder _others = new(), _ofKept = new();

    // The strokes of the frame before and of this one, with how many frames running each has come out the same. They
    // are the lists in which the painter notes them anyway, where it does.
    private readonly List<Stroke>[] _own = [[], []];
    private List<Stroke> _before = [], _now = [];
    private List<int> _agesBefore = [], _ages = [];
    private bool _isAged;

    // The strokes whose pixels are kept; those kept in this frame, by their place in it; and those chosen to be kept.
    private readonly List<Stroke> _kept = [];
    private readonly List<int> _keptNow = [], _chosen = [];

    private State _state;
    private int _next, _frames;
    private bool _isSpoilt, _isPlayed, _isNoted;
    private SKCanvas _frame = null!;
    private SKSurface? _surface;
    private SKImage? _pixels;
    private SKNWayCanvas? _clips, _both;
    private SKSizeI _size;
    private SKColor _base;

    private enum State
    {
        /// <summary>Strokes are only noted, to find those that stay the same.</summary>
        Watching,

        /// <summary>The strokes to be kept are drawn into the kept pixels as well as onto the canvas.</summary>
        Building,

        /// <summary>The frame is recorded, to be played over the kept pixels.</summary>
        Using,
    }

    /// <summary>Whether the frame keeps pixels of its own or is played over kept ones.</summary>
    public bool IsDrawing => _state != State.Watching;

    /// <summary>
    /// How many frames have been played over kept pixels, how many of those first drew some of these again, and how many
    /// had to be drawn again without them, since something drew on the canvas that no stroke tells of.
    /// </summary>
    public (int OverKept, int Mended, int Again) Frames { get; private set; }

    /// <summary>What clips are entered on, and what is drawn through the canvas itself.</summary>
    public SKCanvas Canvas { get; private set; } = null!;

    /// <summary>Where a stroke that is not kept is drawn.</summary>
    public SKCanvas Unkept { get; private set; } = null!;

    /// <summary>Where a kept stroke is drawn.</summary>
    public SKCanvas Kept { get; private set; } = null!;

    /// <summary>Begins a frame on a canvas that has just been cleared to a colour, or whose pixels count as that.</summary>
    /// <param name="isPlayed">
    /// Whether the frame is to be played over the kept pixels, if there are any. One that is not is drawn as it comes,
    /// which costs less where little of it will be seen, and the kept pixels are only followed.
    /// </param>
    /// <param name="noted">The list in which all strokes of the frame are noted, if they are; else they are noted here.</param>
    /// <returns>Whether the frame will be played over kept pixels, which cover all of it, unless it is drawn again.</returns>
    internal bool Begin(SKCanvas canvas, SKSizeI size, SKColor cleared, bool isPlayed, List<Stroke>? noted)
    {
        (_before, _agesBefore, _ages) = (_now, _ages, _agesBefore);
        (_now, _isNoted) = (noted ?? (ReferenceEquals(_before, _own[0]) ? _own[1] : _own[0]), noted != null);
        if (!_isNoted)
            _now.Clear();
        _keptNow.Clear();
        _unkept.Begin(size);
        (_frame, _next, _isSpoilt, _isPlayed) = (canvas, 0, false, isPlayed);
        if (size != _size || cleared != _base)
        {
            Become(State.Watching);
            (_size, _base) = (size, cleared);
        }

        (Canvas, Unkept, Kept) = (canvas, canvas, canvas);
        if (_state == State.Using && isPlayed)
        {
            var area = SKRect.Create(size.Width, size.Height);
            var (others, ofKept) = (_others.BeginRecording(area), _ofKept.BeginRecording(area));
            _clips = Join(others, ofKept);
            (Canvas, Unkept, Kept) = (_clips, others, ofKept);
            return true;
        }
        else if (_state == State.Building)
        {
            // Opaque pixels are copied four times as fast.
            _surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Opaque));
            _surface.Canvas.Clear(cleared);
            _clips = Join(canvas, _surface.Canvas);
            (Canvas, Kept) = (_clips, _clips);
        }
        return false;
    }

    /// <summary>Takes the next stroke of the frame.</summary>
    /// <returns>Where to draw it.</returns>
    internal SKCanvas Take(in Stroke stroke)
    {
        if (!_isNoted)
            _now.Add(stroke);
        if (_state == State.Watching || _isSpoilt || (_state == State.Using && !_isPlayed))
            return Unkept;

        var found = Find(stroke);
        if (found < 0)
        {
            _unkept.Add(stroke.Bounds);
            return Unkept;
        }
        for (; _next < found; _next++)
            _wrong.Op(_kept[_next].Bounds, SKRegionOperation.Union);
        _next++;

        // Something new lies beneath pixels that were kept: they are drawn again without this, which is drawn over them.
        if (_unkept.Overlap(stroke.Bounds))
        {
            _wrong.Op(stroke.Bounds, SKRegionOperation.Union);
            _unkept.Add(stroke.Bounds);
            return Unkept;
        }
        _keptNow.Add(_now.Count - 1);
        return Kept;
    }

    /// <summary>Takes strokes that are drawn in one piece, and are not kept.</summary>
    internal void TakeUnkept(List<Stroke> strokes)
    {
        foreach (var stroke in CollectionsMarshal.AsSpan(strokes))
        {
            if (!_isNoted)
                _now.Add(stroke);
            _unkept.Add(stroke.Bounds);
        }
    }

    /// <summary>Something drew on the canvas that no stroke tells of.</summary>
    internal void Spoil() => _isSpoilt = true;

    /// <summary>Ends the frame, and plays it onto the canvas if it was recorded. The canvas must be as it was when the frame began.</summary>
    /// <returns>
    /// Whether the frame must be drawn again: it was to be played over kept pixels, but something drew on it that no
    /// stroke tells of, so that where its kept strokes lie beneath that is not known. Nothing has been drawn of it yet.
    /// </returns>
    internal bool End()
    {
        for (; _next < _kept.Count && (_isPlayed || _state == State.Building); _next++)
            _wrong.Op(_kept[_next].Bounds, SKRegionOperation.Union);
        if (_state == State.Using && _isPlayed && _isSpoilt)
        {
            Unplug();
            Recorded.End(_others).Dispose();
            Recorded.End(_ofKept).Dispose();
            Become(State.Watching);
            (Canvas, Unkept, Kept) = (_frame, _frame, _frame);
            Frames = Frames with { Again = Frames.Again + 1 };

            // The frame drawn again is compared with the one before this, as though this had never been.
            (_before, _now, _agesBefore, _ages, _isAged) = (_now, _before, _ages, _agesBefore, false);
            return true;
        }
        if (_state == State.Using && _isPlayed)
            Play();
        else if (_state == State.Building)
            Built();
        (Canvas, Unkept, Kept) = (_frame, _frame, _frame);

        // While kept pixels are used, what stays the same is needed only to choose again.
        var phase = _state == State.Using ? ++_frames % Rechoosing : 0;
        if (phase == 0 || phase >= Rechoosing - SteadyStrokes.Frames - 1)
        {
            SteadyStrokes.Age(CollectionsMarshal.AsSpan(_before), CollectionsMarshal.AsSpan(_now), _isAged ? _agesBefore : null, _ages);
            _isAged = true;
        }
        else
            _isAged = false;

        // Pixels are kept, and kept up to date, only while frames are played over them.
        switch (_state)
        {
            case State.Using when _isPlayed && phase == 0 && _now.Count >= _kept.Count + FewestKept:
                // What has come to rest over the kept pixels, such as a popup that has opened, may join them.
                if (Choose() >= _kept.Count + FewestKept)
                {
                    Become(State.Watching);
                    Become(State.Building);
                }
                break;
            case State.Watching when _isPlayed && !_isSpoilt && Choose() >= FewestKept:
                Become(State.Building);
                break;
        }
        return false;
    }

    /// <summary>
    /// The one place where the state changes, and what each state begins with. <see cref="State.Watching"/> lets go of
    /// the kept pixels, so that the next frame is drawn whole, and watched; <see cref="State.Building"/> keeps the
    /// strokes chosen; <see cref="State.Using"/> keeps the pixels that the frame has drawn of its kept strokes.
    /// </summary>
    private void Become(State next)
    {
        switch (next)
        {
            case State.Watching:
                _wrong.SetEmpty();
                _pixels?.Dispose();
                _surface?.Dispose();
                (_pixels, _surface) = (null, null);
                _kept.Clear();
                break;
            case State.Building:
                Keep(_chosen);
                break;
            case State.Using:
                Keep(_keptNow);
                _pixels = _surface!.Snapshot();
                _wrong.SetEmpty();
                break;
        }
        _state = next;
    }

    public void Dispose()
    {
        Become(State.Watching);
        Unplug();
        _both?.Dispose();
        _wrong.Dispose();
        _others.Dispose();
        _ofKept.Dispose();
    }

    /// <summary>The index of a kept stroke, which may come after some that have gone; or -1.</summary>
    private int Find(in Stroke stroke)
    {
        ReadOnlySpan<Stroke> kept = CollectionsMarshal.AsSpan(_kept);
        for (var k = _next; k < kept.Length && k <= _next + LookAhead; k++)
        {
            if (Stroke.Same(stroke, kept[k]))
                return k;
        }
        return -1;
    }

    /// <summary>Plays the recording of the frame over the kept pixels, once those that are wrong for it are drawn again.</summary>
    private void Play()
    {
        Unplug();
        using var others = Recorded.End(_others);
        using var ofKept = Recorded.End(_ofKept);
        if (!_wrong.IsEmpty)
        {
            // The strokes that are still kept are drawn again where those that are not had been; there are none elsewhere.
            _pixels!.Dispose();
            var canvas = _surface!.Canvas;
            canvas.Save();
            canvas.ClipRegion(_wrong);
            canvas.Clear(_base);
            ofKept.Play(canvas);
            canvas.Restore();
            _pixels = _surface.Snapshot();
            _wrong.SetEmpty();
            Keep(_keptNow);
            Frames = Frames with { Mended = Frames.Mended + 1 };
        }
        _frame.DrawImage(_pixels, 0, 0, SKSamplingOptions.Default, null);
        others.Play(_frame);
        Frames = Frames with { OverKept = Frames.OverKept + 1 };
        if (_kept.Count < FewestKept)
            Become(State.Watching);
    }

    /// <summary>Keeps the pixels that the frame has drawn of the strokes that it kept.</summary>
    private void Built()
    {
        Unplug();
        Become(_isSpoilt || _keptNow.Count < FewestKept ? State.Watching : State.Using);
    }

    /// <summary>A canvas that draws on two, kept from frame to frame while the size stays.</summary>
    private SKNWayCanvas Join(SKCanvas a, SKCanvas b)
    {
        if (_both is not { } both || both.DeviceClipBounds.Size != _size)
        {
            _both?.Dispose();
            both = _both = new SKNWayCanvas(_size.Width, _size.Height);
        }
        both.AddCanvas(a);
        both.AddCanvas(b);
        return both;
    }

    private void Unplug()
    {
        if (_clips is { } clips)
        {
            clips.RestoreToCount(1);
            clips.ResetMatrix();
            clips.RemoveAll();
        }
        _clips = null;
    }

    /// <summary>Chooses the strokes of this frame to keep from the next frame on, if it draws them again.</summary>
    /// <returns>How many there are.</returns>
    private int Choose()
    {
        SteadyStrokes.Choose(CollectionsMarshal.AsSpan(_now), _ages, _unkept, _size, _chosen);
        return _chosen.Count;
    }

    /// <summary>Keeps these strokes of this frame, in order.</summary>
    private void Keep(List<int> places)
    {
        _kept.Clear();
        foreach (var place in places)
            _kept.Add(_now[place]);
    }
}
