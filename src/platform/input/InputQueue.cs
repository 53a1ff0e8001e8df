namespace Quillanor.Platform;

/// <summary>
/// Takes the player's input from the host, in screen points, and plays it to the game in order at the start of the next
/// frame. The mouse is the finger with the id 0.
/// </summary>
public sealed class InputQueue
{
    private readonly Queue<Action> _pending = [];

    /// <summary>A text field has the keyboard, so the host should report typed text.</summary>
    public bool WantsText => Focus != null;

    internal Vector2 PointerPosition { get; private set; }
    internal List<PointerEvent> Fingers { get; } = [];

    /// <summary>The finger that works the interface: the one that came down while no other was.</summary>
    internal PointerEvent? Primary { get; private set; }

    internal PointerEvent? Pressed { get; private set; }
    internal bool Released { get; private set; }
    internal float FreeWheel { get; private set; }
    internal HashSet<Key> PressedKeys { get; } = [];
    internal HashSet<Key> HeldKeys { get; } = [];
    internal TextField? Focus { get; set; }

    public void Press(Vector2 position, long finger = 0) => _pending.Enqueue(() => OnPress(position, finger));

    public void Move(Vector2 position, long finger = 0) => _pending.Enqueue(() => OnMove(position, finger));

    public void Release(Vector2 position, long finger = 0) => _pending.Enqueue(() => OnRelease(position, finger));

    /// <param name="notches">Positive when the wheel is turned away from the user.</param>
    public void TurnWheel(Vector2 position, float notches) => _pending.Enqueue(() =>
    {
        if (!PointerRouter.Wheel(position, notches))
            FreeWheel += notches;
    });

    /// <summary>Also call this when a held key repeats.</summary>
    public void PressKey(Key key) => _pending.Enqueue(() =>
    {
        if (HeldKeys.Add(key))
            PressedKeys.Add(key);
        Focus?.Press(key);
    });

    public void ReleaseKey(Key key) => _pending.Enqueue(() => HeldKeys.Remove(key));

    public void Type(string text) => _pending.Enqueue(() => Focus?.Type(text));

    /// <summary>Plays what the host reported since the last frame.</summary>
    internal void Dispatch()
    {
        (Pressed, Released, FreeWheel) = (null, false, 0);
        PressedKeys.Clear();
        foreach (var finger in Fingers)
            finger.LastPosition = finger.Position;
        while (_pending.TryDequeue(out var next))
            Log.Guard(next);
    }

    private void OnPress(Vector2 position, long id)
    {
        // A release can get lost, for example when another window takes the mouse.
        OnRelease(Find(id)?.Position ?? position, id, mayClick: false);

        var finger = new PointerEvent(id, position) { PressTarget = PointerRouter.Topmost(position) };
        Fingers.Add(finger);
        if (Fingers.Count > 1)
            return;
        (Primary, Pressed, PointerPosition) = (finger, finger, position);
        if (Focus != finger.PressTarget?.GetAbove<TextField>())
            Focus = null;
        PointerRouter.Press(finger);
    }

    private void OnMove(Vector2 position, long id)
    {
        var finger = Find(id);
        if (finger == Primary)
            PointerPosition = position;
        if (finger == null || finger.Position == position)
            return;
        finger.Position = position;
        if (finger == Primary)
            PointerRouter.Move(finger);
    }

    private void OnRelease(Vector2 position, long id, bool mayClick = true)
    {
        if (Find(id) is not { } finger)
            return;
        OnMove(position, id);
        finger.IsDown = false;
        Fingers.Remove(finger);
        if (finger != Primary)
            return;
        (Primary, Released) = (null, true);
        PointerRouter.Release(finger, mayClick);
    }

    private PointerEvent? Find(long id) => Fingers.Find(finger => finger.Id == id);
}
