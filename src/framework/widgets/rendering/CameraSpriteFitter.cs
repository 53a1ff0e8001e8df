namespace Quillanor.Framework;

/// <summary>Zooms the main camera, an orthographic one, until a picture fills the screen from top to bottom.</summary>
public sealed class CameraSpriteFitter : Component
{
    public void FitSprite(WorldPicture picture) => Camera.Main?.HalfHeight = picture.Bounds.Extents.Y;
}
