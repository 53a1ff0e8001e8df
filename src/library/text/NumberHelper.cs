namespace Yorl;

/// <summary>Small sums for animations.</summary>
public static class NumberHelper
{
    /// <summary>The next value of a counter on its way to another: large steps while it is far, and never beyond.</summary>
    public static int CountIncremental(int from, int to)
    {
        var distance = Math.Abs((long)to - from);
        var step = 1_000_000;
        while (step > 1 && step >= distance)
            step /= 10;
        return from + to.CompareTo(from) * step;
    }

    public static float ToRadians(this float val) => val * 0.017453292f;
}
