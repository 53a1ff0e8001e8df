/*
 * Each overload ends in the Vector3 one, which passes when the distance is at most the tolerance.
 */
namespace Quillanor.Tests;

/// <summary>Compares geometry, forgiving the rounding of single-precision sums.</summary>
internal static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual, float within = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= within, $"Expected {expected}, but found {actual}.");

    public static void Equal(Vector2 expected, Vector2 actual, float within = 0.01f) =>
        Equal(expected.WithZ(), actual.WithZ(), within);

    public static void Equal(Rect expected, Rect actual, float within = 0.01f)
    {
        // Two opposite corners settle both place and size, and each may be off by the full
        // tolerance.
        Equal(expected.Min, actual.Min, within);
        Equal(expected.Max, actual.Max, within);
    }
}
