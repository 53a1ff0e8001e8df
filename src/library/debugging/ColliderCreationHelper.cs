namespace Yorl;

/// <summary>Gives an obstacle and a collider the size of a picture.</summary>
public sealed class ColliderCreationHelper : Component
{
    /// <summary>A picture that is thinner than this counts as one unit.</summary>
    private const float Thinnest = 0.2f;

    public WalkObstacle? obstacle;
    public BoxCollider? boxCollider;
    public required WorldPicture picture;

    public void SetColliderFromSprite()
    {
        var size = picture.Bounds.Size;
        SetColliderSize(size with { X = size.X < Thinnest ? 1 : size.X, Y = size.Y < Thinnest ? 1 : size.Y });
        Log.Info("blar");
    }

    public void SetColliderSize(Vector3 size)
    {
        if (obstacle is { Shape: ObstacleShape.Box })
            obstacle.Size = size;
        else if (obstacle != null)
            (obstacle.Radius, obstacle.Height) = (Math.Max(size.X, size.Z) / 2, size.Y);
        boxCollider?.Size = size;
    }
}
