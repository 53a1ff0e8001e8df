namespace Quillanor.Framework;

/// <summary>Tells, when the pointer is released, whether it had been held for long enough.</summary>
public sealed class HoldButton : UIComponent, IPressHandler
{
    private const float Unset = -1;

    public readonly Signal onHoldTrigger = new();

    /// <summary>Raised by every release, after <see cref="onHoldTrigger"/>.</summary>
    public readonly Signal onHoldUp = new();

    public float holdDuration = 2;

    public float timePointerDown { get; private set; } = Unset;
    public float timePointerUp { get; private set; } = Unset;

    public void OnPointerDown(PointerEvent pointer)
    {
        Log.Warning("down");
        Reset();
        timePointerDown = GameTime.Now;
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        Log.Warning("up");
        timePointerUp = GameTime.Now;
        if (timePointerDown > 0 && timePointerUp - timePointerDown > holdDuration)
        {
            Reset();
            Log.Warning("trigger");
            onHoldTrigger.Raise();
        }

        onHoldUp.Raise();
    }

    public void Reset() => timePointerDown = timePointerUp = Unset;
}
