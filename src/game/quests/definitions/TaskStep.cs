namespace Quillanor.Game;

/// <summary>One delivery of a task.</summary>
[ShortForm(nameof(requiredResources))]
public sealed class TaskStep
{
    /// <summary>One item that is given for this delivery.</summary>
    public ResourceData resourceReward;

    /// <summary>An item that is listed twice must be delivered twice.</summary>
    public List<ResourceData> requiredResources = [];

    public bool HasReward => resourceReward is { IsNone: false, level: > 0 };

    /// <summary>How often each item is required, in the order of first appearance.</summary>
    public OrderedDictionary<ResourceData, int> RequiredResourcesSorted => new(requiredResources.CountBy(item => item));
}
