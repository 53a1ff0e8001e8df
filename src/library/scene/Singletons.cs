namespace Yorl;

/// <summary>A component of which the scene brings one. A second destroys its own object.</summary>
public abstract class ManuallyCreatedSingleton<T> : Component where T : ManuallyCreatedSingleton<T>
{
    /// <summary>None before it is created and after it is destroyed.</summary>
    public static T? Instance => Runtime.Shared<Sole<T>>().Instance;

    protected override void OnCreate() => Runtime.Shared<Sole<T>>().TryClaim((T)this);

    protected override void OnDestroy()
    {
        if (Instance == this)
            Runtime.Shared<Sole<T>>().Instance = null;
    }
}

/// <summary>A component that is found in the scene, or else made, when it is first asked for.</summary>
public abstract class LazySingleton<T> : Component where T : LazySingleton<T>, new()
{
    public static T Instance => Runtime.Shared<Sole<T>>().Instance ??= Scene.Find<T>() ?? Scene.Add(new T());
}

/// <summary>Like <see cref="LazySingleton{T}"/>, but it outlives its scene, and a second destroys its own object.</summary>
public abstract class PersistentSingleton<T> : Component where T : PersistentSingleton<T>, new()
{
    public static T Instance =>
        Runtime.Shared<Sole<T>>().Instance ??= Scene.Find<T>() ?? Scene.Add(new SceneObject(typeof(T).FullName!)).Add<T>();

    protected override void OnCreate()
    {
        if (Runtime.Shared<Sole<T>>().TryClaim((T)this))
            Owner.SurvivesSceneChange = true;
    }
}

/// <summary>A game's place for the one instance of a component. A destroyed instance counts as none.</summary>
internal sealed class Sole<T> where T : Component
{
    public T? Instance
    {
        get => field.IsAlive() ? field : null;
        set;
    }

    /// <summary>Gives the place to a component or, when another has it, does away with the component's object.</summary>
    public bool TryClaim(T component)
    {
        if ((Instance ??= component) == component)
            return true;

        // Destruction waits for the end of the frame, and until then the double must not start.
        component.Owner.Active = false;
        component.Owner.Destroy();
        return false;
    }
}
