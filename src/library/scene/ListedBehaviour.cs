namespace Yorl;

/// <summary>A component whose live instances can be listed, oldest first. Overrides of its two steps must call them.</summary>
public abstract class ListedBehaviour<T> : Component where T : ListedBehaviour<T>
{
    /// <summary>Those whose own object is switched on, whatever the objects above it are.</summary>
    public static IEnumerable<T> Instances => InstancesAll.Where(each => each.Owner.Active);

    public static IEnumerable<T> InstancesAll => Listed.Where(each => each.IsAlive());

    private static YList<T> Listed => Runtime.Shared<Registry>().Instances;

    protected override void OnCreate() => Listed.Add((T)this);

    protected override void OnDestroy() => Listed.Remove((T)this);

    private sealed class Registry
    {
        public YList<T> Instances { get; } = [];
    }
}
