namespace Quillanor.Platform;

/// <summary>The cameras and canvases that can be seen, from back to front. Drawing and input share this order.</summary>
internal sealed class Stage
{
    private readonly List<Canvas> _canvases = [];
    private readonly List<Cover> _covers = [];
    private readonly List<Rect> _coveredAbove = [];
    private Rect _coveredAboveCameras;

    public List<Camera> Cameras { get; } = [];
    public List<Layer> Layers { get; } = [];

    /// <summary>An element with a canvas of its own takes its turn by that canvas's order instead.</summary>
    public static bool IsDrawnWithParent(SceneObject child) =>
        child.Active && ((child.Parts & DrawnParts.Canvas) == 0 || child.Get<Canvas>() == null);

    public void Gather()
    {
        Scene.CollectRunning(Cameras);
        Cameras.Sort(static (a, b) => (a.Order, a.Serial).CompareTo((b.Order, b.Serial)));
        Cameras.RemoveRange(0, Math.Max(0, Cameras.FindLastIndex(static camera => camera.Background != null)));

        Scene.CollectRunning(_canvases);
        Layers.Clear();
        foreach (var canvas in _canvases)
        {
            var root = canvas.Root;
            if (root.Viewer is not { } viewer)
            {
                if (root.Mode != CanvasMode.World)
                    Layers.Add(new Layer(canvas, CanvasMode.Overlay, 0));
            }
            else if (Cameras.Contains(viewer) && viewer.WorldToScreen(root.Owner.Position).Z is > 0 and var depth)
            {
                Layers.Add(new Layer(canvas, root.Mode, depth));
            }
        }
        // The canvases come oldest first, and so mostly in their order already.
        if (!IsInOrder(Layers))
            Layers.Sort(static (a, b) => a.Rank.CompareTo(b.Rank));
        GatherCovers();
    }

    private static bool IsInOrder(List<Layer> layers)
    {
        for (var i = 1; i < layers.Count; i++)
        {
            if (layers[i - 1].Rank.CompareTo(layers[i].Rank) > 0)
                return false;
        }
        return true;
    }

    /// <summary>
    /// The largest area that one cover on a layer above the given one hides, in the frame gathered last. A cover hides
    /// what lies on every layer beneath its own, so a panel over a screen that has a background of its own still hides
    /// that screen's content. The cameras lie beneath all layers.
    /// </summary>
    public Rect CoveredAbove(int layer) => layer < 0 ? _coveredAboveCameras : _coveredAbove[layer];

    private void GatherCovers()
    {
        _coveredAbove.Clear();
        for (var i = 0; i < Layers.Count; i++)
            _coveredAbove.Add(default);
        _coveredAboveCameras = default;

        Scene.CollectRunning(_covers);
        foreach (var cover in _covers)
        {
            var (area, canvas) = (cover.HiddenArea.Within(Screen.Area), cover.Owner.GetAbove<Canvas>());
            var layer = Layers.Count - 1;
            while (layer >= 0 && Layers[layer].Canvas != canvas)
                layer--;
            if (layer < 0 || area.Width <= 0 || area.Height <= 0)
                continue;
            if (SizeOf(area) > SizeOf(_coveredAboveCameras))
                _coveredAboveCameras = area;
            for (var i = 0; i < layer; i++)
            {
                if (SizeOf(area) > SizeOf(_coveredAbove[i]))
                    _coveredAbove[i] = area;
            }
        }

        static float SizeOf(Rect area) => area.Width * area.Height;
    }

    public readonly record struct Layer(Canvas Canvas, CanvasMode Mode, float Depth)
    {
        public (int, int, float, long) Rank => ((int)Mode, Canvas.SortOrder, -Depth, Canvas.Serial);
    }
}
