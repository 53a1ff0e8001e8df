namespace Quillanor.Game;

/// <summary>Knows every chain, what the player has discovered of them, and the rewards that wait to be placed.</summary>
[SerializableObject("Resources")]
public sealed partial class ResourceManager : ServiceBehaviour, IPersisted
{
    public readonly Signal<ResourceChangeEvent> onChange = new();
    public readonly Signal<ResourceCreditEvent> onCredit = new();
    public readonly Signal<ResourceDebitEvent> onDebit = new();

    public required ResourceConfigs resourceConfigs;
    public readonly ResourceDataCollection resourceDataCollection = new();

    private Json Form(SavedRecord? reading = null) => ResourceConfigJsonConverter.FormFor(resourceConfigs, reading);

    public ResourceConfigBase? FindResourceConfig(string resourceId) => resourceConfigs.FindById(resourceId);

    public ResourceLevel? FindParentSource(string resourceId) =>
        FindResourceConfig(resourceId) is { } chain ? resourceConfigs.FindParentSource(chain) : null;

    /// <summary>The first level of a chain that produces; 0 when none does.</summary>
    public int GetLowestSourceLevel(string resourceId) =>
        Array.FindIndex(FindResourceConfig(resourceId)?.Levels ?? [], level => level.IsSpawning) + 1;

    public List<ResourceConfigBase> GetResourcesByCategory(ResourceCategory resourceCategory) =>
        resourceConfigs.items.FindAll(chain => chain.resourceCategory == resourceCategory);

    /// <summary>The waiting rewards themselves, not a copy.</summary>
    public List<ResourceData> GetAvailableResources() => resourceDataCollection.items;

    public int GetAmount(string resourceId, int level) => FindResourceConfig(resourceId) is { } chain
        ? resourceDataCollection.GetResourceAmount(new ResourceData(chain, level))
        : 0;

    public bool HasAmount(string resourceId, int level, int amount) => GetAmount(resourceId, level) >= amount;

    public void Credit(ResourceData resourceAmount) => Credit(resourceAmount.resourceConfig.ResourceId, resourceAmount.level, 1);

    public void Credit(ResourceAmount resourceAmount) =>
        Credit(resourceAmount.resourceConfig.ResourceId, resourceAmount.resourceLevel, resourceAmount.amount);

    public void Credit(string resourceId, int level, int amount)
    {
        if (FindOrWarn(resourceId) is not { } chain)
            return;
        for (var i = 0; i < amount; i++)
            resourceDataCollection.Add(new ResourceData(chain, level));
        onCredit.Raise(new ResourceCreditEvent(resourceId, level));
        onChange.Raise(new ResourceChangeEvent(resourceId, level));
    }

    /// <summary>
    /// Puts the free items of a saved board that found no place on the game's among the waiting rewards. Covered and grey
    /// items belong to the board rather than to the player, and bubbles are only on offer.
    /// </summary>
    public void GiveBack(IEnumerable<ResourceData> items)
    {
        foreach (var item in items.Where(item => item.initialState == MergeSlot.State.Active))
            Credit(item);
    }

    public bool Debit(ResourceAmount resourceAmount) =>
        Debit(resourceAmount.resourceConfig.ResourceId, resourceAmount.resourceLevel, resourceAmount.amount);

    /// <summary>Takes all that is asked for, or nothing.</summary>
    public bool Debit(string resourceId, int level, int amount)
    {
        if (FindOrWarn(resourceId) is not { } chain)
            return false;
        if (!HasAmount(resourceId, level, amount))
        {
            Log.Warning($"Not enough resources: {resourceId} - {level}");
            return false;
        }

        for (var i = 0; i < amount; i++)
            resourceDataCollection.RemoveResourceData(new ResourceData(chain, level));
        onDebit.Raise(new ResourceDebitEvent(resourceId, level));
        onChange.Raise(new ResourceChangeEvent(resourceId, level));
        return true;
    }

    /// <summary>Withdraws the waiting items of a chain, without an event.</summary>
    public void RemoveAllResourcesWithConfig(ResourceConfigBase resourceConfig) =>
        resourceDataCollection.items.RemoveAll(item => item.resourceConfig.ResourceId == resourceConfig.ResourceId);

    public string Serialize() => Form().Write(new Data
    {
        resourceQuantityCollection = resourceStateCollection,
        ResourceDataCollection = resourceDataCollection,
        DiscoveryGoalsCompletionState = discoveryGoalsCompletionState,
    });

    public void Deserialize(SavedRecord record)
    {
        if (record.Read<Data>(Form(record), quietly: true) is not { } data)
            return;
        if (data.resourceQuantityCollection?.items is { } states)
            resourceStateCollection.items = WithoutUnnamed(states, record);

        // Rewards are placed newest first, so one that no longer exists would hold up all the others for good.
        if (data.ResourceDataCollection?.items is { } waiting)
            resourceDataCollection.items = [.. waiting.Where(item => !item.IsNone).Select(NearestOfToday)];
        discoveryGoalsCompletionState = data.DiscoveryGoalsCompletionState ?? [];

        // The game names every item that it keeps, so an entry without a name is damage, which the backup's entry mends,
        // whether the name or its key was spoiled.
        static List<ResourceState> WithoutUnnamed(List<ResourceState> states, SavedRecord record)
        {
            record.ReportPassedOver([.. states.Select((state, i) => (state, i))
                .Where(each => string.IsNullOrEmpty(each.state.resourceId))
                .SelectMany(each => new[] { $"resourceQuantityCollection.items[{each.i}]", $"resourceQuantityCollection.items[{each.i}].resourceId" })
                .Select(path => new PassedOver(path, "It has no name."))]);
            return states.FindAll(state => !string.IsNullOrEmpty(state.resourceId));
        }

        static ResourceData NearestOfToday(ResourceData item) =>
            new(item.resourceConfig, item.resourceConfig.ClampLevel(item.level));
    }

    public void FinishDeserialization() => InitDefaults();

    protected override void OnCreate() => InitDefaults();

    protected override void OnDestroy()
    {
        onChange.Clear();
        onCredit.Clear();
        onDebit.Clear();
    }

    private ResourceConfigBase? FindOrWarn(string resourceId)
    {
        var chain = FindResourceConfig(resourceId);
        if (chain == null)
            Log.Warning($"Invalid resourceId: {resourceId}");
        return chain;
    }

    public sealed class Data
    {
        public ResourceStateCollection? resourceQuantityCollection;
        public ResourceDataCollection? ResourceDataCollection;
        public List<bool>? DiscoveryGoalsCompletionState;
    }
}
