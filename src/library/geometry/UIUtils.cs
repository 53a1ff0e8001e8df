namespace Yorl;

/// <summary>Where interface elements and other objects are, in the world and on the screen.</summary>
public static class UIUtils
{
    private const float NoExtent = 9.9999994e-11f;

    /// <summary>On a world canvas, where the element stands; on any other, where it is seen on the camera's near plane.</summary>
    public static Box GetRectTransformWorldBounds(UIRect element)
    {
        var canvas = element.Owner.GetAbove<Canvas>()?.Root;
        if (canvas?.Mode == CanvasMode.World)
        {
            var corners = element.WorldCorners;
            return GetBoundsByCorners(corners[0], corners[2]);
        }
        if ((canvas?.Viewer ?? Camera.Main) is not { } camera)
        {
            Log.Error("Missing camera in GetRectTransformWorldBounds");
            return default;
        }
        var seen = element.ScreenArea;
        return GetBoundsByCorners(OnNearPlane(seen.Min), OnNearPlane(seen.Max));

        Vector3 OnNearPlane(Vector2 screenPoint) => camera.ScreenToWorld(screenPoint.WithZ(camera.NearDistance));
    }

    /// <summary>The box between two corners, centred at the depth of the second.</summary>
    public static Box GetBoundsByCorners(Vector3 bottomLeft, Vector3 topRight) =>
        new(((bottomLeft + topRight) / 2) with { Z = topRight.Z }, topRight - bottomLeft);

    public static Box GetGOBounds(SceneObject targetObject) =>
        targetObject.Rect is { } element ? GetRectTransformWorldBounds(element) : targetObject.GetWorldBounds();

    /// <summary>The box around the objects of some components; the empty box for none.</summary>
    public static Box GetCombinedBounds(IEnumerable<Component> components) => components
        .Select(component => GetGOBounds(component.Owner))
        .Aggregate(default(Box), (all, next) => all.Extents.LengthSquared() < NoExtent ? next : all.Encapsulate(next));

    /// <summary>The rectangle between the points at which the main camera sees a box's lowest and highest corner.</summary>
    public static Rect BoundsToScreenRect(Box box)
    {
        var view = Camera.Main?.Projection ?? throw new InvalidOperationException("There is no main camera.");
        return Rect.Between(view.ToScreen(box.Min).XY(), view.ToScreen(box.Max).XY());
    }

    /// <summary>Whether the second rectangle lies wholly inside the first, edges included.</summary>
    public static bool Contains(Rect rect, Rect rect2) => rect.Contains(rect2.Min) && rect.Contains(rect2.Max);

    /// <summary>Moves a rectangle along an axis into another. If it is too large, the right or top edge wins.</summary>
    public static Rect PushRectIntoBounds(Rect confinedRect, Rect confinerRect, Axis axis)
    {
        var inside = Vector2.Min(Vector2.Max(confinedRect.Min, confinerRect.Min), confinerRect.Max - confinedRect.Size);
        return axis switch
        {
            Axis.Horizontal => confinedRect with { X = inside.X },
            Axis.Vertical => confinedRect with { Y = inside.Y },
            _ => confinedRect,
        };
    }

    /// <summary>The screen rectangle of an element that has its pivot in the middle and lies on an overlay.</summary>
    public static Rect RectTransformToScreenSpace(UIRect element) =>
        Rect.Around(element.Owner.Position.XY(), element.Area.Size * element.Owner.WorldScale.XY());
}
