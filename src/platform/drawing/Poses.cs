using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quillanor.Platform;

/// <summary>
/// Impostors, or cached transformed bitmaps: stretched rasters kept as they came out, in the placements where they are drawn again and again, so that drawing one
/// again is a copy: a picture that stands still under drifting mist, the mist itself as it drifts by whole pixels, a
/// character's swaying arm that keeps coming back to the same few angles. Stretching costs Skia five times as much as
/// copying, and turning twenty times.
/// <para>
/// A pose stands in for any placement whose corners lie within <see cref="SlowMotion.Step"/> of its own, moved by
/// whole pixels, as a copied raster keeps to whole pixels. Skia samples a turned raster a little differently at
/// another place of a canvas, so the edges of a pose may also come out some levels apart from those of the stretch
/// itself. Poses therefore serve the window alone: a picture drawn by <see cref="Renderer.Draw"/>, as the shots are,
/// never uses them.
/// </para>
/// </summary>
internal sealed class Poses : IDisposable
{
    /// <summary>A raster has no more poses than this: one that takes ever new placements would fill the budget.</summary>
    private const int MostPerRaster = 64;

    /// <summary>A pose that is not drawn for this many frames is dropped.</summary>
    private const int FramesKept = 150;

    /// <summary>
    /// How many pixels of poses may be made in a frame. Making one costs a stretch, so a frame that would pose all it
    /// draws, as when a popup has closed, leaves the rest to the frames after it.
    /// </summary>
    private const long PixelsMadePerFrame = 300_000;

    /// <summary>
    /// How many pixels a pose for one frame takes at the least. Making one costs some microseconds whatever its size, and
    /// Skia turns a small raster in less.
    /// </summary>
    private const long FewestPassing = 64 * 64;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    /// <summary>For so many frames after a raster has come back to an earlier pose, it is posed while it grows or turns.</summary>
    private const int FramesOfReturn = 30;

    // The rasters that have poses, for dropping those that are no longer drawn.
    private readonly List<Raster> _posed = [];

    // Poses made for one frame, of this frame and of the one before, and the pixels of older ones, which are drawn into
    // again: a frame's recording is done with by the frame after, and fresh pixels of that size would cost the system
    // more than turning them.
    private List<Passing> _passing = [], _passed = [];
    private readonly List<SKBitmap> _spare = [];
    private long _bytes, _madeNow, _frame;

    /// <summary>A raster as it comes out in a placement, ready to be copied to a corner.</summary>
    public readonly record struct Placed(Raster Pixels, SKRectI Area, SKMatrix Placement);

    /// <summary>The pose nearest to a placement, if one lies within a step of it.</summary>
    /// <param name="hint">
    /// The pose that the drawer found last, which is looked at first: a picture that stands still finds it again at once,
    /// where grass drawn at a hundred places would otherwise look through the poses of all of them. Set to the one found.
    /// </param>
    public Placed? Find(Raster raster, SKSizeI size, in SKMatrix wanted, ref int hint)
    {
        if (raster.Poses is not { } ofRaster)
            return null;
        var poses = CollectionsMarshal.AsSpan(ofRaster.Poses);
        var (best, nearest, shift) = (-1, SlowMotion.Step, default(SKPointI));
        if ((uint)hint < (uint)poses.Length && Distance(poses[hint], size, wanted, out var hinted) == 0)
            (best, nearest, shift) = (hint, 0, hinted);
        for (var i = 0; i < poses.Length && nearest > 0; i++)
        {
            if (Distance(poses[i], size, wanted, out var moved) is var distance && distance < nearest)
                (best, nearest, shift) = (i, distance, moved);
        }
        if (best < 0)
            return null;

        hint = best;
        ref var pose = ref poses[best];
        if (pose.LastDrawn < _frame - 1)
            ofRaster.LastReturn = _frame;
        pose.LastDrawn = _frame;
        return new Placed(pose.Pixels, pose.Area with { Location = pose.Area.Location + shift }, Moved(pose.Placement, shift));
    }

    /// <summary>How far a placement lies from a pose moved by whole pixels towards it, and by how many.</summary>
    private static float Distance(in Pose pose, SKSizeI size, in SKMatrix wanted, out SKPointI shift)
    {
        // A raster is often drawn at many sizes, as grass is at every depth: the far corners of a pose of another size or
        // angle lie a pixel or more away, which is cheap to see.
        ref readonly var placement = ref pose.Placement;
        shift = default;
        if (MathF.Abs(placement.ScaleX - wanted.ScaleX) * size.Width >= 1 || MathF.Abs(placement.ScaleY - wanted.ScaleY) * size.Height >= 1
            || MathF.Abs(placement.SkewX - wanted.SkewX) * size.Height >= 1 || MathF.Abs(placement.SkewY - wanted.SkewY) * size.Width >= 1)
            return float.PositiveInfinity;
        shift = new SKPointI((int)MathF.Round(wanted.TransX - placement.TransX), (int)MathF.Round(wanted.TransY - placement.TransY));
        return SlowMotion.Distance(Moved(placement, shift), wanted, size);
    }

    /// <summary>
    /// Makes a pose of a raster in a placement, unless the frame has made as many as it may. A raster that grows or turns
    /// from frame to frame is posed only once it has lately come back to an earlier pose, as a swaying arm does: sparkles
    /// that grow and turn anew each time would otherwise make a pose in every frame, and never draw one again. One that
    /// turns is posed all the same, for this frame alone and only as far as the clip lets it through, as is one that
    /// turns and whose pose to keep would go beyond the budget or beyond what the frame may make: turning it here and
    /// copying that costs a fraction of Skia's turning it. A large picture that sways can fill the budget with its
    /// poses, and is then turned here in every frame.
    /// </summary>
    /// <param name="isSettled">Whether the raster was drawn at this size and angle in the frame before.</param>
    /// <param name="clip">The device pixels that the stroke can reach.</param>
    /// <param name="hint">Set to the pose made, if it is kept.</param>
    public Placed? Make(Raster raster, SKSizeI size, in SKMatrix placement, bool isSettled, long budget, SKRectI clip, ref int hint)
    {
        var turns = placement.SkewX != 0 || placement.SkewY != 0;
        var isPassing = !isSettled && (raster.Poses?.LastReturn ?? -1) < _frame - FramesOfReturn;
        if (isPassing && !turns)
            return null;

        var bounds = placement.MapRect(SKRect.Create(size.Width, size.Height));
        var area = new SKRectI((int)MathF.Floor(bounds.Left) - 1, (int)MathF.Floor(bounds.Top) - 1,
            (int)MathF.Ceiling(bounds.Right) + 1, (int)MathF.Ceiling(bounds.Bottom) + 1);
        var pixels = (long)area.Width * area.Height;
        if (!isPassing && (pixels == 0 || _madeNow + pixels > PixelsMadePerFrame || _bytes + pixels * 4 > budget))
        {
            if (!turns)
                return null;
            isPassing = true;
        }
        if (isPassing)
        {
            // A pose for the frame alone costs less than the stretch that it stands in for, however large.
            area.Intersect(clip);
            return (long)area.Width * area.Height < FewestPassing ? null : Passed(raster, placement, area);
        }
        if ((turns ? Turned(raster.Image, placement, area) : Stretched(raster.Image, placement, area)) is not { } image)
            return null;

        if (raster.Poses is not { } ofRaster)
        {
            raster.Poses = ofRaster = new OfRaster();
            _posed.Add(raster);
        }
        var poses = ofRaster.Poses;
        if (poses.Count == MostPerRaster)
            Drop(poses, Oldest(CollectionsMarshal.AsSpan(poses)));
        var pose = new Pose(placement, Raster.Scanned(image), area) { LastDrawn = _frame };
        poses.Add(pose);
        hint = poses.Count - 1;
        (_madeNow, _bytes) = (_madeNow + pixels, _bytes + pixels * 4);
        return new Placed(pose.Pixels, pose.Area, placement);
    }

    /// <summary>A pose for this frame alone, turned into pixels that an earlier one left, if there are some of its size.</summary>
    private Placed? Passed(Raster raster, in SKMatrix placement, SKRectI area)
    {
        SKBitmap? pixels = null;
        for (var i = 0; i < _spare.Count && pixels == null; i++)
        {
            if (_spare[i].Width == area.Width && _spare[i].Height == area.Height)
            {
                pixels = _spare[i];
                _spare.RemoveAt(i);
            }
        }
        pixels ??= new SKBitmap(new SKImageInfo(area.Width, area.Height, raster.Image.ColorType, SKAlphaType.Premul));
        using var pixmap = pixels.PeekPixels();
        if (!Turner.Turn(raster.Image, placement, area, pixels) || SKImage.FromPixels(pixmap) is not { } image)
        {
            pixels.Dispose();
            return null;
        }
        var passing = new Passing(new Raster(image, SKRect.Create(area.Width, area.Height)), pixels);
        _passing.Add(passing);
        return new Placed(passing.Raster, area, placement);
    }

    /// <summary>A raster turned into fresh pixels of an area of device pixels, to be kept.</summary>
    private static SKImage? Turned(SKImage image, in SKMatrix placement, SKRectI area)
    {
        using var pixels = new SKBitmap(new SKImageInfo(area.Width, area.Height, image.ColorType, SKAlphaType.Premul));
        if (!Turner.Turn(image, placement, area, pixels))
            return null;
        pixels.SetImmutable();
        return SKImage.FromBitmap(pixels);
    }

    /// <summary>A raster stretched by Skia into an area of device pixels.</summary>
    private static SKImage Stretched(SKImage image, in SKMatrix placement, SKRectI area)
    {
        using var surface = SKSurface.Create(new SKImageInfo(area.Width, area.Height));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.SetMatrix(Moved(placement, new SKPointI(-area.Left, -area.Top)));
        canvas.DrawImage(image, 0, 0, Smooth);
        return surface.Snapshot();
    }

    /// <summary>Drops the poses that have not been drawn for a while.</summary>
    public void EndFrame()
    {
        const int Sweeps = 30;
        (_madeNow, _frame) = (0, _frame + 1);

        // Those of the frame before are done with, and their pixels are there to be drawn into again.
        const int MostSpare = 8;
        foreach (var (passed, pixels) in _passed)
        {
            passed.Dispose();
            _spare.Add(pixels);
        }
        _passed.Clear();
        (_passed, _passing) = (_passing, _passed);
        for (var extra = _spare.Count - MostSpare; extra > 0; extra--)
        {
            _spare[0].Dispose();
            _spare.RemoveAt(0);
        }
        if (_frame % Sweeps != 0)
            return;
        for (var r = _posed.Count - 1; r >= 0; r--)
        {
            var raster = _posed[r];
            var poses = raster.Poses!.Poses;
            for (var i = poses.Count - 1; i >= 0; i--)
            {
                if (poses[i].LastDrawn < _frame - FramesKept)
                    Drop(poses, i);
            }
            if (poses.Count == 0)
                Forget(r);
        }
    }

    public void Dispose()
    {
        foreach (var (passing, pixels) in _passing.Concat(_passed))
        {
            passing.Dispose();
            pixels.Dispose();
        }
        foreach (var pixels in _spare)
            pixels.Dispose();
        (_passing, _passed) = ([], []);
        _spare.Clear();
        foreach (var raster in _posed)
        {
            foreach (var pose in raster.Poses!.Poses)
                pose.Pixels.Dispose();
            raster.Poses = null;
        }
        _posed.Clear();
        _bytes = 0;
    }

    private static SKMatrix Moved(SKMatrix placement, SKPointI by)
    {
        placement.TransX += by.X;
        placement.TransY += by.Y;
        return placement;
    }

    private void Drop(List<Pose> poses, int index)
    {
        var pose = poses[index];
        poses.RemoveAt(index);
        _bytes -= pose.Bytes;
        pose.Pixels.Dispose();
    }

    /// <summary>Which pose was drawn longest ago: the first of those, if several were drawn in the same frame.</summary>
    private static int Oldest(ReadOnlySpan<Pose> poses)
    {
        var oldest = 0;
        for (var i = 1; i < poses.Length; i++)
        {
            if (poses[i].LastDrawn < poses[oldest].LastDrawn)
                oldest = i;
        }
        return oldest;
    }

    /// <summary>A raster that has no poses left is no longer looked at.</summary>
    private void Forget(int posed)
    {
        _posed[posed].Poses = null;
        _posed[posed] = _posed[^1];
        _posed.RemoveAt(_posed.Count - 1);
    }

    /// <summary>A pose for one frame, and the pixels that its raster shows.</summary>
    private readonly record struct Passing(Raster Raster, SKBitmap Pixels);

    /// <summary>The poses of a raster, and the frame in which it last came back to an earlier one.</summary>
    internal sealed class OfRaster
    {
        public List<Pose> Poses { get; } = [];
        public long LastReturn { get; set; } = -1;
    }

    /// <summary>
    /// A raster as it came out in a placement. A raster's poses lie side by side, so that looking through them for the
    /// nearest reads one run of memory.
    /// </summary>
    /// <param name="Area">Where its pixels go in the placement that it was made in.</param>
    internal struct Pose(SKMatrix placement, Raster pixels, SKRectI area)
    {
        public readonly SKMatrix Placement = placement;
        public readonly Raster Pixels = pixels;
        public readonly SKRectI Area = area;
        public long LastDrawn;

        public readonly long Bytes => (long)Area.Width * Area.Height * 4;
    }
}
