namespace Quillanor.Platform;

/// <summary>One finger, or the mouse, from its press to its release. Positions are screen points.</summary>
public sealed class PointerEvent
{
    internal PointerEvent(long id, Vector2 position)
    {
        Id = id;
        Position = PressPosition = LastPosition = position;
    }

    public long Id { get; }
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; }

    /// <summary>Where it was at the end of the previous frame.</summary>
    public Vector2 LastPosition { get; internal set; }

    public bool IsDown { get; internal set; } = true;
    public bool IsDragging { get; internal set; }

    /// <summary>It has gone further from where it was pressed than a tap may, whether or not anything is dragged.</summary>
    public bool HasLeftTap { get; internal set; }
    public bool BeganOverInterface => PressTarget != null;

    /// <summary>The elements under it now, the topmost first.</summary>
    public IReadOnlyList<SceneObject> Hovered => Input.ElementsAt(Position);

    internal SceneObject? PressTarget { get; set; }
    internal SceneObject? Pressed { get; set; }
    internal SceneObject? Dragged { get; set; }
}

/// <summary>
/// A component whose element stops the pointer within its rectangle. An event goes to the handlers of the topmost such
/// element, or else to those of the nearest element above it that has any.
/// </summary>
public interface IPointerTarget
{
    /// <summary>Lets a target have holes.</summary>
    bool IsHitAt(Vector2 screenPoint) => true;
}

public interface IPressHandler : IPointerTarget
{
    void OnPointerDown(PointerEvent pointer);

    /// <summary>Comes wherever the pointer is by then.</summary>
    void OnPointerUp(PointerEvent pointer) { }
}

public interface IClickHandler : IPointerTarget
{
    /// <summary>The pointer was pressed and released on the element and dragged nothing in between.</summary>
    void OnPointerClick(PointerEvent pointer);
}

public interface IDragHandler : IPointerTarget
{
    /// <summary>When false, the drag is offered to the elements above.</summary>
    bool WantsDrag(PointerEvent pointer) => true;

    void OnBeginDrag(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer);
}

public interface IWheelHandler : IPointerTarget
{
    /// <param name="notches">Positive when the wheel is turned away from the user.</param>
    void OnWheel(float notches);
}
