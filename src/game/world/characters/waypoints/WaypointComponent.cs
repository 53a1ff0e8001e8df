namespace Quillanor.Game;

/// <summary>A named place on the map that characters walk to.</summary>
public sealed class WaypointComponent : MapMarker
{
    public string waypointId = "";

    public Vector3 position => Owner.Position;
}

/// <summary>A place of an area where a character may be put down.</summary>
public sealed class SpawnPointComponent : MapMarker
{
    /// <summary>The position on the ground: x and z.</summary>
    public Vector2 position => Owner.Position.XZ();
}

/// <summary>Marks a place. A picture on its object only helps in laying out the map, and is not shown in the game.</summary>
public abstract class MapMarker : Component
{
    protected override void OnCreate() => Owner.Get<WorldPicture>()?.Enabled = false;
}
