using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Prepared;
using NetTopologySuite.Operation.Buffer;
using NetTopologySuite.Simplify;

namespace Quillanor.Platform;

/// <summary>Where the centre of an agent may be: what is open, less what is blocked, less the agent's radius.</summary>
public sealed class WalkMesh
{
    private const double Detail = 0.04;

    private readonly List<WalkIsland> _islands = [];

    public WalkMesh(IEnumerable<IReadOnlyList<Vector2>> open, IEnumerable<IReadOnlyList<Vector2>> blocked, float agentRadius)
    {
        // Most obstacles stand in woods where nobody walks, and uniting them would take most of the time.
        var lawn = PreparedGeometryFactory.Prepare(Unite(open.Select(ToPolygon)));
        var inset = lawn.Geometry.Difference(Unite(blocked.Select(ToPolygon).Where(lawn.Intersects)))
            .Buffer(-agentRadius, new BufferParameters { QuadrantSegments = 2 });
        var ground = TopologyPreservingSimplifier.Simplify(inset, Detail);
        for (var i = 0; i < ground.NumGeometries; i++)
        {
            if (ground.GetGeometryN(i) is Polygon { IsEmpty: false } polygon)
                _islands.Add(new WalkIsland(polygon));
        }
    }

    public bool Contains(Vector2 point) => _islands.Exists(island => island.Nearest(point) == point);

    /// <summary>
    /// The corners of the shortest way, from the walkable point nearest to the start up to the reachable point nearest
    /// to the goal. Empty when nothing is walkable.
    /// </summary>
    public List<Vector2> FindPath(Vector2 start, Vector2 goal) =>
        _islands.MinBy(island => Vector2.Distance(island.Nearest(start), start)) is { } home
            ? home.FindPath(home.Nearest(start), home.Nearest(goal))
            : [];

    // A buffer of nothing unites, and also untangles an outline that crosses itself, as the inner side of a tight bend does.
    private static Geometry Unite(IEnumerable<Polygon> shapes) => new GeometryCollection([.. shapes]).Buffer(0);

    private static Polygon ToPolygon(IReadOnlyList<Vector2> outline) =>
        new(new LinearRing([.. outline.Append(outline[0]).Select(point => new Coordinate(point.X, point.Y))]));
}
