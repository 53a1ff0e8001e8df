using System.Collections;

namespace Quillanor.Game;

public enum DecorationOperationType
{
    Spawn,
    Change,
    Destroy,
}

/// <summary>One thing that happened to a decoration, with its look and place afterwards.</summary>
public sealed class DecorationJournalItem
{
    public string decorationId = "";
    public string decorationAssetId = "";
    public DecorationOperationType operationType;
    public int variantId;
    public Vector3 position;
}

/// <summary>Everything that happened to the decorations, oldest first.</summary>
public sealed class DecorationJournal : IEnumerable<DecorationJournalItem>
{
    public List<DecorationJournalItem> items = [];

    public void Add(DecorationJournalItem item) => items.Add(item);

    public void Clear() => items.Clear();

    public IEnumerator<DecorationJournalItem> GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
