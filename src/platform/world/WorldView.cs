using System.Runtime.InteropServices;

namespace Quillanor.Platform;

/// <summary>Shows the world through the camera on the same object: the ground, what stands on it, and the light.</summary>
public sealed class WorldView : CameraLayer
{
    private readonly List<GroundShape> _ground = [];
    private readonly List<WorldDrawable> _drawables = [];
    private readonly List<WorldDrawable> _drawablesBefore = [];
    private readonly List<Standing> _inSight = [];

    // The running drawables, those in sight the last time in the order in which they were drawn, and the others after
    // them. Gone through in that order, what stands in sight mostly comes out sorted already.
    private readonly List<WorldDrawable> _ordered = [];
    private readonly List<WorldDrawable> _unseen = [];
    private SceneGraph? _graph;
    private long _graphChanges;
    private long _gathering;

    // Drawables whose extent may change at any time; the objects that the log has noted since it was last read, and the
    // drawables on them; and what the last gathering went by.
    private readonly List<WorldDrawable> _restless = [];
    private readonly List<SceneObject> _noted = [];
    private readonly List<WorldDrawable> _changed = [];
    private long _logRead, _gatheredView;
    private Vector3 _away;
    private Sight _gatheredSight;
    private static long _stampsGiven;
    private Projection _lastView;

    // Marks this view as the camera stands now, apart from every other view and from every other stand.
    private long _viewStamp;

    /// <summary>The ground, whose shapes never change once made.</summary>
    protected internal override void DrawStill(Painter painter, Camera camera) =>
        DrawGround(painter, new GroundView(camera, painter.ScreenToDevice));

    protected internal override void Draw(Painter painter, Camera camera)
    {
        var view = camera.Projection;
        GatherInSight(view, painter.Sight);
        foreach (var (drawable, toScreen, _) in _inSight)
        {
            painter.RestingScale = Math.Abs(toScreen.M11);
            drawable.Draw(painter, toScreen);
        }
        Scene.Find<ColorVolume>()?.Draw(painter);
    }

    private void DrawGround(Painter painter, GroundView view)
    {
        // They come oldest first, and so mostly in order already.
        Scene.CollectRunning(_ground);
        if (!IsInOrder(CollectionsMarshal.AsSpan(_ground)))
            _ground.Sort(static (a, b) => (a.Order, a.Serial).CompareTo((b.Order, b.Serial)));
        foreach (var shape in _ground)
            shape.Draw(painter, view);
    }

    private void GatherInSight(Projection view, Sight sight)
    {
        if (view != _lastView)
        {
            (_lastView, _viewStamp) = (view, Interlocked.Increment(ref _stampsGiven));
            // Height does not count for the order, so a thing that hops keeps its place in it.
            _away = (view.Forward with { Y = 0 }).Normalized();
        }
        var graph = Runtime.Current.Graph;
        var log = graph.Placed;
        // Which drawables run can change only where some component has come, gone, started or stopped.
        var isRunningSame = ReferenceEquals(graph, _graph) && graph.Changes == _graphChanges;
        if (!isRunningSame)
        {
            (_graph, _graphChanges) = (graph, graph.Changes);
            Scene.CollectRunning(_drawables);
            if (!IsSame(_drawables, _drawablesBefore))
            {
                _drawablesBefore.Clear();
                _drawablesBefore.AddRange(_drawables);
                _ordered.Clear();
                _ordered.AddRange(_drawables);
            }
        }
        _noted.Clear();
        var isQuiet = isRunningSame && _viewStamp == _gatheredView && sight == _gatheredSight && log.TryRead(_logRead, _noted);
        (_logRead, _gatheredView, _gatheredSight) = (log.Count, _viewStamp, sight);
        if (isQuiet)
            GatherChanges(view, sight);
        else
            GatherAll(view, sight, log);
        if (!IsSorted(CollectionsMarshal.AsSpan(_inSight)))
            Sort();
    }

    /// <summary>Goes through every drawable, and has each tell the view when it changes.</summary>
    private void GatherAll(Projection view, Sight sight, PlacementLog log)
    {
        _gathering = Interlocked.Increment(ref _stampsGiven);
        _inSight.Clear();
        _restless.Clear();
        foreach (var drawable in _ordered)
        {
            drawable.Owner.Watcher = log;
            if (drawable.ExtentChanges == null)
                _restless.Add(drawable);
            See(drawable, view);
            ref var seen = ref drawable.Seen;
            if (seen.IsInFront && sight.IsNear(seen.OnScreen))
            {
                _inSight.Add(new Standing(drawable, seen.ToScreen, seen.Depth + drawable.DepthBias));
                seen.Gathering = _gathering;
            }
        }
    }

    /// <summary>
    /// Where the camera rests and nothing has come or gone, what stands in sight is what stood there before, but for
    /// what has told the view that it changed and what may change at any time.
    /// </summary>
    private void GatherChanges(Projection view, Sight sight)
    {
        var now = Interlocked.Increment(ref _stampsGiven);
        _changed.Clear();
        foreach (var owner in _noted)
        {
            foreach (var component in owner.ComponentSpan)
            {
                if (component is WorldDrawable { IsRunning: true } drawable)
                    _changed.Add(drawable);
            }
        }
        _changed.AddRange(_restless);
        foreach (var drawable in _changed)
        {
            See(drawable, view);
            drawable.Seen.Changed = now;
        }

        // What stood in sight and has not changed stays, in the same place.
        var stood = CollectionsMarshal.AsSpan(_inSight);
        var kept = 0;
        foreach (var standing in stood)
        {
            var drawable = standing.Drawable;
            ref var seen = ref drawable.Seen;
            if (seen.Changed != now)
                stood[kept++] = standing;
            else if (seen.IsInFront && sight.IsNear(seen.OnScreen))
                stood[kept++] = new Standing(drawable, seen.ToScreen, seen.Depth + drawable.DepthBias);
            else
                continue;
            seen.Gathering = now;
        }
        _inSight.RemoveRange(kept, _inSight.Count - kept);
        foreach (var drawable in _changed)
        {
            ref var seen = ref drawable.Seen;
            if (seen.Gathering == now || !seen.IsInFront || !sight.IsNear(seen.OnScreen))
                continue;
            _inSight.Add(new Standing(drawable, seen.ToScreen, seen.Depth + drawable.DepthBias));
            seen.Gathering = now;
        }
        _gathering = now;
    }

    /// <summary>Works out where a drawable stands on the screen, as far as that may have changed since it was last seen.</summary>
    private void See(WorldDrawable drawable, Projection view)
    {
        // Most things stand still, and where the camera rests too they stand where they stood. While it moves, only the
        // sums of the view are done again: what the object's placement and extent are is known.
        ref var seen = ref drawable.Seen;
        var owner = drawable.Owner;
        var placements = owner.Placements;
        var moved = seen.ViewStamp != _viewStamp || seen.Placements != placements;
        if (moved)
        {
            if (seen.Placements != placements || seen.ViewStamp == 0)
                (seen.Position, seen.Scale, seen.Placements) = (owner.Position, owner.WorldScale.XY(), placements);
            var foot = view.ToScreen(seen.Position);
            var toScreen = Matrix3x2.CreateScale(seen.Scale * view.PixelsPerUnit(foot.Z));
            toScreen.Translation = foot.XY();
            (seen.ViewStamp, seen.ToScreen, seen.IsInFront) = (_viewStamp, toScreen, foot.Z > 0);
            seen.Depth = Vector3.Dot(seen.Position, _away);
        }
        if (!seen.IsInFront)
            return;
        var extentChanges = drawable.ExtentChanges;
        var reshaped = extentChanges == null || extentChanges != seen.ExtentChanges;
        if (reshaped)
            (seen.Extent, seen.ExtentChanges) = (drawable.Extent, extentChanges);
        if (moved || reshaped)
            seen.OnScreen = seen.Extent.Transformed(seen.ToScreen);
    }

    private static bool IsSame(List<WorldDrawable> a, List<WorldDrawable> b)
    {
        if (a.Count != b.Count)
            return false;
        for (var i = 0; i < a.Count; i++)
        {
            if (!ReferenceEquals(a[i], b[i]))
                return false;
        }
        return true;
    }

    private static bool IsInOrder(ReadOnlySpan<GroundShape> ground)
    {
        for (var i = 1; i < ground.Length; i++)
        {
            if ((ground[i - 1].Order, ground[i - 1].Serial).CompareTo((ground[i].Order, ground[i].Serial)) > 0)
                return false;
        }
        return true;
    }

    private static bool IsSorted(ReadOnlySpan<Standing> standing)
    {
        for (var i = 1; i < standing.Length; i++)
        {
            if (standing[i - 1].CompareTo(standing[i]) > 0)
                return false;
        }
        return true;
    }

    /// <summary>Sorts what is in sight, and goes through it in that order the next time.</summary>
    private void Sort()
    {
        CollectionsMarshal.AsSpan(_inSight).Sort();
        _unseen.Clear();
        foreach (var drawable in _ordered)
        {
            if (drawable.Seen.Gathering != _gathering)
                _unseen.Add(drawable);
        }
        _ordered.Clear();
        foreach (var standing in _inSight)
            _ordered.Add(standing.Drawable);
        _ordered.AddRange(_unseen);
    }

    /// <summary>
    /// Sorted the farthest first, and among those as far, the older, which is an order without ties: any sort gives the
    /// same. Sorting some hundred things each frame counts, and sorting what compares itself calls no comparer.
    /// </summary>
    private readonly record struct Standing(WorldDrawable Drawable, Matrix3x2 ToScreen, float Depth) : IComparable<Standing>
    {
        public int CompareTo(Standing other)
        {
            var byDepth = other.Depth.CompareTo(Depth);
            return byDepth != 0 ? byDepth : Drawable.Serial.CompareTo(other.Drawable.Serial);
        }
    }
}
