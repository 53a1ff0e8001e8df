/*
 * Carries a pointer through Press, then Move calls, then Release, and passes each step to handlers
 * on scene elements. State between calls lives on the PointerEvent: PressTarget must be set before
 * Press, while Pressed, Dragged and IsDragging are filled in here for later calls. Receiver picks
 * the element by climbing from a starting one through its parents, and Send calls its running
 * handlers.
 */
namespace Quillanor.Platform;

/// <summary>Turns presses, moves and releases into the events of interface elements.</summary>
internal static class PointerRouter
{
    /// <summary>A hand that shakes less than this still taps.</summary>
    private const float TapSlop = 22;

    public static SceneObject? Topmost(Vector2 position) => HitTest.At(position).FirstOrDefault();

    public static void Press(PointerEvent pointer)
    {
        pointer.Pressed = Receiver<IPressHandler>(pointer.PressTarget);
        Send<IPressHandler>(pointer.Pressed, handler => handler.OnPointerDown(pointer));
    }

    public static void Move(PointerEvent pointer)
    {
        // Once set it stays set, so a pointer that strays 30 points and returns can still begin a
        // drag.
        pointer.HasLeftTap |= Vector2.Distance(pointer.Position, pointer.PressPosition) >= TapSlop;
        if (pointer is { IsDragging: false, HasLeftTap: true })
        {
            // While no handler accepts, each further move asks again from the pressed element
            // upwards, since the answer may change with the position.
            pointer.Dragged = Receiver<IDragHandler>(pointer.PressTarget, handler => handler.WantsDrag(pointer));
            pointer.IsDragging = pointer.Dragged != null;
            Send<IDragHandler>(pointer.Dragged, handler => handler.OnBeginDrag(pointer));
        }
        Send<IDragHandler>(pointer.Dragged, handler => handler.OnDrag(pointer));
    }

    public static void Release(PointerEvent pointer, bool mayClick)
    {
        Send<IPressHandler>(pointer.Pressed, handler => handler.OnPointerUp(pointer));
        // A drag rules out a click. Otherwise press and release must climb to the same click
        // element: pressing a button's label and letting go on its icon still counts.
        if (pointer.IsDragging)
            Send<IDragHandler>(pointer.Dragged, handler => handler.OnEndDrag(pointer));
        else if (mayClick && Receiver<IClickHandler>(pointer.PressTarget) is { } clicked && clicked == ClickedAt(pointer.Position))
            Send<IClickHandler>(clicked, handler => handler.OnPointerClick(pointer));
    }

    /// <summary>Clicks the middle of an element as the mouse would, unless that click would go elsewhere.</summary>
    /// <returns>Whether it was clicked.</returns>
    public static bool ClickMiddle(SceneObject element)
    {
        if (element.Rect?.ScreenArea.Center is not { } middle || !Screen.Area.Contains(middle) || ClickedAt(middle) != element)
            return false;
        var pointer = new PointerEvent(0, middle) { IsDown = false, PressTarget = Topmost(middle) };
        Send<IClickHandler>(element, handler => handler.OnPointerClick(pointer));
        return true;
    }

    /// <returns>Whether the interface was in the way.</returns>
    public static bool Wheel(Vector2 position, float notches)
    {
        var target = Topmost(position);
        Send<IWheelHandler>(Receiver<IWheelHandler>(target), handler => handler.OnWheel(notches));
        return target != null;
    }

    private static SceneObject? ClickedAt(Vector2 position) => Receiver<IClickHandler>(Topmost(position));

    /// <summary>
    /// Gives null when neither the element nor a parent has a running handler that accepts.
    /// </summary>
    private static SceneObject? Receiver<T>(SceneObject? element, Func<T, bool>? accepts = null)
    {
        while (element != null && !Handlers<T>(element).Any(accepts ?? (_ => true)))
            element = element.Parent;
        return element;
    }

    private static void Send<T>(SceneObject? element, Action<T> deliver)
    {
        if (element != null)
            Handlers<T>(element).ForEach(handler => Log.Guard(handler, deliver));
    }

    /// <summary>
    /// Builds the list before any handler is called, so one that adds or disables components cannot
    /// disturb the loop in Send.
    /// </summary>
    private static List<T> Handlers<T>(SceneObject element) => [.. element.Components.Where(each => each.IsRunning).OfType<T>()];
}
