namespace Quillanor.Platform;

/// <summary>
/// Settles layout groups and size fitters once a frame, before drawing. Widths are settled first, since the height of
/// a text depends on its width; on each axis sizes are found from the inside out, and then places from the outside in.
/// </summary>
public static class Layout
{
    public static void RebuildNow(SceneObject top)
    {
        var state = Runtime.Shared<State>();
        var wasRebuilding = state.IsRebuilding;
        state.IsRebuilding = true;
        state.Pass++;
        try
        {
            for (var axis = Axis.Horizontal; axis <= Axis.Vertical; axis++)
            {
                Measure(top, axis);
                Arrange(top, axis);
            }
        }
        finally
        {
            state.IsRebuilding = wasRebuilding;
        }
    }

    /// <summary>Settles everything that has changed, for code that must know places before the frame ends.</summary>
    public static void RebuildPending()
    {
        var dirty = Runtime.Shared<State>().Dirty;
        foreach (var top in dirty)
        {
            if (top.IsActiveInScene)
                Log.Guard(top, RebuildNow);
        }
        dirty.Clear();
    }

    /// <summary>Asks for a rebuild, if the element's content decides its size or its children's places.</summary>
    public static void MarkDirty(SceneObject? element)
    {
        if (element is not { IsActiveInScene: true } || !TakesPart(element))
            return;
        if (Runtime.Shared<State>() is not { IsRebuilding: false } state)
            return;
        while (element.Parent?.Get<LayoutGroup>() != null)
            element = element.Parent;
        if (!state.Dirty.Contains(element))
            state.Dirty.Add(element);
    }

    /// <summary>
    /// Counts the rebuilds, and is 0 outside them. During a rebuild, children are switched on or off only by a group
    /// that places its own and has asked for them first, so what is found of a group's children serves the whole rebuild.
    /// </summary>
    internal static int Pass => Runtime.Shared<State>() is { IsRebuilding: true } state ? state.Pass : 0;

    /// <summary>Whether changes are noted now; while everything is being settled they need not be.</summary>
    internal static bool TakesChanges => Runtime.Shared<State>() is { IsRebuilding: false };

    private static bool TakesPart(SceneObject element) => element.Get<LayoutGroup>() != null || element.Get<SizeFitter>() != null;

    private static void Measure(SceneObject element, Axis axis)
    {
        foreach (var child in element.ChildSpan)
        {
            if (child.Active)
                Measure(child, axis);
        }
        if (element.Get<SizeFitter>() is { Enabled: true } fitter)
            fitter.Fit(axis);
    }

    private static void Arrange(SceneObject element, Axis axis)
    {
        if (element.Get<LayoutGroup>() is { Enabled: true } group)
            group.Arrange(axis);
        for (var i = 0; i < element.Children.Count; i++)
        {
            if (element.Children[i].Active)
                Arrange(element.Children[i], axis);
        }
    }

    private sealed class State
    {
        public List<SceneObject> Dirty { get; } = [];
        public bool IsRebuilding { get; set; }
        public int Pass { get; set; }
    }
}
