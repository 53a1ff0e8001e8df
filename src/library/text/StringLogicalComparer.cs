namespace Yorl;

/// <summary>Sorts as people do: "file2" before "file10", and without regard to case.</summary>
public static class StringLogicalComparer
{
    public static int Compare(string? s1, string? s2)
    {
        if (string.IsNullOrEmpty(s1) || string.IsNullOrEmpty(s2))
            return (s1?.Length ?? -1).CompareTo(s2?.Length ?? -1);

        var order = char.IsLetterOrDigit(s1[0]).CompareTo(char.IsLetterOrDigit(s2[0]));
        ReadOnlySpan<char> a = s1, b = s2;
        while (order == 0 && !a.IsEmpty && !b.IsEmpty)
        {
            if (char.IsDigit(a[0]) && char.IsDigit(b[0]))
            {
                order = CompareNumbers(TakeDigits(ref a), TakeDigits(ref b));
            }
            else
            {
                order = Rank(a[0]).CompareTo(Rank(b[0]));
                a = a[1..];
                b = b[1..];
            }
        }
        return order != 0 ? order : a.Length.CompareTo(b.Length);
    }

    /// <summary>Digits come first, then signs, then letters.</summary>
    private static (int Kind, char Code) Rank(char character) =>
        char.IsLetter(character) ? (2, char.ToLower(character)) : (char.IsDigit(character) ? 0 : 1, character);

    private static ReadOnlySpan<char> TakeDigits(scoped ref ReadOnlySpan<char> text)
    {
        var length = 0;
        while (length < text.Length && char.IsDigit(text[length]))
            length++;
        var digits = text[..length];
        text = text[length..];
        return digits;
    }

    /// <summary>Compares runs of any length by their value; of two equal ones, that with more leading zeros is first.</summary>
    private static int CompareNumbers(ReadOnlySpan<char> a, ReadOnlySpan<char> b)
    {
        ReadOnlySpan<char> valueA = a.TrimStart('0'), valueB = b.TrimStart('0');
        if (valueA.Length != valueB.Length)
            return valueA.Length.CompareTo(valueB.Length);
        return valueA.SequenceCompareTo(valueB) is not 0 and var order ? order : b.Length.CompareTo(a.Length);
    }
}

/// <summary><see cref="StringLogicalComparer"/> for whatever wants a comparer object.</summary>
public sealed class NumericComparer : IComparer<string?>
{
    public int Compare(string? x, string? y) => StringLogicalComparer.Compare(x, y);
}
