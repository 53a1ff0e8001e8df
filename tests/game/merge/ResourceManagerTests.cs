/*
 * Checks the stock of items waiting for the player, the record of discovered items, and the offers
 * drawn from that record. The tests work on a MergeBench whose board holds a Seed5 and a bubbled
 * Rock3; xunit creates a new instance for each case, so stock and discoveries do not pass from one
 * to the next. Items are written as a name and a level, such as Seed2, and Gone is a resource the
 * bench does not know. Tests of random draws compare the kinds drawn, which Kinds puts in a fixed
 * order.
 */
using static Quillanor.Game.ResourceState.DiscoveryState;

namespace Quillanor.Tests.Game;

public sealed class ResourceManagerTests : IDisposable
{
    private readonly MergeBench _bench = new("Seed5 @Rock3");

    private ResourceManager Resources => _bench.Resources;
    private string Waiting => string.Join(' ', Resources.GetAvailableResources());

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void Rewards_are_credited_and_debited_whole_or_not_at_all()
    {
        List<string> heard = [];
        Resources.onCredit.Add(e => heard.Add($"+{e.resourceId}{e.level}"));
        Resources.onDebit.Add(e => heard.Add($"-{e.resourceId}{e.level}"));
        Resources.onChange.Add(_ => heard.Add("change"));

        // Three Seed2 less two leave one. The unknown Gone and the debit of four are refused with
        // a warning and raise no event, which leaves six entries in heard. The 2 in the second
        // warning is the level, not the amount.
        Resources.Credit("Seed", 2, 3);
        Resources.Credit(_bench.Item("Rock1"));
        Resources.Credit("Gone", 1, 1);
        Assert.False(Resources.Debit("Seed", 2, 4));
        Assert.True(Resources.Debit("Seed", 2, 2));

        Assert.Equal("Seed2 Rock1", Waiting);
        Assert.Equal(["+Seed2", "change", "+Rock1", "change", "-Seed2", "change"], heard);
        Assert.Equal(["Invalid resourceId: Gone", "Not enough resources: Seed - 2"], _bench.Log.Warnings);
    }

    [Fact]
    public void Discovery_only_rises()
    {
        var changes = 0;
        Resources.onDiscoveryStateChanged.Add(() => changes++);
        // Select is lazy, so ToList is what makes the four calls happen here and in this order.
        var rose = new[] { Discovered, Discovered, Rewarded, Seen }
            .Select(state => Resources.SetResourceDiscoveryState("Seed", 2, state))
            .ToList();

        Assert.Equal([true, false, true, false], rose);
        Assert.Equal(2, changes);
        Assert.True(Resources.IsResourceDiscoveryState("Seed", 2, Rewarded));
    }

    [Fact]
    public void A_save_keeps_discoveries_rewards_and_goals_but_not_what_the_game_no_longer_has()
    {
        _bench.Discover("Seed2 Rock3 Coin1");
        _bench.Items("Seed2 Coin1 Rock3").ForEach(Resources.Credit);
        Resources.discoveryGoalsCompletionState[0] = true;
        // The edited text plays a save from a game with other content: Coin becomes unknown, and a
        // reward of level 3 becomes level 9, which loading must bring down to Rock3.
        var saved = Resources.Serialize().Replace("\"Coin\"", "\"Gone\"").Replace("\"level\":3,\"init", "\"level\":9,\"init");

        using var later = new MergeBench();
        later.Resources.Deserialize(new SavedRecord("Resources", saved));
        later.Resources.FinishDeserialization();

        Assert.Equal(later.Items("Seed2 Rock3"), later.Resources.GetAvailableResources());
        Assert.Equal(["Seed", "Rock"], later.Resources.GetResourcesByDiscoveryStates(Discovered).Select(s => s.resourceId));
        Assert.False(later.Resources.IsDiscovered("Coin", 1));
        Assert.Equal([true], later.Resources.discoveryGoalsCompletionState);
    }

    /// <summary>
    /// With Seed5 as the highest, two beneath and one above give Seed3 to Seed6. Rock3 gives Rock1
    /// to Rock3, as the chain ends there, and Seed1 is cut off at level 1.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("Pot3 Coin1 Wand1", "")]
    [InlineData("Seed1 Pot3", "Seed1 Seed2")]
    [InlineData("Seed1 Seed5 Rock3", "Rock1 Rock2 Rock3 Seed3 Seed4 Seed5 Seed6")]
    public void Offers_are_goods_around_the_highest_discovered_level_or_nothing(string discovered, string offered)
    {
        _bench.Discover(discovered);
        var drawn = Resources.GetRandomPurchasableResourcesInDiscoveredRange(200, levelsBeneath: 2, levelsAbove: 1);

        Assert.Equal(offered, Kinds(drawn));
        Assert.Equal(offered == "" ? 0 : 200, drawn.Count);
        Assert.Equal(discovered == "" ? 0 : 3, Resources.GetRandomResourcesInDiscoveredRange(3, 0, 0).Count);
    }

    /// <summary>
    /// Pot starts to be a source at level 2, so Pot4 allows Pot2 and Pot3, while Pot2 has nothing
    /// lower and is offered itself. Well1 is discovered but never drawn, as Well is passed in.
    /// </summary>
    [Theory]
    [InlineData("Seed3 Pot1 Chest1", "")]
    [InlineData("Pot2", "Pot2")]
    [InlineData("Pot4 Well1", "Pot2 Pot3")]
    public void A_source_on_offer_is_below_the_players_best_if_it_can_be(string discovered, string offered)
    {
        _bench.Discover(discovered);
        var drawn = Enumerable.Range(0, 50).Select(_ => Resources.GetRandomPurchasableSource(["Well"]));
        Assert.Equal(offered, Kinds(drawn.OfType<ResourceAmount>()));
    }

    /// <summary>
    /// The bubbled Rock3 does not count as being on the board, so Rock3 can still win. Seed5 is
    /// there and loses to Seed2, but is returned when the list has nothing else.
    /// </summary>
    [Theory]
    [InlineData("", ".")]
    [InlineData("Seed1 Rock3 Seed3", "Rock3")]
    [InlineData("Seed5 Seed2", "Seed2")]
    [InlineData("Seed5", "Seed5")]
    public void The_most_valuable_item_is_one_the_board_lacks(string items, string best) =>
        Assert.Equal(best, Resources.GetMostValuableResourceFromList(_bench.Items(items), _bench.Board).ToString());

    [Fact]
    public void Goods_come_from_the_lowest_level_of_a_source_that_is_no_chest()
    {
        Assert.Same(_bench.Item("Pot2").GetLevelConfig(), Resources.FindParentSource("Seed"));
        Assert.Null(Resources.FindParentSource("Coin"));
        Assert.Equal([2, 0, 0], new[] { "Pot", "Seed", "Gone" }.Select(Resources.GetLowestSourceLevel));
    }

    private static string Kinds(IEnumerable<ResourceAmount> items) =>
        string.Join(' ', items.Select(item => item.Item.ToString()).Distinct().Order());
}
