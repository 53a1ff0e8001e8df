using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quillanor.Platform;

/// <summary>
/// A part of the frame that stays the same while the camera rests, such as the ground: once its strokes have come out
/// the same in two frames running, its pixels are kept and copied instead of being drawn again. Only a part that begins
/// with an opaque fill of all that it may touch is kept, since then its pixels do not depend on what lies beneath.
/// </summary>
internal sealed class StillLayer : IDisposable
{
    private readonly SKPictureRecorder _recorder = new();
    private List<Stroke> _before = [];
    private List<Stroke> _kept = [];
    private List<Stroke> _noted = [];
    private SKImage? _pixels;
    private SKSizeI _size;

    /// <summary>The strokes of the part in this frame.</summary>
    public List<Stroke> Strokes { get; private set; } = [];

    /// <summary>Whether pixels are kept for a canvas of this size: then the part's strokes are first only noted.</summary>
    public bool IsKept(SKSizeI size) => _pixels != null && _size == size;

    /// <summary>Begins to note the part's strokes, without drawing them.</summary>
    public List<Stroke> BeginNoting()
    {
        _noted.Clear();
        return _noted;
    }

    /// <summary>The kept pixels, if the part's noted strokes are those that they were drawn with; they are then this frame's.</summary>
    public SKImage? KeptAsNoted()
    {
        if (!IsSame(_noted, _kept))
            return null;
        (_before, Strokes, _noted) = (Strokes, _noted, _before);
        return _pixels;
    }

    public SKCanvas Begin(SKRectI bounds)
    {
        (_before, Strokes) = (Strokes, _before);
        Strokes.Clear();
        return _recorder.BeginRecording(bounds);
    }

    public SKPicture End() => _recorder.EndRecording();

    /// <summary>The kept pixels of the part as it was drawn, if they are that; made now if the part has come to rest.</summary>
    /// <param name="clip">What the part is drawn through.</param>
    public SKImage? Kept(SKPicture drawn, Clip clip, SKSizeI size)
    {
        if (_pixels != null && IsSame(Strokes, _kept) && _size == size)
            return _pixels;
        Forget();
        if (!IsSame(Strokes, _before) || !BeginsOpaque(clip))
            return null;

        // Opaque pixels are copied four times as fast, and these are opaque wherever the clip lets them through.
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Opaque));
        surface.Canvas.DrawPicture(drawn);
        (_pixels, _size) = (surface.Snapshot(), size);
        _kept.AddRange(Strokes);
        return _pixels;
    }

    public void Dispose()
    {
        Forget();
        _recorder.Dispose();
    }

    private void Forget()
    {
        _pixels?.Dispose();
        _pixels = null;
        _kept.Clear();
    }

    private static bool IsSame(List<Stroke> a, List<Stroke> b) =>
        a.Count == b.Count && a.Count > 0 && CollectionsMarshal.AsSpan(a).SequenceEqual(CollectionsMarshal.AsSpan(b));

    /// <summary>Whether the first stroke is an opaque rectangle, upright, over the whole clip.</summary>
    private bool BeginsOpaque(Clip clip)
    {
        const float Tolerance = 0.01f;
        if (Strokes[0] is not { Kind: StrokeKind.Fill, Color.Alpha: 255, Placement: var placement, Shape: var shape }
            || placement.SkewX != 0 || placement.SkewY != 0 || placement.Persp0 != 0 || placement.Persp1 != 0)
            return false;
        var covered = placement.MapRect(shape);
        var area = clip.Area;
        return covered.Left <= area.Left + Tolerance && covered.Top <= area.Top + Tolerance
            && covered.Right >= area.Right - Tolerance && covered.Bottom >= area.Bottom - Tolerance;
    }
}
