/*
 * Holds the waits, levels and daily number for the gifts, with the resource chains of each
 * decoration, and reports chains that are too short for the levels asked of them.
 */
namespace Quillanor.App;

/// <summary>The gifts of restored decorations; see <see cref="DecorationResourceDropController"/>.</summary>
public sealed class DecorationDrops : Asset, IContentRules
{
    [AtLeast(0)]
    public required int ShortWaitSeconds { get; init; }

    [AtLeast(0)]
    public required int ShortWaits { get; init; }

    [AtLeast(0)]
    public required int LongWaitSeconds { get; init; }

    [AtLeast(1)]
    public required int DaySeconds { get; init; }

    [AtLeast(1)]
    public int FreeLevel { get; init; } = 1;

    [AtLeast(1)]
    public int VideoLevel { get; init; } = 4;

    public int FreePerDay { get; init; } = 5;
    public required Dictionary<DecorationDefinition, List<ResourceConfigBase>> Chains { get; init; }

    /// <summary>
    /// A chain shared by several decorations is reported once. With the default levels 1 and 4, a
    /// MaxLevel of 3 is a problem and 4 is enough.
    /// </summary>
    public IEnumerable<string> FindProblems() => Chains.Values.SelectMany(chains => chains).Distinct()
        .Where(chain => chain.MaxLevel < Math.Max(FreeLevel, VideoLevel))
        .Select(chain => $"the chain {chain.Name} has too few levels to be dropped");
}
