namespace Quillanor.Platform;

/// <summary>A view along its object's z axis that fills the screen.</summary>
public sealed class Camera : Component
{
    /// <summary>The running main camera with the highest <see cref="Order"/>.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? main = null;
            foreach (var component in Runtime.Current.Graph.ComponentsOf(typeof(Camera)))
            {
                if (component is Camera { IsRunning: true, IsMain: true } camera && (main == null || camera.Order > main.Order))
                    main = camera;
            }
            return main;
        }
    }

    public bool IsMain { get; set; } = true;

    /// <summary>Cameras with a higher order are drawn later.</summary>
    public int Order { get; set; }

    /// <summary>A camera with a background hides all cameras before it, which are then neither drawn nor touched.</summary>
    public Color? Background { get; set; }

    public bool IsOrthographic { get; set; }

    /// <summary>Half the height that an orthographic camera sees, in world units.</summary>
    public float HalfHeight { get; set; } = 5;

    /// <summary>The vertical angle that a perspective camera sees, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public float NearDistance { get; set; } = 0.3f;

    /// <summary>The view as it is now. Take it once to convert many points.</summary>
    public Projection Projection => new(this);

    /// <summary>The screen point of a world point; z is its distance in front of the camera.</summary>
    public Vector3 WorldToScreen(Vector3 point) => Projection.ToScreen(point);

    /// <summary>The world point that is seen at a screen point and lies z in front of the camera.</summary>
    public Vector3 ScreenToWorld(Vector3 point) => Projection.ToWorld(point);

    public Ray RayThrough(Vector2 screenPoint)
    {
        var projection = Projection;
        var near = projection.ToWorld(screenPoint.WithZ(NearDistance));
        return new Ray(near, (projection.ToWorld(screenPoint.WithZ(NearDistance + 100)) - near).Normalized());
    }
}

/// <summary>A camera's view at one moment.</summary>
public readonly record struct Projection
{
    private readonly float _pixelsPerUnit;
    private readonly bool _isOrthographic;

    internal Projection(Camera camera)
    {
        (Eye, Right, Up, Forward) = (camera.Owner.Position, camera.Owner.Right, camera.Owner.Up, camera.Owner.Forward);
        _isOrthographic = camera.IsOrthographic;
        var halfHeight = _isOrthographic ? camera.HalfHeight : MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2);
        _pixelsPerUnit = Screen.Height / 2 / halfHeight;
    }

    public Vector3 Eye { get; }
    public Vector3 Right { get; }
    public Vector3 Up { get; }
    public Vector3 Forward { get; }

    /// <summary>How many design pixels one world unit covers at a distance in front of the camera.</summary>
    public float PixelsPerUnit(float depth) => _isOrthographic ? _pixelsPerUnit : _pixelsPerUnit / Math.Max(depth, 1e-3f);

    public Vector3 ToScreen(Vector3 point)
    {
        var seen = point - Eye;
        var depth = Vector3.Dot(seen, Forward);
        return (Screen.Center + new Vector2(Vector3.Dot(seen, Right), Vector3.Dot(seen, Up)) * PixelsPerUnit(depth)).WithZ(depth);
    }

    public Vector3 ToWorld(Vector3 point)
    {
        var aside = (point.XY() - Screen.Center) / PixelsPerUnit(point.Z);
        return Eye + Right * aside.X + Up * aside.Y + Forward * point.Z;
    }
}

/// <summary>Something that the camera on the same object shows, after its background and before its canvases.</summary>
public abstract class CameraLayer : Component
{
    /// <summary>
    /// Draws what nothing changes but the camera's placement, such as the ground. The still parts of all layers come
    /// before the rest of any, right over the background, and are kept as pixels while the camera rests.
    /// </summary>
    protected internal virtual void DrawStill(Painter painter, Camera camera)
    {
    }

    protected internal abstract void Draw(Painter painter, Camera camera);
}
