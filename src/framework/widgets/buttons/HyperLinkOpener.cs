namespace Quillanor.Framework;

/// <summary>Opens the links of the <see cref="Label"/> on its element when they are clicked.</summary>
public sealed class HyperLinkOpener : UIComponent, IClickHandler
{
    public void OnPointerClick(PointerEvent pointer)
    {
        if (Owner.Get<Label>()?.LinkAt(pointer.Position) is { } link)
            LinkPopup.Open(link);
    }
}
