namespace Quillanor.Game;

/// <summary>A prize for having opened so many gifts in the discovery book. A reward of amount 0 is none.</summary>
public sealed class ResourceDiscoveryGoal : Asset
{
    [AtLeast(1)] public required int goalAmount;
    public CurrencyAmount currencyReward;
    public ResourceAmount resourceReward;
}
