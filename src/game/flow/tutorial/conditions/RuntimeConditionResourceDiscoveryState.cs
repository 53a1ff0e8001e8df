namespace Quillanor.Game;

/// <summary>Met while the player's knowledge of an item is one of the listed states.</summary>
public sealed class RuntimeConditionResourceDiscoveryState : RuntimeCondition
{
    public required ResourceData resourceData;
    public List<ResourceState.DiscoveryState> allowedDiscoveryStates = [];

    public override bool IsConditionMet() =>
        ServiceContainer.Get<ResourceManager>()?.FindResourceStateData(resourceData.resourceConfig.ResourceId, resourceData.level)
            is { } state && allowedDiscoveryStates.Contains(state.discoveryState);
}
