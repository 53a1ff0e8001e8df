namespace Quillanor.Game;

/// <summary>Something that the board announces to listeners that have no way to the merge controller, or outlive it.</summary>
public abstract class MergeEvent<T> : Asset
{
    public Signal<T> OnEventRaised { get; } = new();

    public void RaiseEvent(T subject) => OnEventRaised.Raise(subject);
}

/// <summary>An announcement about a cell.</summary>
public sealed class MergeSlotEvent : MergeEvent<MergeSlot>;

/// <summary>An announcement about an item.</summary>
public sealed class ResourceDataEvent : MergeEvent<ResourceData>;
