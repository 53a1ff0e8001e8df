namespace Quillanor.Framework;

/// <summary>The base of every manager. The <see cref="ServiceContainer"/> creates it and finds it by its type.</summary>
public abstract class ServiceBehaviour : Component
{
    /// <summary>Where <see cref="ServiceCollection.Sort"/> puts this manager's template.</summary>
    public int order;
}
