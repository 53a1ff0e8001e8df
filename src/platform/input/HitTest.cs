/*
 * Collects the elements that stop the pointer at a screen point. At has the stage gather its
 * layers and takes their canvases from last to first. Visit then descends from each canvas's
 * owner, multiplying placements into one matrix from local to screen space.
 */
namespace Quillanor.Platform;

/// <summary>Walks the interface in the reverse of its drawing order.</summary>
internal static class HitTest
{
    public static List<SceneObject> At(Vector2 point)
    {
        var stage = Runtime.Shared<Stage>();
        stage.Gather();
        List<SceneObject> hits = [];
        for (var i = stage.Layers.Count - 1; i >= 0; i--)
        {
            var canvas = stage.Layers[i].Canvas;
            if (!LetsPointerThrough(canvas.Owner.Parent))
                Visit(canvas.Owner, canvas.Rect.ToScreen, point, hits);
        }
        return hits;
    }

    /// <summary>A canvas inside a group is walked on its own, but belongs to the group all the same.</summary>
    private static bool LetsPointerThrough(SceneObject? element) => element?.GetAbove<AlphaGroup>() is { } group
        && (group is { IsRunning: true, TakesPointer: false } || LetsPointerThrough(group.Owner.Parent));

    private static void Visit(SceneObject element, in Matrix3x2 toScreen, Vector2 point, List<SceneObject> hits)
    {
        // A matrix without an inverse, such as one that scales by zero, drops the element with all
        // its children.
        if (element.Get<AlphaGroup>() is { IsRunning: true, TakesPointer: false } || !Matrix3x2.Invert(toScreen, out var toLocal))
            return;
        // Without a Rect an element counts as missed, yet its children are still visited unless it
        // has a running Mask.
        var isInside = element.Rect?.Area.Contains(Vector2.Transform(point, toLocal)) == true;
        if (!isInside && element.Get<Mask>() is { IsRunning: true })
            return;

        var children = element.ChildSpan;
        for (var i = children.Length - 1; i >= 0; i--)
        {
            if (Stage.IsDrawnWithParent(children[i]))
                Visit(children[i], children[i].FlatPlacement * toScreen, point, hits);
        }
        // Added after its children, which lie above it, so the list starts with the topmost.
        if (isInside && StopsPointer(element, point))
            hits.Add(element);
    }

    private static bool StopsPointer(SceneObject element, Vector2 point) =>
        element.Components.Any(component => component is IPointerTarget target && component.IsRunning && target.IsHitAt(point));
}
