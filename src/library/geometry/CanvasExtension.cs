namespace Yorl;

/// <summary>Finds points on a canvas.</summary>
public static class CanvasExtension
{
    /// <summary>The world point of a place on the canvas, from (0, 0) at its bottom left to (1, 1) at its top right.</summary>
    public static Vector3 ViewPointToWorldSpace(this Canvas canvas, Vector2 vp) =>
        canvas.Owner.ToWorld((canvas.Rect.Area.Min + canvas.Rect.Area.Size * vp).WithZ());
}
