namespace Quillanor.App;

/// <summary>A room of the map; its name is its id.</summary>
public sealed class RoomLayout : Asset
{
    public List<Scenery> Facade { get; init; } = [];
    public List<Scenery> Mist { get; init; } = [];

    /// <summary>The ground that the mist tints.</summary>
    public required OvalShape Haze { get; init; }

    public required RoomLabel Label { get; init; }
}

/// <summary>The sign over a room that is still asleep.</summary>
public sealed class RoomLabel
{
    public required Vector2 At { get; init; }

    [TextKey]
    public required string Title { get; init; }

    /// <summary>The chapter that the sign names while no quest opens the room.</summary>
    public int Chapter { get; init; }
}

/// <summary>An area of the map; its name is its id, and its waypoints are numbered after it from 1.</summary>
public sealed class AreaLayout : Asset
{
    public RoomLayout? Room { get; init; }
    public List<Vector2> Waypoints { get; init; } = [];
    public List<Vector2> SpawnPoints { get; init; } = [];
}
