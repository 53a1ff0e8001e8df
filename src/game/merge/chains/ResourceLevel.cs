using System.Diagnostics.CodeAnalysis;

namespace Quillanor.Game;

/// <summary>One level of a chain.</summary>
public sealed class ResourceLevel : IContentRules
{
    /// <summary>What the tutorial calls the item while it is free.</summary>
    public TutorialObjectIdentifier? tutorialObjectId;

    /// <summary>What the tutorial calls the item while it is grey.</summary>
    public TutorialObjectIdentifier? tutorialObjectIdShadowed;

    public required Sprite Sprite;
    public bool alwaysDropBubbleOnMerge;

    /// <summary>How often a source starts again with its first cycle.</summary>
    [AtLeast(0)] public int secondsTillCycleReset = 300;

    /// <summary>A source's refills, one after the other; the last one repeats.</summary>
    public List<SourceCycles> cyclesList = [];

    [AtLeast(0)] public int maxStorage;

    /// <summary>When positive, the source is used up after that many items.</summary>
    [AtLeast(0)] public int sourceLifeTime;

    /// <summary>The charges that a recharge adds; without it, as many as the current cycle would.</summary>
    public int premiumRechargeAmount;

    public int adRechargeAmount;
    [AtLeast(0)] public int InitialCharges = 1;
    public bool Sellable;

    /// <summary>When positive, the item arrives closed and takes that many seconds to open.</summary>
    [AtLeast(0)] public int unlockTime;

    /// <summary>What the discovery book pays for the level, in coins.</summary>
    [AtLeast(0)] public int discoveryPremiumReward = 10;

    /// <summary>Makes the item one that a tap turns into this amount.</summary>
    public CurrencyAmount currencyReward;

    public SourceDropTypeInfoDefinition? spawnText;

    /// <summary>Makes the item a source.</summary>
    public ResourceSpawnConfig? spawnConfig;

    [MemberNotNullWhen(true, nameof(spawnConfig))]
    public bool IsSpawning => spawnConfig != null;

    public int PremiumRechargeAmount(SourceCycles? cycle) =>
        premiumRechargeAmount > 0 ? premiumRechargeAmount : Math.Max(cycle?.amountProducedPerInterval ?? 1, 1);

    /// <summary>A source refills only while it holds fewer charges than this.</summary>
    public int GetProduceThreshold() => maxStorage / 3;

    public List<ResourceData> GetAllProduceItems() => spawnConfig?.GetAllProduceItems() ?? [];

    /// <summary>The chance of each product in percent.</summary>
    public IReadOnlyDictionary<ResourceLevel, float> GetAllSpawnResourceChanges() =>
        spawnConfig?.SpawnResourceChances ?? new Dictionary<ResourceLevel, float>();

    public IEnumerable<string> FindProblems()
    {
        var refills = cyclesList.Count > 0 && GetProduceThreshold() > 0;
        var lastsItsLife = sourceLifeTime > 0 && InitialCharges >= sourceLifeTime;
        if (IsSpawning && !refills && !lastsItsLife)
            yield return "the source would run dry for good: give it cycles and a maxStorage of 3 or more, or charges for life";
    }
}

/// <summary>One refill of a source: after that many seconds it gains that many charges.</summary>
public sealed class SourceCycles(int timeRequiredToProduce = 60, int amountProducedPerInterval = 1)
{
    [AtLeast(1)] public readonly int timeRequiredToProduce = timeRequiredToProduce;
    [AtLeast(1)] public readonly int amountProducedPerInterval = amountProducedPerInterval;
}
