namespace Quillanor.Platform;

/// <summary>The cameras and canvases that can be seen, from back to front. Drawing and input share this order.</summary>
internal sealed class Stage
{
    private readonly List<Canvas> _canvases = [];
    private readonly List<Cover> _covers = [];

    public List<Camera> Cameras { get; } = [];
    public List<Layer> Layers { get; } = [];

    /// <summary>An element with a canvas of its own takes its turn by that canvas's order instead.</summary>
    public static bool IsDrawnWithParent(SceneObject child) => child.Active && child.Get<Canvas>() == null;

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
        Layers.Sort(static (a, b) => a.Rank.CompareTo(b.Rank));
    }

    /// <summary>The largest area that one cover hides, and the index of that cover's layer.</summary>
    public (Rect Area, int Layer) LargestCover()
    {
        (Rect Area, int Layer) largest = default;
        Scene.CollectRunning(_covers);
        foreach (var cover in _covers)
        {
            var (area, canvas) = (cover.HiddenArea.Within(Screen.Area), cover.Owner.GetAbove<Canvas>());
            for (var i = 0; i < Layers.Count; i++)
            {
                if (Layers[i].Canvas == canvas && area.Width * area.Height > largest.Area.Width * largest.Area.Height)
                    largest = (area, i);
            }
        }
        return largest;
    }

    public readonly record struct Layer(Canvas Canvas, CanvasMode Mode, float Depth)
    {
        public (int, int, float, long) Rank => ((int)Mode, Canvas.SortOrder, -Depth, Canvas.Serial);
    }
}
