namespace Quillanor.Platform;

/// <summary>
/// An event's listeners, called in the order in which they came. A listener that fails is logged and the others are
/// still called; changes to the list during a call take effect from the next one.
/// </summary>
public abstract class SignalBase<TListener> where TListener : Delegate
{
    private protected (TListener Listener, bool IsBound)[] Listeners { get; private set; } = [];

    public int ListenerCount => Listeners.Length;

    public void Add(TListener listener) => Listeners = [.. Listeners, (listener, false)];

    /// <summary>Adds a listener that is removed again when its owner is destroyed.</summary>
    public void Add(Component owner, TListener listener)
    {
        Add(listener);
        owner.WhenDestroyed(() => Remove(listener));
    }

    /// <summary>Adds a listener that is part of a template: <see cref="Clear"/> leaves it in place.</summary>
    public void Bind(TListener listener) => Listeners = [.. Listeners, (listener, true)];

    public void Remove(TListener listener) => Listeners = Array.FindAll(Listeners, entry => !entry.Listener.Equals(listener));

    /// <summary>Removes every listener that was added, and none that was bound.</summary>
    public void Clear() => Listeners = Array.FindAll(Listeners, entry => entry.IsBound);
}

/// <summary>An event without a payload.</summary>
public sealed class Signal : SignalBase<Action>
{
    public void Raise()
    {
        foreach (var (listener, _) in Listeners)
            Log.Guard(listener);
    }
}

/// <summary>An event with a payload.</summary>
public class Signal<T> : SignalBase<Action<T>>
{
    public void Raise(T payload)
    {
        foreach (var (listener, _) in Listeners)
            Log.Guard(payload, listener);
    }
}
