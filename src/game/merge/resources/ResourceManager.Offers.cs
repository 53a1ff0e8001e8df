using static Quillanor.Game.ResourceState;

namespace Quillanor.Game;

public sealed partial class ResourceManager
{
    public Dictionary<string, int> GetDiscoveredResourcesHighestLevelMap() =>
        GetResourcesHighestLevelMapByList(GetResourcesByDiscoveryStates(DiscoveryState.Discovered, DiscoveryState.Rewarded));

    /// <summary>Only the lasting sources that the shop may sell.</summary>
    public Dictionary<string, int> GetDiscoveredSourcesHighestLevelMap() => GetDiscoveredResourcesHighestLevelMap()
        .Where(entry => FindResourceConfig(entry.Key)
            is NormalResourceConfig { IsSource: true, IsSourceWithLifeTime: false, disabledInShop: false })
        .ToDictionary();

    public Dictionary<string, int> GetResourcesHighestLevelMapByList(IEnumerable<ResourceState> resources) =>
        GetResourcesHighestLevelMapByList(resources.Select(state =>
            FindResourceConfig(state.resourceId) is { } chain ? new ResourceData(chain, state.level) : default));

    /// <summary>The highest level of each chain among the items, by chain id. Chains without a value are left out.</summary>
    public Dictionary<string, int> GetResourcesHighestLevelMapByList(IEnumerable<ResourceData> resources) => resources
        .Where(item => !item.IsNone && item.resourceConfig.baseValue != 0)
        .GroupBy(item => item.resourceConfig.ResourceId, item => item.level)
        .ToDictionary(levels => levels.Key, levels => levels.Max());

    /// <summary>Items around the highest level reached in each chain; none while nothing is discovered.</summary>
    public List<ResourceAmount> GetRandomResourcesInDiscoveredRange(int resourceAmount, int levelsBeneath, int levelsAbove) =>
        DrawAround(HighestOf(GetDiscoveredResourcesHighestLevelMap()), resourceAmount, levelsBeneath, levelsAbove);

    /// <summary>Like <see cref="GetRandomResourcesInDiscoveredRange"/>, among the goods that the shop may sell.</summary>
    public List<ResourceAmount> GetRandomPurchasableResourcesInDiscoveredRange(
        int resourceAmount, int levelsBeneath, int levelsAbove)
    {
        var goods = HighestOf(GetDiscoveredResourcesHighestLevelMap())
            .FindAll(item => item.resourceConfig is NormalResourceConfig { IsSource: false, disabledInShop: false });
        return DrawAround(goods, resourceAmount, levelsBeneath, levelsAbove);
    }

    public List<ResourceData> GetPurchaseableResourcesFromList(IEnumerable<ResourceData> resources) =>
        [.. resources.Where(item => !item.resourceConfig.disabledInShop)];

    /// <summary>The dearest item that is not on the board; failing that the first, and none of an empty list.</summary>
    public ResourceData GetMostValuableResourceFromList(IReadOnlyList<ResourceData> resources, MergeBoard board)
    {
        var wanted = resources.Where(item => ValueOf(item) > 0 && !board.HasResource(item)).OrderByDescending(ValueOf);
        return wanted.Concat(resources).FirstOrDefault();

        static int ValueOf(ResourceData item) => item.resourceConfig.GetBubblePopPremiumCost(item.level).amount;
    }

    /// <summary>A source of a kind that the player has, below their best one if there is such a level; or none.</summary>
    public ResourceAmount? GetRandomPurchasableSource(IReadOnlyCollection<string>? excludedIds = null)
    {
        List<ResourceAmount> candidates = [];
        foreach (var best in HighestOf(GetDiscoveredSourcesHighestLevelMap()))
        {
            var chain = best.resourceConfig;
            var levels = Enumerable.Range(1, best.level).Where(level => chain.GetLevel(level).IsSpawning).ToList();
            if (levels.Count > 0 && excludedIds?.Contains(chain.ResourceId) != true)
                candidates.Add(new ResourceAmount(chain, levels[RandomHelper.Next(0, levels.Count - 2)]));
        }
        return candidates.Count > 0 ? RandomHelper.PickRandom(candidates) : null;
    }

    /// <summary>Takes the chains in turn, so that one comes twice only when all have come once.</summary>
    private static List<ResourceAmount> DrawAround(List<ResourceData> highest, int count, int levelsBeneath, int levelsAbove)
    {
        highest.Shuffle();
        List<ResourceAmount> drawn = [];
        while (highest.Count > 0 && drawn.Count < count)
        {
            var best = highest[drawn.Count % highest.Count];
            var level = RandomHelper.Next(best.level - levelsBeneath, best.level + levelsAbove);
            drawn.Add(new ResourceAmount(best.resourceConfig, best.resourceConfig.ClampLevel(level)));
        }
        drawn.Shuffle();
        return drawn;
    }

    private List<ResourceData> HighestOf(Dictionary<string, int> levelsById) =>
    [
        .. resourceConfigs
            .Where(chain => levelsById.ContainsKey(chain.ResourceId))
            .Select(chain => new ResourceData(chain, levelsById[chain.ResourceId])),
    ];
}
