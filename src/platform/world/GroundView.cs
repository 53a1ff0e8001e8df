using SkiaSharp;

namespace Quillanor.Platform;

/// <summary>How a camera sees the ground in one frame.</summary>
internal readonly struct GroundView
{
    /// <summary>Stands in for the distance of a screen corner that lies above the horizon.</summary>
    private const float Far = 1000;

    public GroundView(Camera camera, in Matrix3x2 screenToDevice)
    {
        // A point on the screen times its divisor is linear in x and z, so three points give the whole mapping.
        var view = camera.Projection;
        var below = (view.Eye + view.Forward * 10) with { Y = 0 };
        var origin = Homogeneous(below);
        var (alongX, alongZ) = (Homogeneous(below + Vector3.UnitX) - origin, Homogeneous(below + Vector3.UnitZ) - origin);
        origin -= alongX * below.X + alongZ * below.Z;
        var toScreen = new SKMatrix(alongX.X, alongZ.X, origin.X, alongX.Y, alongZ.Y, origin.Y, alongX.Z, alongZ.Z, origin.Z);
        ToDevice = SKMatrix.Concat(Painter.ToSkia(screenToDevice), toScreen);

        InSight = Outlines.BoundsOf(Array.ConvertAll(Outlines.Box(Screen.Center, Screen.Size), corner =>
        {
            var ray = camera.RayThrough(corner);
            return (Rays.OnGround(ray) ?? ray.At(Far)).XZ();
        }));

        Vector3 Homogeneous(Vector3 point)
        {
            var seen = view.ToScreen(point);
            return seen.XY().WithZ(1) * (camera.IsOrthographic ? 1 : seen.Z);
        }
    }

    /// <summary>From (x, z) on the ground to device pixels.</summary>
    public SKMatrix ToDevice { get; }

    /// <summary>A rectangle of the ground that holds all of it that is seen.</summary>
    public Rect InSight { get; }
}
