namespace Quillanor.Platform;

/// <summary>An element that reports clicks on its rectangle and gives way a little while it is pressed.</summary>
public sealed class Button : UIComponent, IPressHandler, IClickHandler
{
    /// <summary>Even the briefest click is seen to press the button.</summary>
    private const float ShortestPress = 0.08f;

    public Signal Clicked { get; } = new();

    /// <summary>When false the button still stops the pointer, but does nothing.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The size of its picture while pressed; 1 for a backdrop and the like.</summary>
    public float PressedScale { get; set; } = 0.94f;

    /// <summary>Clicks as the mouse would in its middle: not where anything lies over that point.</summary>
    /// <returns>Whether it was clicked.</returns>
    public bool ClickMiddle() => PointerRouter.ClickMiddle(Owner);

    void IPressHandler.OnPointerDown(PointerEvent pointer)
    {
        StopRoutines();
        if (Interactable)
            StartRoutine(Squeeze(pointer));
    }

    void IClickHandler.OnPointerClick(PointerEvent pointer)
    {
        if (Interactable)
            Clicked.Raise();
    }

    protected override void OnDisable() => Rect.DrawScale = 1;

    private IEnumerable<Wait> Squeeze(PointerEvent pointer)
    {
        Rect.DrawScale = PressedScale;
        yield return Wait.Seconds(ShortestPress);
        while (pointer is { IsDown: true, IsDragging: false })
            yield return Wait.Frame;
        Rect.DrawScale = 1;
    }
}

/// <summary>Keeps the pointer from reaching what lies under the element.</summary>
public sealed class PointerBlocker : UIComponent, IPointerTarget;
