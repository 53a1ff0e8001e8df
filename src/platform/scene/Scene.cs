namespace Quillanor.Platform;

/// <summary>The running game's objects. Searches answer in the order in which things entered the scene.</summary>
public static class Scene
{
    public static IReadOnlyList<SceneObject> Roots => Graph.Roots;

    private static SceneGraph Graph => Runtime.Current.Graph;

    /// <summary>Brings a finished object to life, at the top level or below a parent.</summary>
    public static SceneObject Add(SceneObject finished, SceneObject? parent = null)
    {
        if (parent != null)
            finished.SetParent(parent);
        else
            Graph.AddRoots(finished);
        return finished;
    }

    /// <summary>Brings a component to life on an object of its own.</summary>
    public static T Add<T>(T component, SceneObject? parent = null) where T : Component
    {
        var owner = new SceneObject(component.GetType().Name);
        owner.Add(component);
        Add(owner, parent);
        return component;
    }

    /// <summary>The first component of a class or interface on an active object.</summary>
    public static T? Find<T>(bool includeInactive = false) where T : class
    {
        foreach (var component in Graph.ComponentsOf(typeof(T)))
        {
            if (includeInactive || component.Owner.IsActiveInScene)
                return component as T;
        }
        return null;
    }

    /// <summary>Like <see cref="Find"/>, for something the scene is known to have.</summary>
    public static T Require<T>(bool includeInactive = false) where T : class =>
        Find<T>(includeInactive) ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        [.. Graph.ComponentsOf(typeof(T)).Where(each => includeInactive || each.Owner.IsActiveInScene).Cast<T>()];

    /// <summary>Fills a list with the running components of a type. Meant for work that is done every frame.</summary>
    public static void CollectRunning<T>(List<T> running) where T : class
    {
        running.Clear();
        running.AddRange(Graph.RunningOf<T>());
    }

    /// <summary>The first active object of that name, depth first.</summary>
    public static SceneObject? FindObject(string name) => Roots
        .Where(root => root.Active)
        .SelectMany(root => root.Subtree(includeInactive: false))
        .FirstOrDefault(each => each.Name == name);

    /// <summary>Makes a scene known under a name. Its templates become the top-level objects, in this order.</summary>
    public static void Define(string name, Func<IReadOnlyList<Template>> templates) => Graph.Definitions[name] = templates;

    /// <summary>Starts building a scene over the next frames; it then replaces the present one.</summary>
    public static SceneLoad Load(string name)
    {
        var load = Add(new SceneLoad(Graph.Definitions[name]));
        load.Owner.SurvivesSceneChange = true;
        return load;
    }

    /// <summary>Replaces the present scene at once.</summary>
    public static void LoadNow(string name) => Graph.Replace([.. Graph.Definitions[name]().Select(template => template.Build())]);
}
