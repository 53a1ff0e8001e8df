namespace Quillanor.Platform;

/// <summary>The bookkeeping behind <see cref="Scene"/>.</summary>
internal sealed class SceneGraph
{
    private readonly Dictionary<Type, List<Component>> _byWantedType = [];
    private readonly Dictionary<Type, List<List<Component>>> _listsByClass = [];
    private readonly HashSet<Component> _all = [];
    private readonly Queue<IMortal> _doomed = [];
    private readonly Dictionary<Type, (object Running, long AsOf)> _running = [];
    private long _serial;

    /// <summary>Counts every component that comes, goes, starts or stops running.</summary>
    public long Changes { get; private set; }

    public List<SceneObject> Roots { get; } = [];

    /// <summary>What the world views are told of the things that they draw.</summary>
    public PlacementLog Placed { get; } = new();
    public Dictionary<string, Func<IReadOnlyList<Template>>> Definitions { get; } = [];

    /// <summary>The live components of a type, oldest first. From the first question on, the list is kept up to date.</summary>
    public List<Component> ComponentsOf(Type wanted) => _byWantedType.GetValueOrDefault(wanted) ?? Index(wanted);

    /// <summary>
    /// The running components of a type, oldest first, as a list that is made again only once any component has come,
    /// gone, started or stopped: drawing asks for thousands of them in every frame. The caller does not change it.
    /// </summary>
    public List<T> RunningOf<T>()
        where T : class
    {
        var found = _running.TryGetValue(typeof(T), out var known);
        if (found && known.AsOf == Changes)
            return (List<T>)known.Running;
        var running = found ? (List<T>)known.Running : [];
        running.Clear();
        foreach (var component in ComponentsOf(typeof(T)))
        {
            if (component.IsRunning)
                running.Add((T)(object)component);
        }
        _running[typeof(T)] = (running, Changes);
        return running;
    }

    /// <summary>Notes that a component has started or stopped running.</summary>
    public void NoteRunning() => Changes++;

    public void Register(Component component)
    {
        Changes++;
        component.Serial = ++_serial;
        _all.Add(component);
        foreach (var list in ListsFor(component.GetType()))
            list.Add(component);
    }

    public void Unregister(Component component)
    {
        if (!_all.Remove(component))
            return;
        Changes++;
        foreach (var list in ListsFor(component.GetType()))
            list.RemoveAt(list.LastIndexOf(component));
    }

    public void AddRoots(params ReadOnlySpan<SceneObject> roots)
    {
        foreach (var root in roots)
        {
            if (root.IsInScene || root.Parent != null)
                throw new InvalidOperationException($"{root} already has its place.");
            Roots.Add(root);
            root.EnterScene();
        }
        SceneObject.RefreshActivity(roots);
    }

    public void Replace(SceneObject[] roots)
    {
        foreach (var old in Roots.Where(root => !root.SurvivesSceneChange).ToList())
            old.DestroyNow();
        AddRoots(roots);
    }

    public void Doom(IMortal thing) => _doomed.Enqueue(thing);

    public void DestroyDoomed()
    {
        while (_doomed.TryDequeue(out var thing))
        {
            if (thing is Component component)
                component.Owner.RemoveNow(component);
            else
                ((SceneObject)thing).DestroyNow();
        }
    }

    private List<Component> Index(Type wanted)
    {
        var list = _byWantedType[wanted] = [];
        var classes = _listsByClass.Keys.Where(wanted.IsAssignableFrom).ToHashSet();
        foreach (var componentClass in classes)
            _listsByClass[componentClass].Add(list);
        if (classes.Count > 0)
            list.AddRange(_all.Where(each => classes.Contains(each.GetType())).OrderBy(each => each.Serial));
        return list;
    }

    private List<List<Component>> ListsFor(Type componentClass)
    {
        if (_listsByClass.TryGetValue(componentClass, out var lists))
            return lists;
        lists = _listsByClass[componentClass] = [];
        foreach (var (wanted, list) in _byWantedType)
        {
            if (wanted.IsAssignableFrom(componentClass))
                lists.Add(list);
        }
        return lists;
    }
}
