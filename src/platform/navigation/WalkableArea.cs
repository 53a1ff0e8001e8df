namespace Quillanor.Platform;

/// <summary>The ground that agents walk on, as outlines of (x, z), less every running <see cref="WalkObstacle"/>.</summary>
public sealed class WalkableArea : Component
{
    private readonly List<WalkObstacle> _obstacles = [];
    private List<Vector2[]> _cutOut = [];
    private WalkMesh? _mesh;

    public IReadOnlyList<IReadOnlyList<Vector2>> Open { get; init; } = [];
    public IReadOnlyList<IReadOnlyList<Vector2>> Blocked { get; init; } = [];

    /// <summary>How far agents keep from every edge.</summary>
    public float AgentRadius { get; init; } = 0.3f;

    /// <summary>The mesh for the obstacles as they stand now, made on first use and again when they have changed.</summary>
    public WalkMesh Mesh
    {
        get
        {
            Scene.CollectRunning(_obstacles);
            var footprints = _obstacles.ConvertAll(obstacle => obstacle.Footprint());
            if (_mesh == null || !footprints.SelectMany(points => points).SequenceEqual(_cutOut.SelectMany(points => points)))
                (_mesh, _cutOut) = (new WalkMesh(Open, Blocked.Concat(footprints), AgentRadius), footprints);
            return _mesh;
        }
    }
}
