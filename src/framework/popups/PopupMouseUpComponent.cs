namespace Quillanor.Framework;

/// <summary>Opens a popup when a press that began on its object's collider ends, wherever the pointer is by then.</summary>
public sealed class PopupMouseUpComponent : Component
{
    public required string popupId;

    private bool _isPressed;

    protected override void OnStep()
    {
        if (Input.PointerPressed)
            _isPressed = !Input.IsPointerOverInterface && IsUnderPointer();

        if (_isPressed && Input.PointerReleased)
        {
            _isPressed = false;
            ServiceContainer.Get<PopupManager>()?.Show(popupId);
        }
    }

    private bool IsUnderPointer() =>
        Camera.Main is { } camera && Rays.Cast(camera.RayThrough(Input.PointerPosition))?.Collider.Owner == Owner;
}
