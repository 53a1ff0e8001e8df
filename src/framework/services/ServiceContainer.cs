namespace Quillanor.Framework;

/// <summary>Creates the game's managers as its children, and hands them out by type.</summary>
public class ServiceContainer : Component
{
    private const int FrameRate = 30;

    public ServiceCollection[] serviceCollections = [];

    private readonly Dictionary<Type, ServiceBehaviour> _services = [];

    /// <summary>The container that was created last in the running game.</summary>
    public static ServiceContainer? Instance => Runtime.Provided<ServiceContainer>();

    /// <summary>The manager of a type. A missing one is warned of, unless there is no container yet.</summary>
    public static T? Get<T>() where T : ServiceBehaviour => Instance?.ResolveService<T>();

    /// <summary>Like <see cref="Get"/>, for a manager that the caller cannot do without.</summary>
    public static T Require<T>() where T : ServiceBehaviour =>
        Get<T>() ?? throw new InvalidOperationException($"The game has no {typeof(T).Name}.");

    public virtual T? ResolveService<T>() where T : ServiceBehaviour
    {
        if (_services.TryGetValue(typeof(T), out var known))
            return (T)known;

        var found = Scene.Find<T>();
        if (found != null)
            _services[typeof(T)] = found;
        else
            Log.Warning($"Service not found: {typeof(T).Name}");
        return found;
    }

    protected override void OnCreate()
    {
        Application.TargetFrameRate = FrameRate;
        Runtime.Current.Provide(this);
        foreach (var template in serviceCollections.SelectMany(collection => collection))
            template.Create(Owner);
    }
}
