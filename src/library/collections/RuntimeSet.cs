namespace Yorl;

/// <summary>Items that the running game gathers in a shared asset, each at most once, in the order in which they came.</summary>
public class RuntimeSet<T> : Asset
{
    /// <summary>Raised by every <see cref="Add"/>, also of an item that is already there.</summary>
    public readonly Signal onAdd = new();

    public List<T> Items { get; } = [];

    public void Add(T t)
    {
        if (!Items.Contains(t))
            Items.Add(t);
        onAdd.Raise();
    }

    public void Remove(T t) => Items.Remove(t);
}
