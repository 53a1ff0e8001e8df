namespace Quillanor.Platform;

/// <summary>The ground that agents walk on, as outlines of (x, z), less every running <see cref="WalkObstacle"/>.</summary>
public sealed class WalkableArea : Component
{
    private readonly List<WalkObstacle> _obstacles = [];
    private List<Vector2[]> _cutOut = [];
    private Lazy<WalkMesh>? _mesh;
    private bool _mayHaveChanged = true;

    public IReadOnlyList<IReadOnlyList<Vector2>> Open { get; init; } = [];
    public IReadOnlyList<IReadOnlyList<Vector2>> Blocked { get; init; } = [];

    /// <summary>How far agents keep from every edge.</summary>
    public float AgentRadius { get; init; } = 0.3f;

    /// <summary>The mesh for the obstacles as they stand now.</summary>
    public WalkMesh Mesh => PresentMesh().Value;

    internal void NoteChange() => _mayHaveChanged = true;

    // Making a mesh takes longer than a frame, so it is begun as soon as an obstacle comes or goes.
    protected override void OnLateStep()
    {
        if (_mayHaveChanged && Runtime.Current.Host.WorksAhead)
            Application.Prepare(PresentMesh());
        _mayHaveChanged = false;
    }

    private Lazy<WalkMesh> PresentMesh()
    {
        Scene.CollectRunning(_obstacles);
        var footprints = _obstacles.ConvertAll(obstacle => obstacle.Footprint());
        if (_mesh == null || !footprints.SelectMany(points => points).SequenceEqual(_cutOut.SelectMany(points => points)))
            (_mesh, _cutOut) = (new(() => new WalkMesh(Open, Blocked.Concat(footprints), AgentRadius)), footprints);
        return _mesh;
    }
}
