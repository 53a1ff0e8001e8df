using System.Collections.Concurrent;

namespace Quillanor.Platform;

/// <summary>
/// Long texts written lately, so that one written again letter for letter comes back as the same string instead of a new
/// one: most records of a save are as they were at the save before. Only the latest text of each type of record is kept,
/// so a record that has changed leaves no copy of what it was behind.
/// </summary>
internal sealed class RepeatedTexts
{
    /// <summary>Shorter texts cost little to make, and would only push the long ones out.</summary>
    public const int Shortest = 1024;

    private readonly ConcurrentDictionary<Type, string> _latest = new();

    public string Of(ReadOnlySpan<char> text, Type? kind)
    {
        if (text.Length < Shortest || kind == null)
            return new string(text);

        // Another thread may write the same type meanwhile; a string is whole either way, and one lost costs only a copy.
        if (_latest.TryGetValue(kind, out var known) && text.SequenceEqual(known))
            return known;
        var made = new string(text);
        _latest[kind] = made;
        return made;
    }
}
