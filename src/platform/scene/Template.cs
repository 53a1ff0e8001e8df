namespace Quillanor.Platform;

/// <summary>
/// A recipe for a scene object: a function that builds it outside the scene and wires its fields, so that creation
/// steps see finished objects. Templates are compared by identity.
/// </summary>
public sealed class Template(string name, Func<SceneObject> build)
{
    private SceneObject? _sample;

    public string Name => name;

    /// <summary>A template for an object that carries nothing but one component.</summary>
    public static Template Of<T>(Func<T> component) where T : Component =>
        new(typeof(T).Name, () => new SceneObject(typeof(T).Name).Add(component()).Owner);

    public static Template Of<T>() where T : Component, new() => Of(() => new T());

    /// <summary>A new object, named after the template, that is not in the scene yet.</summary>
    public SceneObject Build()
    {
        var built = build();
        built.Name = name;
        return built;
    }

    /// <summary>A new object in the scene. The creation steps of whatever is active in it run inside this call.</summary>
    public SceneObject Create(SceneObject? parent = null) => Scene.Add(Build(), parent);

    /// <summary>A component of the top object as the template makes it, for reading its settings. It never runs.</summary>
    public T? Peek<T>() where T : class => (_sample ??= Build()).Get<T>();

    public override string ToString() => name;
}
