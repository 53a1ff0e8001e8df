namespace Quillanor.Platform;

public enum ObstacleShape
{
    Box,
    Cylinder,
}

/// <summary>Something that agents walk round. It stays upright and unscaled whatever its object does.</summary>
public sealed class WalkObstacle : Component
{
    public ObstacleShape Shape { get; set; }

    /// <summary>Measured from the object's position.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The size of a box.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>The radius of a cylinder.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>The height of a cylinder.</summary>
    public float Height { get; set; } = 1;

    internal Vector2[] Footprint()
    {
        var center = (Owner.Position + Center).XZ();
        return Shape == ObstacleShape.Box ? Outlines.Box(center, Size.XZ()) : Outlines.Oval(center, new Vector2(2 * Radius));
    }

    protected override void OnEnable() => Scene.Find<WalkableArea>()?.NoteChange();

    protected override void OnDisable() => Scene.Find<WalkableArea>()?.NoteChange();
}
