using static Quillanor.Game.ResourceState;

namespace Quillanor.Game;

public sealed partial class ResourceManager
{
    public readonly Signal onDiscoveryStateChanged = new();

    public readonly ResourceStateCollection resourceStateCollection = new();
    public List<ResourceDiscoveryGoal> discoveryGoals = [];

    /// <summary>For each goal, whether its reward has been collected.</summary>
    public List<bool> discoveryGoalsCompletionState = [];

    /// <summary>Gives a state to every level that has none, and starts the goals anew if their number has changed.</summary>
    public void InitDefaults()
    {
        foreach (var chain in resourceConfigs)
        {
            for (var level = 1; level <= chain.MaxLevel; level++)
                resourceStateCollection.Add(new ResourceState(chain.ResourceId, level));
        }
        if (discoveryGoalsCompletionState.Count != discoveryGoals.Count)
            discoveryGoalsCompletionState = discoveryGoals.ConvertAll(_ => false);
    }

    public ResourceState? FindResourceStateData(string resourceId, int resourceLevel) =>
        resourceStateCollection.FindByIdAndLevel(resourceId, resourceLevel);

    /// <summary>Raises a level's state, and tells whether it was lower.</summary>
    public bool SetResourceDiscoveryState(string resourceId, int level, DiscoveryState discoveryState)
    {
        if (!IsResourceNewDiscovery(resourceId, level, discoveryState))
            return false;
        StateOf(resourceId, level).discoveryState = discoveryState;
        onDiscoveryStateChanged.Raise();
        return true;
    }

    public bool IsResourceNewDiscovery(string resourceId, int level, DiscoveryState discoveryState) =>
        StateOf(resourceId, level).discoveryState < discoveryState;

    public bool IsResourceDiscoveryState(string resourceId, int level, params DiscoveryState[] discoveryStates) =>
        discoveryStates.Contains(StateOf(resourceId, level).discoveryState);

    /// <summary>Whether the level has ever lain on the board.</summary>
    public bool IsDiscovered(string resourceId, int level) =>
        !IsResourceNewDiscovery(resourceId, level, DiscoveryState.Discovered);

    /// <summary>Leaves out what a save still remembers of levels that the game no longer has.</summary>
    public List<ResourceState> GetResourcesByDiscoveryStates(params DiscoveryState[] discoveryStates) => resourceStateCollection
        .FindByDiscoveryStates(discoveryStates)
        .FindAll(state => state.level <= FindResourceConfig(state.resourceId)?.MaxLevel);

    private ResourceState StateOf(string resourceId, int level) =>
        FindResourceStateData(resourceId, level) ?? throw new KeyNotFoundException($"{resourceId} has no level {level}.");
}
