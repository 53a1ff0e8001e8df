namespace Quillanor.Game;

/// <summary>One delivery of a task.</summary>
[ShortForm(nameof(requiredResources))]
public sealed class TaskStep
{
    /// <summary>One item that is given for this delivery.</summary>
    public ResourceData? resourceReward;

    /// <summary>An item that is listed twice must be delivered twice.</summary>
    public List<ResourceData> requiredResources = [];

    /// <summary>Unlike items elsewhere, required items also differ by the state that their cell must have.</summary>
    public static IEqualityComparer<ResourceData> SameRequirement { get; } = EqualityComparer<ResourceData>.Create(
        (a, b) => Equals(a, b) && a?.initialState == b?.initialState,
        item => item.GetHashCode());

    public bool HasReward => resourceReward is { resourceConfig: not null, level: > 0 };

    /// <summary>How often each item is required, in the order of first appearance.</summary>
    public OrderedDictionary<ResourceData, int> RequiredResourcesSorted =>
        new(requiredResources.CountBy(item => item, SameRequirement), SameRequirement);
}
