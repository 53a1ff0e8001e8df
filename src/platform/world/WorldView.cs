using System.Runtime.InteropServices;

namespace Quillanor.Platform;

/// <summary>Shows the world through the camera on the same object: the ground, what stands on it, and the light.</summary>
public sealed class WorldView : CameraLayer
{
    private readonly List<GroundShape> _ground = [];
    private readonly List<WorldDrawable> _drawables = [];
    private readonly List<Standing> _inSight = [];
    private static long _stampsGiven;
    private Projection _lastView;

    // Marks this view as the camera stands now, apart from every other view and from every other stand.
    private long _viewStamp;

    /// <summary>The ground, whose shapes never change once made.</summary>
    protected internal override void DrawStill(Painter painter, Camera camera) =>
        DrawGround(painter, new GroundView(camera, painter.ScreenToDevice));

    protected internal override void Draw(Painter painter, Camera camera)
    {
        var view = camera.Projection;
        GatherInSight(view, painter.Sight);
        foreach (var (drawable, toScreen, _) in _inSight)
        {
            painter.RestingScale = Math.Abs(toScreen.M11);
            drawable.Draw(painter, toScreen);
        }
        Scene.Find<ColorVolume>()?.Draw(painter);
    }

    private void DrawGround(Painter painter, GroundView view)
    {
        Scene.CollectRunning(_ground);
        _ground.Sort(static (a, b) => (a.Order, a.Serial).CompareTo((b.Order, b.Serial)));
        foreach (var shape in _ground)
            shape.Draw(painter, view);
    }

    private void GatherInSight(Projection view, Sight sight)
    {
        // Height does not count for the order, so a thing that hops keeps its place in it.
        var away = (view.Forward with { Y = 0 }).Normalized();
        if (view != _lastView)
            (_lastView, _viewStamp) = (view, Interlocked.Increment(ref _stampsGiven));
        Scene.CollectRunning(_drawables);
        _inSight.Clear();
        foreach (var drawable in _drawables)
        {
            // Most things stand still, and where the camera rests too they stand where they stood. While it moves,
            // only the sums of the view are done again: what the object's placement and extent are is known.
            ref var seen = ref drawable.Seen;
            var owner = drawable.Owner;
            var placements = owner.Placements;
            var moved = seen.ViewStamp != _viewStamp || seen.Placements != placements;
            if (moved)
            {
                if (seen.Placements != placements || seen.ViewStamp == 0)
                    (seen.Position, seen.Scale, seen.Placements) = (owner.Position, owner.WorldScale.XY(), placements);
                var foot = view.ToScreen(seen.Position);
                var toScreen = Matrix3x2.CreateScale(seen.Scale * view.PixelsPerUnit(foot.Z));
                toScreen.Translation = foot.XY();
                (seen.ViewStamp, seen.ToScreen, seen.IsInFront) = (_viewStamp, toScreen, foot.Z > 0);
                seen.Depth = Vector3.Dot(seen.Position, away);
            }
            if (!seen.IsInFront)
                continue;
            var extentChanges = drawable.ExtentChanges;
            var reshaped = extentChanges == null || extentChanges != seen.ExtentChanges;
            if (reshaped)
                (seen.Extent, seen.ExtentChanges) = (drawable.Extent, extentChanges);
            if (moved || reshaped)
                seen.OnScreen = seen.Extent.Transformed(seen.ToScreen);
            if (sight.IsNear(seen.OnScreen))
                _inSight.Add(new Standing(drawable, seen.ToScreen, seen.Depth + drawable.DepthBias));
        }
        CollectionsMarshal.AsSpan(_inSight).Sort();
    }

    /// <summary>
    /// Sorted the farthest first, and among those as far, the older. Sorting some hundred things each frame counts, and
    /// sorting what compares itself calls no comparer.
    /// </summary>
    private readonly record struct Standing(WorldDrawable Drawable, Matrix3x2 ToScreen, float Depth) : IComparable<Standing>
    {
        public int CompareTo(Standing other)
        {
            var byDepth = other.Depth.CompareTo(Depth);
            return byDepth != 0 ? byDepth : Drawable.Serial.CompareTo(other.Drawable.Serial);
        }
    }
}
