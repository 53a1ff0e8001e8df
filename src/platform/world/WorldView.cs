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
            // Most things stand still, and where the camera rests too they stand where they stood.
            ref var seen = ref drawable.Seen;
            var owner = drawable.Owner;
            if (seen.ViewStamp != _viewStamp || seen.Placements != owner.Placements)
            {
                var position = owner.Position;
                var foot = view.ToScreen(position);
                var toScreen = Matrix3x2.CreateScale(owner.WorldScale.XY() * view.PixelsPerUnit(foot.Z));
                toScreen.Translation = foot.XY();
                seen = new WorldDrawable.Sighting(_viewStamp, owner.Placements, toScreen, foot.Z > 0, Vector3.Dot(position, away));
            }
            if (!seen.IsInFront)
                continue;
            var extentChanges = drawable.ExtentChanges;
            if (extentChanges == null || extentChanges != seen.ExtentChanges)
                seen = seen with { OnScreen = drawable.Extent.Transformed(seen.ToScreen), ExtentChanges = extentChanges };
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
