namespace Quillanor.Tools;

internal static class Dice
{
    public static T Pick<T>(this Random dice, params IReadOnlyList<T> choices) => choices[dice.Next(choices.Count)];

    public static bool OneIn(this Random dice, int times) => dice.Next(times) == 0;

    /// <summary>As often seconds as minutes, and as often minutes as hours.</summary>
    public static TimeSpan SpanUpTo(this Random dice, TimeSpan longest) =>
        TimeSpan.FromSeconds(Math.Round(Math.Pow(longest.TotalSeconds, dice.NextDouble())));
}
