namespace Yorl;

/// <summary>Keeps references to other objects of the scene in one place.</summary>
public sealed class DIContainer : Component
{
    public List<SceneObject> References = [];
}
