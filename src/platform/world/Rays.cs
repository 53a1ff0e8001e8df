namespace Quillanor.Platform;

public sealed record RayHit(BoxCollider Collider, Vector3 Point, float Distance);

public static class Rays
{
    /// <summary>The first running collider on a ray.</summary>
    public static RayHit? Cast(Ray ray)
    {
        RayHit? first = null;
        foreach (var collider in Scene.FindAll<BoxCollider>())
        {
            if (collider is { IsRunning: true } and not FlatCollider && collider.DistanceAlong(ray) is { } distance
                && (first == null || distance < first.Distance))
            {
                first = new RayHit(collider, ray.At(distance), distance);
            }
        }
        return first;
    }

    /// <summary>Where a ray meets the ground, the plane y = 0; none when it points away from it.</summary>
    public static Vector3? OnGround(Ray ray) =>
        -ray.Origin.Y / ray.Direction.Y is >= 0 and < float.PositiveInfinity and var distance ? ray.At(distance) : null;
}
