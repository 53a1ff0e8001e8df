using System.Runtime.InteropServices;

namespace Quillanor.Platform;

/// <summary>Shows the world through the camera on the same object: the ground, what stands on it, and the light.</summary>
public sealed class WorldView : CameraLayer
{
    private readonly List<GroundShape> _ground = [];
    private readonly List<WorldDrawable> _drawables = [];
    private readonly List<Standing> _inSight = [];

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
        Scene.CollectRunning(_drawables);
        _inSight.Clear();
        foreach (var drawable in _drawables)
        {
            var position = drawable.Owner.Position;
            var foot = view.ToScreen(position);
            var toScreen = Matrix3x2.CreateScale(drawable.Owner.WorldScale.XY() * view.PixelsPerUnit(foot.Z));
            toScreen.Translation = foot.XY();
            if (foot.Z > 0 && sight.IsNear(drawable.Extent.Transformed(toScreen)))
                _inSight.Add(new Standing(drawable, toScreen, Vector3.Dot(position, away) + drawable.DepthBias));
        }
        CollectionsMarshal.AsSpan(_inSight).Sort(default(FarthestFirst));
    }

    private readonly record struct Standing(WorldDrawable Drawable, Matrix3x2 ToScreen, float Depth);

    /// <summary>The farthest first, and among those as far, the older. Sorting some hundred things each frame counts.</summary>
    private readonly struct FarthestFirst : IComparer<Standing>
    {
        public int Compare(Standing a, Standing b)
        {
            var byDepth = b.Depth.CompareTo(a.Depth);
            return byDepth != 0 ? byDepth : a.Drawable.Serial.CompareTo(b.Drawable.Serial);
        }
    }
}
