using System.Globalization;
using Newtonsoft.Json;

namespace Quillanor.Tests.Library;

public sealed class TextHelperTests
{
    [Theory]
    [InlineData(0, "0 ")]
    [InlineData(-2500, "-2.5 k")]
    [InlineData(999_999, "1000 k")]
    [InlineData(1_234_567, "1.23 M")]
    [InlineData(2e15, "2 aa")]
    [InlineData(5e171, "5000 bz")]
    public void Large_numbers_are_shortened(double number, string expected) =>
        Assert.Equal(expected, number.ToNiceNumber().Replace(CultureInfo.CurrentCulture.NumberFormat.NumberDecimalSeparator, "."));

    [Fact]
    public void Names_sort_in_natural_order()
    {
        string?[] sorted =
            [null, "", "-a", "007", "07", "7", "10", "99999999999999999999", "a", "B", "file2", "file10", "x", "x1", "x-", "xa"];
        for (var i = 0; i < sorted.Length; i++)
        {
            for (var j = 0; j < sorted.Length; j++)
                Assert.True(Math.Sign(new NumericComparer().Compare(sorted[i], sorted[j])) == i.CompareTo(j), $"{sorted[i]}, {sorted[j]}");
        }
        Assert.Equal(0, StringLogicalComparer.Compare("Äb01", "äB01"));
    }

    [Theory]
    [InlineData(0, 2500, 1000)]
    [InlineData(2400, 2500, 2410)]
    [InlineData(10, 0, 9)]
    [InlineData(5, 5, 5)]
    [InlineData(int.MaxValue, int.MinValue, int.MaxValue - 1_000_000)]
    public void A_counter_steps_by_the_largest_power_of_ten_that_falls_short(int from, int to, int next) =>
        Assert.Equal(next, NumberHelper.CountIncremental(from, to));

    [Fact]
    public void Only_an_array_is_read_as_one()
    {
        Assert.Equal([1, 2, 3], JsonHelper.getJsonArray<int>("[1,2,3]"));
        Assert.All(["", "null", "{}", """[],"array":[1]"""], text =>
            Assert.ThrowsAny<JsonException>(() => JsonHelper.getJsonArray<int>(text)));
    }
}
