namespace Yorl;

/// <summary>Measures objects of the world.</summary>
public static class TransformExtension
{
    /// <summary>The box of the object's flat collider, else of its collider, else of its picture, else the empty box.</summary>
    public static Box GetWorldBounds(this SceneObject it) =>
        (it.Get<FlatCollider>() ?? it.Get<BoxCollider>())?.Bounds ?? it.Get<WorldDrawable>()?.Bounds ?? default;
}
