namespace Quillanor.Framework;

/// <summary>Marks the camera on its object as the one that screens are seen through.</summary>
public sealed class UICamera : Component
{
    /// <summary>The marked camera, or the main one when none is marked.</summary>
    public static Camera? OrMain => Scene.Find<UICamera>()?.Owner.Get<Camera>() ?? Camera.Main;
}
