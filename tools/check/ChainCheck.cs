using Quillanor.App;

namespace Quillanor.Tools;

/// <summary>Finds chains that the game does not know of, and ways in which a player could lose a source for good.</summary>
public sealed class ChainCheck : IContentCheck
{
    public IEnumerable<ContentProblem> Run(Content content)
    {
        var chains = Content.Get<ResourceConfigs>();
        foreach (var unlisted in Content.All<ResourceConfigBase>().Except(chains))
            yield return content.ProblemWith(unlisted, $"{unlisted.ResourceId} is missing from \"{chains.Name}\"");

        foreach (var source in chains.Where(IsLastingSource))
        {
            if (source.Levels.Any(level => level.Sellable))
                yield return content.ProblemWith(source, $"{source.ResourceId} is a source, so no level of it may be Sellable");
            for (var level = 2; level <= source.MaxLevel; level++)
            {
                foreach (var lost in ChainsMadeBy(source, level - 1).Except(ChainsMadeBy(source, level)))
                    yield return content.ProblemWith(source, $"{source.ResourceId}{level} no longer makes {lost.ResourceId}");
            }
        }

        var goals = Content.All<ResourceDiscoveryGoal>();
        foreach (var (_, goal) in goals.Zip(goals.Skip(1)).Where(pair => pair.Second.goalAmount <= pair.First.goalAmount))
            yield return content.ProblemWith(goal, "a goal must ask for more than the one before it");
    }

    /// <summary>A source that, unlike a chest, is never used up.</summary>
    public static bool IsLastingSource(ResourceConfigBase chain) =>
        chain is NormalResourceConfig { IsSource: true, IsSourceWithLifeTime: false };

    /// <summary>The items of the last set: the earlier sets come only once.</summary>
    public static IEnumerable<ResourceData> LastingProducts(ResourceConfigBase source, int level) =>
        source.GetLevel(level).spawnConfig?.Sets[^1].Spawns
            .Where(entry => entry.Weight > 0)
            .Select(entry => entry.resource) ?? [];

    private static IEnumerable<ResourceConfigBase> ChainsMadeBy(ResourceConfigBase source, int level) =>
        LastingProducts(source, level).Select(product => product.resourceConfig);
}
