namespace Yorl;

/// <summary>
/// The top of a popup, panel or row, through which code reaches the elements by name. Each <see cref="UIRootEntry"/>
/// below it registers when it is first active. A name may stand for several elements; an unknown one stands for none.
/// </summary>
public partial class UIRoot : ListedBehaviour<UIRoot>
{
    public string RootName = "";

    private readonly Dictionary<string, List<Component>> _registeredEntryMap = [];
    private bool _hasGreetedEntries;

    /// <summary>The roots on an object and below it, oldest first.</summary>
    public static IEnumerable<UIRoot> EnumChildRoots(SceneObject goRoot) =>
        InstancesAll.Where(root => root.Owner.IsChildOfParent(goRoot));

    public static IEnumerable<UIRoot> EnumChildRootsWithName(string rootName, SceneObject goRoot) =>
        EnumChildRoots(goRoot).Where(root => root.RootName == rootName);

    public IEnumerable<UIRoot> EnumChildRoots() => EnumChildRoots(Owner);

    public IEnumerable<UIRoot> EnumChildRootsWithName(string rootName) => EnumChildRootsWithName(rootName, Owner);

    public void Register(string name, Component behaviour)
    {
        if (!_registeredEntryMap.TryGetValue(name, out var entries))
            _registeredEntryMap[name] = entries = [];
        if (!entries.Contains(behaviour))
            entries.Add(behaviour);
    }

    public void Unregister(string name, Component? behaviour)
    {
        if (behaviour.IsAlive())
            _registeredEntryMap.GetValueOrDefault(name)?.Remove(behaviour);
    }

    /// <summary>Takes in every entry below, also those that have never been active and those of nested roots.</summary>
    public void RegisterAllChildrenManually() =>
        Owner.GetAllBelow<UIRootEntry>(includeInactive: true).ForEach(entry => entry.Register(this));

    /// <summary>The first component of a kind on each element of a name, active or not, in the order of registration.</summary>
    public IEnumerable<T> EnumComponents<T>(string name) where T : class
    {
        GreetEntries();

        // Walking a copy lets the caller switch on elements whose entries then register.
        foreach (var entry in _registeredEntryMap.GetValueOrDefault(name)?.ToArray() ?? [])
        {
            if (entry.IsAlive() && entry.Owner.Get<T>() is { } widget)
                yield return widget;
        }
    }

    /// <summary>Acts on each of <see cref="EnumComponents"/>. An error is logged and the visit goes on.</summary>
    public void VisitComponents<T>(string name, Action<T> fun) where T : class
    {
        foreach (var widget in EnumComponents<T>(name))
            Log.Guard(widget, fun);
    }

    /// <summary>Parents are created before their children, and may ask before the entries have registered.</summary>
    private void GreetEntries()
    {
        if (_hasGreetedEntries || !Owner.IsActiveInScene)
            return;
        _hasGreetedEntries = true;
        foreach (var entry in Owner.GetAllBelow<UIRootEntry>())
        {
            if (entry.IsNew && entry.Owner.GetAbove<UIRoot>() == this)
                entry.Register(this);
        }
    }
}
