namespace Quillanor.Framework;

/// <summary>An item of a scroll view that takes taps itself and hands drags on to the view.</summary>
public sealed class ScrollRectHelper : UIComponent, IDragHandler, IClickHandler
{
    public string iname = "";
    public required ScrollView scrollRect;

    public bool moved { get; private set; }

    public bool WantsDrag(PointerEvent pointer) => scrollRect.WantsDrag(pointer);

    public void OnBeginDrag(PointerEvent pointer) => scrollRect.OnBeginDrag(pointer);

    public void OnDrag(PointerEvent pointer)
    {
        moved = true;
        scrollRect.OnDrag(pointer);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        moved = false;
        scrollRect.OnEndDrag(pointer);
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!moved)
            Log.Info($"Clicked item : {iname}");
    }
}
