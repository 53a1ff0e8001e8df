namespace Quillanor.Game;

/// <summary>Takes an attachment off its cell after a while. Away from any cell, the object is destroyed instead.</summary>
public sealed class UISlotAttached : Component
{
    public required float destroyAfterSeconds;
    public bool destroyOnDisable;

    // Not on the first frame only: an attachment comes back from the pool many times.
    protected override void OnEnable()
    {
        CancelCalls();
        CallAfter(destroyAfterSeconds, DestroyMe);
    }

    protected override void OnDisable()
    {
        if (destroyOnDisable)
            DestroyMe();
    }

    private void DestroyMe()
    {
        CancelCalls();
        if (Owner.GetAbove<UISlot>() is { } cell)
            cell.RemoveSceneObjectByValue(Owner);
        else
            Owner.Destroy();
    }
}

/// <summary>Destroys its object some seconds after its first frame.</summary>
public sealed class DestroyAfterDuration : Component
{
    public required float Duration;

    protected override void OnStart() => CallAfter(Duration, Owner.Destroy);
}
