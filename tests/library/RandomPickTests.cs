/*
 * Checks random ranges, weighted picks and shuffles by their results over many draws. Tally
 * repeats a draw 6000 times and counts the outcomes, so tests can ask both which values occur and
 * how often.
 */
namespace Quillanor.Tests.Library;

public sealed class RandomPickTests : IDisposable
{
    private readonly Harness _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A maximum below the minimum yields the minimum. The last row would overflow if the upper end
    /// were made inclusive by adding one.
    /// </summary>
    [Theory]
    [InlineData(-1, 1, new[] { -1, 0, 1 })]
    [InlineData(5, 2, new[] { 5 })]
    [InlineData(int.MaxValue - 1, int.MaxValue, new[] { int.MaxValue - 1, int.MaxValue })]
    public void A_range_includes_both_ends(int min, int max, int[] expected) =>
        Assert.Equal(expected, Tally(() => RandomHelper.Next(min, max)).Keys.Order());

    [Fact]
    public void Items_come_in_proportion_to_their_last_weight()
    {
        var picks = Tally(() =>
        {
            // The weights go to a, c, b and c in turn. The second c replaces 50 by 3, so c has 3
            // of 4 parts, about 4500 of 6000 draws, and b with 0 stays out.
            Queue<int> weights = new([1, 50, 0, 3]);
            return RandomHelper.PickWeightedRandom("acbc", _ => weights.Dequeue());
        });
        Assert.Equal("ac", string.Concat(picks.Keys.Order()));
        Assert.InRange(picks['c'], 4350, 4650);
    }

    [Fact]
    public void Nothing_can_be_picked_from_nothing()
    {
        Assert.Throws<InvalidOperationException>(() => RandomHelper.PickRandom(new List<int>()));
        Assert.Throws<InvalidOperationException>(() => RandomHelper.PickWeightedRandom("ab", _ => 0));
    }

    [Fact]
    public void Every_order_of_a_shuffle_is_equally_likely()
    {
        var orders = Tally(() =>
        {
            List<char> letters = [.. "abc"];
            letters.Shuffle();
            return string.Concat(letters);
        });
        Assert.Equal(6, orders.Count);
        // Six orders share 6000 shuffles, so about 1000 each.
        Assert.All(orders.Values, count => Assert.InRange(count, 910, 1090));
    }

    private static Dictionary<T, int> Tally<T>(Func<T> draw) where T : notnull =>
        Enumerable.Range(0, 6000).CountBy(_ => draw()).ToDictionary();
}
