namespace Yorl;

/// <summary>Holds a list, and shows its observers the old and the new one whenever it is replaced.</summary>
public class ReadOnlyListObserving<T>
{
    protected List<T> m_previous_value = [];
    protected List<T> m_value = [];

    private readonly OrderedDictionary<Guid, ScopedAction> _observers = [];

    /// <summary>The list itself. Changing it in place tells nobody.</summary>
    public List<T> get => m_value;

    /// <summary>Adds an observer for as long as an object lives, and shows it the latest old and new list at once.</summary>
    public Guid RegisterObserverScoped(SceneObject? scope, Action<IReadOnlyList<T>, IReadOnlyList<T>> action)
    {
        var id = Chance.NewGuid();
        _observers.Add(id, new ScopedAction(action, scope));
        Notify(action);
        return id;
    }

    protected void SetValue(List<T> v)
    {
        (m_previous_value, m_value) = (m_value, v);
        if (m_previous_value == v)
            Log.Error("Old and new list references are the same. You need to assign a copy of the content.");

        foreach (var (id, observer) in _observers.ToArray())
        {
            if (observer.Scope.IsAlive())
                Notify(observer.Action);
            else
                _observers.Remove(id);
        }
    }

    private void Notify(Action<IReadOnlyList<T>, IReadOnlyList<T>> action) =>
        action(m_previous_value.AsReadOnly(), m_value.AsReadOnly());

    private readonly record struct ScopedAction(Action<IReadOnlyList<T>, IReadOnlyList<T>> Action, SceneObject? Scope);
}

/// <summary>An observable list that can also be replaced.</summary>
public sealed class ListObserving<T> : ReadOnlyListObserving<T>
{
    /// <summary>Takes a new list, not a copy of it, and tells the observers before it returns.</summary>
    public List<T> set
    {
        set => SetValue(value);
    }
}
