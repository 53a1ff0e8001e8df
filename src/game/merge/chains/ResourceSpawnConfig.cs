namespace Quillanor.Game;

/// <summary>What a source produces, and at what price.</summary>
public sealed class ResourceSpawnConfig : Asset, IContentRules
{
    public CurrencyAmount spawnCost = new(CurrencyIds.Energy, 1);

    /// <summary>One set for each production of a source in turn; the last one serves all further productions.</summary>
    public List<SpawnSet> Sets = [];

    /// <summary>Holds back the chains that the player has not come across yet.</summary>
    public bool SpawnOnlyDiscovered;

    private Dictionary<ResourceLevel, float>? _spawnResourceChances;

    /// <summary>The chance of each product in percent, once the source has reached its last set.</summary>
    public IReadOnlyDictionary<ResourceLevel, float> SpawnResourceChances =>
        _spawnResourceChances ??= CalculateSpawnResourceChances();

    /// <summary>Draws the items of a production. A set that has nothing to offer is passed over for the next.</summary>
    /// <param name="spawnIndex">How many items the source has produced before.</param>
    public List<ResourceData> GetNextSpawns(int spawnIndex)
    {
        for (var index = spawnIndex; index <= Math.Max(spawnIndex, Sets.Count - 1); index++)
        {
            var spawns = SpawnOnlyDiscovered ? GetDiscoveredSpawnByIndex(index) : GetSpawnByIndex(index);
            if (spawns.Count > 0)
                return spawns;
        }
        return Sets[^1].GetSpawns();
    }

    public List<ResourceData> GetSpawnByIndex(int spawnIndex) => SetAt(spawnIndex).GetSpawns();

    public List<ResourceData> GetDiscoveredSpawnByIndex(int spawnIndex) =>
        SetAt(spawnIndex).GetDiscoveredSpawns(ServiceContainer.Require<ResourceManager>());

    public List<ResourceData> GetAllProduceItems() =>
        [.. Sets.SelectMany(set => set.Spawns).Select(entry => entry.resource).Distinct()];

    public Dictionary<ResourceLevel, float> CalculateSpawnResourceChances()
    {
        var entries = Sets[^1].Spawns;
        float sum = entries.Sum(entry => entry.Weight);
        return entries
            .DistinctBy(entry => entry.resource.GetLevelConfig())
            .ToDictionary(entry => entry.resource.GetLevelConfig(), entry => entry.Weight / sum * 100);
    }

    /// <summary>An item that only an earlier set lists counts as certain.</summary>
    public float GetSpawnChanceInPercent(ResourceData resourceData) =>
        SpawnResourceChances.GetValueOrDefault(resourceData.GetLevelConfig(), 100);

    public IEnumerable<string> FindProblems() => Sets is [.., { Count: > 0 }] ? [] : ["a source needs a last set that produces"];

    private SpawnSet SetAt(int index) => Sets.ElementAtOrDefault(index) ?? Sets[^1];

    /// <summary>The items among which one production chooses.</summary>
    public sealed class SpawnSet : IContentRules
    {
        public List<SpawnEntry> Spawns = [];

        /// <summary>How many items are drawn.</summary>
        public int Count = 1;

        public List<ResourceData> GetSpawns() => Draw(Spawns);

        /// <summary>Draws among the chains whose first level has been on the board.</summary>
        public List<ResourceData> GetDiscoveredSpawns(ResourceManager resourceManager)
        {
            var known = Spawns.FindAll(entry =>
                entry.Weight > 0 && resourceManager.IsDiscovered(entry.resource.resourceConfig.ResourceId, 1));
            return known.Count > 0 ? Draw(known) : [];
        }

        public IEnumerable<string> FindProblems() =>
            Count <= 0 || Spawns.Exists(entry => entry.Weight > 0) ? [] : ["a set needs an entry with a weight above 0"];

        private List<ResourceData> Draw(List<SpawnEntry> entries)
        {
            List<ResourceData> drawn = [];
            while (drawn.Count < Count)
                drawn.Add(RandomHelper.PickWeightedRandom(entries, entry => entry.Weight).resource);
            return drawn;
        }
    }

    /// <summary>An item and how likely it is, compared with the others of its set.</summary>
    public sealed class SpawnEntry(
        ResourceConfigBase chain, int level, int weight = 1, MergeSlot.State state = MergeSlot.State.Active) : IContentRules
    {
        public readonly ResourceData resource = new(chain, level, state);
        [AtLeast(0)] public readonly int Weight = weight;

        public IEnumerable<string> FindProblems() => resource.FindProblems();
    }
}
