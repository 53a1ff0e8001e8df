namespace Quillanor.Game;

/// <summary>Marks the root of the world map and knows how far the map reaches.</summary>
public sealed class WorldMapComponent : Component
{
    public Vector3 boundCenter;
    public Vector3 boundSize;

    public Box Bounds => GetBounds();

    public Box GetBounds() => new(boundCenter, boundSize);
}
