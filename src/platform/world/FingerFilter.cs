namespace Quillanor.Platform;

/// <summary>Picks the fingers that are meant for the world.</summary>
public sealed class FingerFilter
{
    public bool IgnoresInterfaceFingers { get; init; } = true;

    public List<PointerEvent> Fingers() =>
        [.. Input.Fingers.Where(finger => !(IgnoresInterfaceFingers && finger.BeganOverInterface))];
}

/// <summary>What some fingers have done together since the previous frame.</summary>
public static class Gesture
{
    public static Vector2 Center(IReadOnlyList<PointerEvent> fingers) => Mean(fingers, finger => finger.Position);

    public static Vector2 LastCenter(IReadOnlyList<PointerEvent> fingers) => Mean(fingers, finger => finger.LastPosition);

    /// <summary>The factor by which the fingers have spread; 1 unless they pinch.</summary>
    public static float Spread(IReadOnlyList<PointerEvent> fingers)
    {
        var (center, lastCenter) = (Center(fingers), LastCenter(fingers));
        var now = fingers.Sum(finger => Vector2.Distance(finger.Position, center));
        var before = fingers.Sum(finger => Vector2.Distance(finger.LastPosition, lastCenter));
        return now > 0 && before > 0 ? now / before : 1;
    }

    private static Vector2 Mean(IReadOnlyList<PointerEvent> fingers, Func<PointerEvent, Vector2> point) =>
        fingers.Aggregate(Vector2.Zero, (sum, finger) => sum + point(finger) / fingers.Count);
}

/// <summary>Turns a movement on the screen into the movement of the ground point under it.</summary>
public sealed class GroundDrag
{
    public Vector3 Convert(Camera camera, Vector2 from, Vector2 to) =>
        Rays.OnGround(camera.RayThrough(to)) - Rays.OnGround(camera.RayThrough(from)) ?? Vector3.Zero;
}
