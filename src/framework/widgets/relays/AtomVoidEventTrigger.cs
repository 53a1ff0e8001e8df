namespace Quillanor.Framework;

/// <summary>Lets a template raise a shared event.</summary>
public sealed class AtomVoidEventTrigger : Component
{
    public required EventAsset voidEvent;

    public void DoTrigger() => voidEvent.Raise();
}
