namespace Quillanor.Platform;

/// <summary>
/// Long texts written lately, so that one written again letter for letter comes back as the same string instead of a new
/// one: most records of a save are as they were at the save before. A text is kept by its hash in one of a few places,
/// where a newer text with the same place replaces it.
/// </summary>
internal sealed class RepeatedTexts
{
    /// <summary>Shorter texts cost little to make, and would only push the long ones out.</summary>
    public const int Shortest = 1024;

    private const int Places = 64;

    private readonly string?[] _texts = new string?[Places];

    public string Of(ReadOnlySpan<char> text)
    {
        if (text.Length < Shortest)
            return new string(text);
        ref var place = ref _texts[string.GetHashCode(text) & (Places - 1)];

        // Another thread may write the same place meanwhile; a string is whole either way, and one lost costs only a copy.
        if (Volatile.Read(ref place) is { } known && text.SequenceEqual(known))
            return known;
        var made = new string(text);
        Volatile.Write(ref place, made);
        return made;
    }
}
