namespace Yorl;

/// <summary>Searches and resets scene objects.</summary>
public static class SceneObjectExtension
{
    /// <summary>Whether an object is another or lies anywhere below it.</summary>
    public static bool IsChildOfParent(this SceneObject child, SceneObject parent) => child.IsWithin(parent);

    /// <summary>The first object of a name, active or not: the root itself, and then depth first.</summary>
    public static SceneObject? FindChildByNameDeep(this SceneObject root, string name) =>
        root.Subtree().Find(each => each.Name == name);

    public static void ResetTransformLocal(this SceneObject it) =>
        (it.LocalPosition, it.LocalScale, it.LocalRotation) = (Vector3.Zero, Vector3.One, Quaternion.Identity);

    /// <summary>Removes such components from an object and the active ones below it, at the end of the frame.</summary>
    public static void RemoveAllComponentsOfType<T>(this SceneObject root) where T : Component =>
        root.GetAllBelow<T>().ForEach(component => component.Remove());
}
