namespace Quillanor.Platform;

/// <summary>A box, in its object's space, that rays hit and other colliders touch.</summary>
public class BoxCollider : Component
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>A trigger marks a region that things enter, where other colliders are solid.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The axis-aligned box in the world that holds this one.</summary>
    public Box Bounds
    {
        get
        {
            var toWorld = Owner.LocalToWorld;
            var size = Along(Vector3.UnitX) + Along(Vector3.UnitY) + Along(Vector3.UnitZ);
            return new Box(Owner.ToWorld(Center), size);

            Vector3 Along(Vector3 axis) => Vector3.Abs(Vector3.TransformNormal(axis * Size, toWorld));
        }
    }

    /// <summary>How far along a ray the box begins; none when the ray misses it or starts inside.</summary>
    public float? DistanceAlong(Ray ray)
    {
        if (!Matrix4x4.Invert(Owner.LocalToWorld, out var toLocal))
            return null;
        var origin = Vector3.Transform(ray.Origin, toLocal) - Center;
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        var (a, b) = ((-Size / 2 - origin) / direction, (Size / 2 - origin) / direction);
        var (near, far) = (Vector3.Min(a, b), Vector3.Max(a, b));
        var entry = Math.Max(near.X, Math.Max(near.Y, near.Z));
        return entry >= 0 && entry <= Math.Min(far.X, Math.Min(far.Y, far.Z)) ? entry : null;
    }
}

/// <summary>A collider in the x/y plane. It touches only other flat colliders, at any depth, and rays pass through it.</summary>
public sealed class FlatCollider : BoxCollider;
