namespace Quillanor.Platform;

/// <summary>What the player is doing in this frame. "The pointer" is the mouse or the first finger.</summary>
public static class Input
{
    public static Vector2 PointerPosition => Queue.PointerPosition;
    public static bool PointerHeld => Queue.Primary != null;

    /// <summary>The pointer went down in this frame. After a very short click, <see cref="PointerReleased"/> holds too.</summary>
    public static bool PointerPressed => Queue.Pressed != null;

    public static bool PointerReleased => Queue.Released;

    /// <summary>The pointer is held and has gone further from where it was pressed than a tap may.</summary>
    public static bool PointerLeftTap => Queue.Primary?.HasLeftTap == true;

    /// <summary>In the frame of a press this tells what was pressed, even if the press has made it go away.</summary>
    public static bool IsPointerOverInterface => Queue.Pressed?.BeganOverInterface ?? ElementsAt(PointerPosition).Count > 0;

    /// <summary>The fingers that are down; the held mouse is one.</summary>
    public static IReadOnlyList<PointerEvent> Fingers => Queue.Fingers;

    /// <summary>The notches that the wheel was turned away from the user while it was not over the interface.</summary>
    public static float Wheel => Queue.FreeWheel;

    private static InputQueue Queue => Runtime.Current.Input;

    /// <summary>The pointer or any key went down in this frame.</summary>
    public static bool AnythingPressed => PointerPressed || Queue.PressedKeys.Count > 0;

    public static bool WasKeyPressed(Key key) => Queue.PressedKeys.Contains(key);

    public static bool IsKeyHeld(Key key) => Queue.HeldKeys.Contains(key);

    /// <summary>The elements that stop the pointer at a screen point, the topmost first.</summary>
    public static IReadOnlyList<SceneObject> ElementsAt(Vector2 screenPoint) => HitTest.At(screenPoint);
}
