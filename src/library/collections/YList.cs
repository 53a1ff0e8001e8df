using System.Collections;

namespace Yorl;

/// <summary>A list that doubles as it grows, never shrinks, and may be changed while it is walked.</summary>
public sealed class YList<T> : IReadOnlyList<T>
{
    private const int FirstCapacity = 32;

    private T[] _buffer = [];

    public int Count { get; private set; }
    public int Capacity => _buffer.Length;

    public T this[int i]
    {
        get => Items[i];
        set => Items[i] = value;
    }

    private Span<T> Items => _buffer.AsSpan(0, Count);

    public void Add(T item)
    {
        if (Count == Capacity)
            AllocateMore();
        _buffer[Count++] = item;
    }

    /// <summary>Removes the first equal element, if there is one, and keeps the order of the others.</summary>
    public void Remove(T item)
    {
        var index = Array.IndexOf(_buffer, item, 0, Count);
        if (index < 0)
            return;
        Items[(index + 1)..].CopyTo(Items[index..]);
        _buffer[--Count] = default!;
    }

    public void Clear()
    {
        Items.Clear();
        Count = 0;
    }

    /// <summary>Reaches what is added during the walk; removing an element already passed makes it skip one.</summary>
    public IEnumerator<T> GetEnumerator()
    {
        for (var i = 0; i < Count; i++)
            yield return _buffer[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void AllocateMore() => Array.Resize(ref _buffer, Math.Max(FirstCapacity, 2 * Capacity));
}
