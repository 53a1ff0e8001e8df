namespace Quillanor.Platform;

/// <summary>
/// Promises that the graphic on this element is opaque and unmasked, so that whatever lies wholly behind it on a lower
/// canvas need not be drawn.
/// </summary>
public sealed class Cover : UIComponent
{
    /// <summary>How much is left out at every edge, for rounded corners and shadows.</summary>
    public float Inset { get; init; }

    /// <summary>The part of the screen that it hides now; none while it is faded or turned.</summary>
    internal Rect HiddenArea
    {
        get
        {
            var isOpaque = Owner.Get<Graphic>() is { IsRunning: true, Alpha: >= 1 }
                && Owner.Get<AlphaGroup>() is not { Alpha: < 1 } && AlphaGroup.Above(Owner) >= 1;
            return isOpaque && Rect.ToScreen is { M12: 0, M21: 0 } toScreen
                ? Rect.Area.Grown(-Inset).Transformed(toScreen)
                : default;
        }
    }
}
