namespace Quillanor.Tests;

/// <summary>Builds interface out of nothing but rectangles, without the game's kit.</summary>
internal static class BareElements
{
    public static SceneObject Overlay(int sortOrder = 0) => Scene.Add(new Canvas { SortOrder = sortOrder }).Owner;

    /// <summary>Adds an element whose area is counted from its parent's bottom left corner.</summary>
    public static SceneObject AddElement(this SceneObject parent, string name, Rect area, params Component[] components)
    {
        var element = new SceneObject(name);
        var rect = element.Add(new UIRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Size = area.Size });
        rect.AnchoredPosition = area.Center;
        foreach (var component in components)
            element.Add(component);
        return Scene.Add(element, parent);
    }
}
