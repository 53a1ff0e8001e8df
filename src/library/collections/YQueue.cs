using System.Collections;

namespace Yorl;

/// <summary>A first-in-first-out ring for queues that stay small: it grows by a few places at a time.</summary>
public sealed class YQueue<T> : IReadOnlyCollection<T>
{
    private const int CHUNK_SIZE = 8;

    private T[] _buffer = [];
    private long _nextDequeue;
    private long _nextEnqueue;

    public int Count => (int)(_nextEnqueue - _nextDequeue);
    public int Capacity => _buffer.Length;

    public void Enqueue(T t)
    {
        ResizeIfNecessary();
        _buffer[_nextEnqueue++ % Capacity] = t;
    }

    public T Dequeue() =>
        Count > 0 ? _buffer[_nextDequeue++ % Capacity] : throw new InvalidOperationException("The queue is empty.");

    public void Clear() => _nextDequeue = _nextEnqueue = 0;

    /// <summary>Walks from front to back and removes nothing.</summary>
    public IEnumerator<T> GetEnumerator()
    {
        for (var number = _nextDequeue; number < _nextEnqueue; number++)
            yield return _buffer[number % Capacity];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void ResizeIfNecessary()
    {
        if (Count == Capacity)
            (_buffer, _nextDequeue, _nextEnqueue) = ([.. this, .. new T[CHUNK_SIZE]], 0, Count);
    }
}
