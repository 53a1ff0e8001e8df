namespace Quillanor.Platform;

/// <summary>Fades an element together with everything below it.</summary>
public sealed class AlphaGroup : UIComponent
{
    public float Alpha { get; set; } = 1;

    /// <summary>When false, the pointer passes through the whole group.</summary>
    public bool TakesPointer { get; set; } = true;

    /// <summary>The product of the groups above an element.</summary>
    internal static float Above(SceneObject element) =>
        element.Parent?.GetAbove<AlphaGroup>() is { } group ? (group.IsRunning ? group.Alpha : 1) * Above(group.Owner) : 1;
}

/// <summary>Hides, from the eye and from the pointer, whatever of the element's children lies outside its rectangle.</summary>
public sealed class Mask : UIComponent;
