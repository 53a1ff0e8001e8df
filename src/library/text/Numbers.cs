namespace Yorl;

/// <summary>Short texts for large numbers.</summary>
public static class Numbers
{
    private const string Alphabet = "abcdefghijklmnopqrstuvwxyz";

    /// <summary>Each stands for a thousand times the one before.</summary>
    public static readonly IReadOnlyList<string> niceNumberSuffixs =
        ["", "k", "M", "B", "T", .. "ab".SelectMany(first => Alphabet.Select(second => $"{first}{second}"))];

    /// <summary>The number with at most two decimals, a blank and a suffix, such as "1.5 k". The blank is always there.</summary>
    public static string NiceNumber(double n)
    {
        var (size, power) = (Math.Abs(n), 0);
        for (; size >= 1000 && power < niceNumberSuffixs.Count - 1; power++)
            size /= 1000;
        return $"{(n < 0 ? "-" : "")}{size:0.##} {niceNumberSuffixs[power]}";
    }

    /// <inheritdoc cref="NiceNumber"/>
    public static string ToNiceNumber(this double value) => NiceNumber(value);
}
