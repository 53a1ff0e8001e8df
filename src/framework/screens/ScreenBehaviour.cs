namespace Quillanor.Framework;

/// <summary>What a screen is told when it is created.</summary>
public class ScreenArgs;

/// <summary>A view that fills the screen. It is created once and from then on only switched on and off.</summary>
public class ScreenBehaviour : Component
{
    /// <summary>The name of the screen's template, filled in by the <see cref="ScreenManager"/>.</summary>
    public string screenId = "";

    /// <summary>Gives the canvas a camera even when it is an overlay.</summary>
    public bool attachCamera;

    /// <summary>Runs once, between the screen's creation and its first <see cref="Show"/>.</summary>
    public virtual void Init(ScreenArgs? args)
    {
    }

    public virtual void Show()
    {
        if (Owner.Get<Canvas>() is { } canvas)
            canvas.Camera = canvas.Mode != CanvasMode.Overlay || attachCamera ? UICamera.OrMain : null;
        Activate();
    }

    public virtual void Hide() => Owner.Active = false;

    public void Activate() => Owner.Active = true;
}
