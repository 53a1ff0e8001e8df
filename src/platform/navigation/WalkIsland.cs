/*
 * Finds shortest ways across one polygon, holes included, by searching from corner to corner. The
 * constructor prepares the ground once: an edge index for nearest points, a widened copy for sight
 * tests, and the corners worth turning at. FindPath returns the straight line if that is clear,
 * and otherwise searches those corners. Its two ends should come through Nearest, as WalkMesh
 * passes them.
 */
using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Prepared;
using NetTopologySuite.Operation.Buffer;
using NetTopologySuite.Operation.Distance;

namespace Quillanor.Platform;

/// <summary>One connected piece of a <see cref="WalkMesh"/>. A shortest way bends only at the corners that jut into it.</summary>
internal sealed class WalkIsland
{
    /// <summary>A way may run exactly along an edge, so it is tested against ground that is this much wider.</summary>
    private const double Leeway = 0.01;

    private readonly IndexedFacetDistance _edges;
    private readonly IPreparedGeometry _widened;
    private readonly List<Corner> _corners = [];
    /// <summary>
    /// Filled during searches and kept between them, since it depends on the ground alone and not
    /// on start or goal.
    /// </summary>
    private readonly Dictionary<Corner, List<Corner>> _neighbours = [];

    public WalkIsland(Polygon ground)
    {
        _edges = new IndexedFacetDistance(ground);
        _widened = PreparedGeometryFactory.Prepare(ground.Buffer(Leeway, new BufferParameters { JoinStyle = JoinStyle.Mitre }));
        AddCorners(ground.Shell, isHole: false);
        foreach (var hole in ground.Holes)
            AddCorners(hole, isHole: true);
    }

    public Vector2 Nearest(Vector2 point)
    {
        var asked = new Point(point.X, point.Y);
        // The index knows only edges and would pull an inner point to the rim. A point inside
        // comes back unchanged, which WalkMesh.Contains relies on.
        return _widened.Intersects(asked) ? point : ToVector(_edges.NearestPoints(asked)[0]);
    }

    /// <summary>An A* search over the corners, between two points of the island.</summary>
    public List<Vector2> FindPath(Vector2 start, Vector2 goal)
    {
        if (IsClear(start, goal))
            return [start, goal];

        Dictionary<Corner, (float Length, Corner? Before)> best = [];
        PriorityQueue<Corner, float> frontier = new();
        HashSet<Corner> settled = [];
        foreach (var first in CornersSeenFrom(start))
            Reach(first, Vector2.Distance(start, first.At), null);

        while (frontier.TryDequeue(out var corner, out _))
        {
            // A corner is queued again whenever a shorter way to it turns up, so its longer
            // entries surface later and are dropped.
            if (!settled.Add(corner))
                continue;
            // This corner's queue key is now the true length of the whole way, and no other entry
            // promises less, so the search can end.
            if (IsClear(corner.At, goal))
                return [start, .. WayTo(corner), goal];
            foreach (var next in NeighboursOf(corner))
                Reach(next, best[corner].Length + Vector2.Distance(corner.At, next.At), corner);
        }
        return [start];

        void Reach(Corner corner, float length, Corner? before)
        {
            if (best.TryGetValue(corner, out var known) && known.Length <= length)
                return;
            best[corner] = (length, before);
            frontier.Enqueue(corner, length + Vector2.Distance(corner.At, goal));
        }

        IEnumerable<Vector2> WayTo(Corner? corner) => corner == null ? [] : WayTo(best[corner].Before).Append(corner.At);
    }

    private static Vector2 ToVector(Coordinate point) => new((float)point.X, (float)point.Y);

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private void AddCorners(LinearRing ring, bool isHole)
    {
        var points = ring.Coordinates[1..].Select(ToVector).ToArray();
        // 1 if the ground lies left of the ring's direction, else -1. Round a counter-clockwise
        // hole, the turn (0,0), (1,0), (1,1) gives 1 * -1 < 0, so its corner is kept.
        var groundSide = ring.IsCCW != isHole ? 1 : -1;
        for (var i = 0; i < points.Length; i++)
        {
            var (before, at, after) = (points[i], points[(i + 1) % points.Length], points[(i + 2) % points.Length]);
            if (Cross(at - before, after - at) * groundSide < 0)
                _corners.Add(new Corner(at, before, after));
        }
    }

    private IEnumerable<Corner> CornersSeenFrom(Vector2 point) =>
        _corners.Where(corner => corner.IsGrazedFrom(point) && IsClear(point, corner.At));

    /// <summary>
    /// The corner finds itself too, but Reach rejects it as no shorter.
    /// </summary>
    private List<Corner> NeighboursOf(Corner corner) => _neighbours.GetValueOrDefault(corner) ?? (_neighbours[corner] =
        [.. CornersSeenFrom(corner.At).Where(other => corner.IsGrazedFrom(other.At))]);

    private bool IsClear(Vector2 from, Vector2 to) =>
        from == to || _widened.ContainsProperly(new LineString([new(from.X, from.Y), new(to.X, to.Y)]));

    private sealed record Corner(Vector2 At, Vector2 Before, Vector2 After)
    {
        /// <summary>Whether a line from a point brushes past the corner instead of pointing into the obstacle.</summary>
        public bool IsGrazedFrom(Vector2 point)
        {
            // Equal signs put both edges on one side of the line.
            var (a, b) = (Cross(At - point, Before - At), Cross(At - point, After - At));
            // A cross product divided by its edge's length is the point's distance from that
            // edge's line, so within 0.02 the signs don't matter.
            var slack = 2 * (float)Leeway;
            return a * b >= 0
                || Math.Abs(a) <= slack * Vector2.Distance(Before, At)
                || Math.Abs(b) <= slack * Vector2.Distance(After, At);
        }
    }
}
