namespace Yorl;

/// <summary>Shuffles, with a generator of its own.</summary>
public static class ListHelper
{
    /// <summary>Reorders a list in place. Every order is equally likely.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        for (var last = list.Count - 1; last > 0; last--)
        {
            var other = Runtime.Shared<Generator>().Dice.Next(last + 1);
            (list[other], list[last]) = (list[last], list[other]);
        }
    }

    private sealed class Generator
    {
        public Random Dice { get; } = Chance.NewGenerator();
    }
}
