namespace Quillanor.Game;

public static partial class MergeGame
{
    private const int CostOfLongestWait = 333;

    /// <summary>The prices of waits from twenty minutes to four hours.</summary>
    public static readonly IReadOnlyList<SourceCostsListEntry> SourceCostsList =
    [
        new(MinSeconds: 1200, MaxSeconds: 2400, Costs: 77, CostsBefore: 53),
        new(MinSeconds: 2400, MaxSeconds: 4800, Costs: 135, CostsBefore: 77),
        new(MinSeconds: 4800, MaxSeconds: 7200, Costs: 210, CostsBefore: 135),
        new(MinSeconds: 7200, MaxSeconds: 14400, Costs: 300, CostsBefore: 210),
    ];

    public static SourceCostsListEntry GetSourceCostListEntryBySeconds(int seconds) =>
        SourceCostsList.FirstOrDefault(entry => entry.MinSeconds < seconds && seconds <= entry.MaxSeconds, SourceCostsList[^1]);

    /// <inheritdoc cref="GetSourceRechargePremiumCost"/>
    public static CurrencyAmount PriceOfSkipping(TimeSpan wait) => new(CurrencyIds.Premium, GetSourceRechargePremiumCost(wait));

    /// <summary>The gems it takes to skip a wait, for a refill or for a chest.</summary>
    public static int GetSourceRechargePremiumCost(TimeSpan timeLeft)
    {
        // Whole seconds: a wait a fraction above twenty minutes would otherwise fall between the curve and the list.
        if (timeLeft.TotalSeconds < SourceCostsList[0].MinSeconds + 1)
        {
            var minutes = Math.Clamp(Math.Ceiling(timeLeft.TotalMinutes), 1, SourceCostsList[0].MinSeconds / 60);
            return (int)MathF.Ceiling(MathF.Pow((float)minutes, 1.32f));
        }
        if (timeLeft.TotalSeconds > SourceCostsList[^1].MaxSeconds)
            return CostOfLongestWait;

        var seconds = (int)timeLeft.TotalSeconds;
        var (from, to, costAtEnd, costAtStart) = GetSourceCostListEntryBySeconds(seconds);
        return costAtStart + (costAtEnd - costAtStart) * (seconds - from) / (to - from);
    }

    /// <summary>A range of waits over which the price climbs evenly from <c>CostsBefore</c> to <c>Costs</c>.</summary>
    public readonly record struct SourceCostsListEntry(int MinSeconds, int MaxSeconds, int Costs, int CostsBefore);
}
