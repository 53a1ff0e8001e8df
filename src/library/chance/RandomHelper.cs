namespace Yorl;

/// <summary>Random picks, all from one generator of their own.</summary>
public static class RandomHelper
{
    /// <summary>A number from min to max, both included; min when max is below it.</summary>
    public static int Next(int min, int max) =>
        (int)(min + Runtime.Shared<Generator>().Dice.Next() % ((long)Math.Max(max, min) - min + 1));

    public static T PickRandom<T>(IReadOnlyList<T> list) =>
        list.Count > 0 ? list[Next(0, list.Count - 1)] : throw new InvalidOperationException("you cant pick from an empty list");

    /// <summary>Picks each item in proportion to its weight. At least one weight must be above 0.</summary>
    public static T PickWeightedRandom<T>(IReadOnlyCollection<KeyValuePair<T, int>> itemWeightMap)
    {
        var draw = Next(0, itemWeightMap.Sum(entry => entry.Value) - 1);
        foreach (var (item, weight) in itemWeightMap)
        {
            if (draw < weight)
                return item;
            draw -= weight;
        }
        throw new InvalidOperationException("this will not happen");
    }

    /// <summary>Picks each item in proportion to its weight. One that is listed twice has only its later weight.</summary>
    public static T PickWeightedRandom<T>(IEnumerable<T> items, Func<T, int> weightFun) where T : notnull
    {
        OrderedDictionary<T, int> weights = [];
        foreach (var item in items)
            weights[item] = weightFun(item);
        return PickWeightedRandom(weights);
    }

    private sealed class Generator
    {
        public Random Dice { get; } = Chance.NewGenerator();
    }
}
