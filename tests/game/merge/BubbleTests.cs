/*
 * Pins down when a merge throws off an extra bubble: the odds by level, which bubbles may come,
 * and the levels that drop one without chance. Layout words set up a small board, and the
 * spawner's callback only writes down what it was asked to place, so no dropped bubble fills the
 * board between tries. The tests then compare those records with the expected words.
 */
using static Quillanor.Tests.Game.MergeBench;

namespace Quillanor.Tests.Game;

public sealed class BubbleTests
{
    [Theory]
    [InlineData(3, 0.0065, 0.055)]
    [InlineData(5, 0.049, 0.26)]
    [InlineData(10, 0.22, 0.62)]
    public void Bubbles_are_likelier_for_higher_levels_and_for_what_a_task_needs(int level, double usually, double forTask)
    {
        // The tolerance is a fiftieth of the expected value, so 0.0065 may be off by 0.00013 and
        // 0.62 by 0.0124.
        Assert.Equal(usually, MergeBubbleSpawner.GetBubbleSpawnChance(level, leadsToTask: false), usually / 50);
        Assert.Equal(forTask, MergeBubbleSpawner.GetBubbleSpawnChance(level, leadsToTask: true), forTask / 50);
    }

    [Theory]
    [InlineData("Seed5 Seed5", "@Coin2 @Seed5")]
    [InlineData("Seed5 @Seed5", "@Coin2")]
    [InlineData("Seed5 @Coin2", "@Seed5")]
    [InlineData("Seed2", "")]
    [InlineData("Rock3", "")]
    public void A_merge_may_drop_its_copy_or_the_special_bubble_but_none_that_is_there(string layout, string dropped)
    {
        using var bench = new MergeBench(layout);
        (bench.Main.config.chanceSpecialBubble, bench.Main.config.specialBubbleResource) = (0.1f, bench.Item("@Coin2"));
        // Both drops are down to chance, so 300 tries give each room to turn up. Distinct and
        // sorted words leave count and order out of the comparison.
        Assert.Equal(dropped, string.Join(' ', Drops(bench, merges: 300).Distinct().Order()));
    }

    [Fact]
    public void A_level_that_always_drops_one_asks_only_for_the_condition()
    {
        using var bench = new MergeBench("Rock2 @Rock2");
        bench[0].GetLevelConfig().alwaysDropBubbleOnMerge = true;
        bench.Main.config.SpawnBubbleOnMergeCondition = new RuntimeConditionResourceDiscoveryState
        {
            resourceData = bench.Item("Seed3"),
            allowedDiscoveryStates = [ResourceState.DiscoveryState.Discovered],
        };
        // The flag alone is not enough: while Seed3 is undiscovered the condition fails and
        // nothing drops.
        Assert.Empty(Drops(bench, merges: 2));

        bench.Discover("Seed3");
        Assert.Equal(["@Rock2", "@Rock2"], Drops(bench, merges: 2));
    }

    private static List<string> Drops(MergeBench bench, int merges)
    {
        List<string> dropped = [];
        var spawner = new MergeBubbleSpawner { SpawnBubbleResourceOnFreeField = (item, _) => dropped.Add($"{item}") };
        for (var i = 0; i < merges; i++)
            spawner.CheckForBubbleSpawn(At(0));
        return dropped;
    }
}
