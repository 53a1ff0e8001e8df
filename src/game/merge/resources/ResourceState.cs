namespace Quillanor.Game;

/// <summary>How well the player knows one level of a chain.</summary>
public sealed class ResourceState(string resourceId, int level)
{
    public string resourceId = resourceId;
    public int level = level;

    /// <summary>Part of the saved form from the time when waiting items were counted here. Always 0.</summary>
    public int amount;

    public DiscoveryState discoveryState;

    /// <summary>A level only ever moves down this list.</summary>
    public enum DiscoveryState
    {
        Undiscovered,
        Seen,

        /// <summary>It has lain on the board.</summary>
        Discovered,

        /// <summary>Its gift in the discovery book has been opened.</summary>
        Rewarded,
    }
}

/// <summary>One <see cref="ResourceState"/> for each level of each chain.</summary>
public sealed class ResourceStateCollection
{
    public List<ResourceState> items = [];

    /// <summary>Does nothing when the level has a state already.</summary>
    public void Add(ResourceState resourceState)
    {
        if (FindByIdAndLevel(resourceState.resourceId, resourceState.level) == null)
            items.Add(resourceState);
    }

    /// <summary>Asked in every frame, by the tutorial's conditions among others, so it makes no closure.</summary>
    public ResourceState? FindByIdAndLevel(string resourceId, int level)
    {
        foreach (var state in items)
        {
            if (state.level == level && state.resourceId == resourceId)
                return state;
        }
        return null;
    }

    public List<ResourceState> FindByDiscoveryStates(params ResourceState.DiscoveryState[] discoveryStates) =>
        items.FindAll(state => discoveryStates.Contains(state.discoveryState));
}
