/*
 * Checks the shortening of large numbers, natural sorting, the steps of a running counter and the
 * reading of JSON arrays.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Quillanor.Tests.Library;

public sealed class TextHelperTests
{
    /// <summary>
    /// The unit is chosen before rounding, so 999,999 becomes "1000 k" and not "1 M". Beyond "bz"
    /// the number itself grows.
    /// </summary>
    [Theory]
    [InlineData(0, "0 ")]
    [InlineData(-2500, "-2.5 k")]
    [InlineData(999_999, "1000 k")]
    [InlineData(1_234_567, "1.23 M")]
    [InlineData(2e15, "2 aa")]
    [InlineData(5e171, "5000 bz")]
    public void Large_numbers_are_shortened(double number, string expected) =>
        Assert.Equal(expected.Replace(".", NumberFormatInfo.CurrentInfo.NumberDecimalSeparator), number.ToNiceNumber());

    [Fact]
    public void Names_sort_in_natural_order()
    {
        // Digits compare by value, and for equal values more leading zeros come first. The twenty
        // nines exceed a 64-bit integer, so parsing digit runs would fail.
        string?[] sorted =
            [null, "", "-a", "007", "07", "7", "10", "99999999999999999999", "a", "B", "file2", "file10", "x", "x1", "x-", "xa"];
        Assert.All(sorted, (name, place) => Assert.All(sorted, (other, otherPlace) =>
            Assert.Equal(place.CompareTo(otherPlace), Math.Sign(new NumericComparer().Compare(name, other)))));
        Assert.Equal(0, StringLogicalComparer.Compare("Äb01", "äB01"));
    }

    /// <summary>
    /// From 2400 to 2500 the distance is 100, and 100 does not fall short of it, so the step is 10.
    /// In the last row the distance overflows an int, and the step is one million.
    /// </summary>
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
        // The last text would pass if it were merely pasted into an object as the value of
        // "array".
        Assert.All(["", "null", "{}", """[],"array":[1]"""], text =>
            Assert.ThrowsAny<JsonException>(() => JsonHelper.getJsonArray<int>(text)));
    }
}
