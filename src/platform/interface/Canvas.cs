namespace Quillanor.Platform;

/// <summary>The kinds of canvas, from back to front.</summary>
public enum CanvasMode
{
    /// <summary>Stands in the world like any object, and should face its camera.</summary>
    World,

    /// <summary>Fills the view of a camera, so that its elements have positions in that camera's world.</summary>
    Camera,

    /// <summary>Fills the screen; the position of an element is a screen point.</summary>
    Overlay,
}

/// <summary>The top of a piece of interface. A canvas inside another keeps that one's kind and has its own sort order.</summary>
public sealed class Canvas : UIComponent
{
    private Camera? _camera;

    public CanvasMode Mode { get; init; } = CanvasMode.Overlay;

    /// <summary>Among canvases of one kind, higher ones lie on top; among equals, newer ones.</summary>
    public int SortOrder { get; set; }

    /// <summary>How far in front of its camera a camera canvas stands.</summary>
    public float PlaneDistance { get; init; } = 100;

    /// <summary>Without one, a camera canvas acts as an overlay and a world canvas is seen by the main camera.</summary>
    public Camera? Camera
    {
        get => _camera;
        set
        {
            _camera = value;
            if (Owner is { IsInScene: true })
                FillView();
        }
    }

    public Canvas Root => Owner.Parent?.GetAbove<Canvas>()?.Root ?? this;
    public bool IsRoot => Root == this;

    /// <summary>The camera through which a root canvas is seen; none for an overlay.</summary>
    public Camera? Viewer => Mode switch
    {
        CanvasMode.Overlay => null,
        _ when _camera.IsAlive() => _camera,
        CanvasMode.World => Camera.Main,
        _ => null,
    };

    internal float RestingScale =>
        Root is { Mode: CanvasMode.World, ToScreen: var m } ? Math.Max(0.25f, float.Hypot(m.M11, m.M12)) : 1;

    internal Matrix3x2 ToScreen
    {
        get
        {
            if (Mode != CanvasMode.World || Viewer is not { Projection: var view })
                return Viewer == null ? Owner.FlatPlacement : Matrix3x2.CreateTranslation(Screen.Center);
            var origin = view.ToScreen(Owner.Position);
            var scale = Owner.WorldScale.XY() * view.PixelsPerUnit(origin.Z);
            var right = Flatten(Owner.Right) * scale.X;
            var up = Flatten(Owner.Up) * scale.Y;
            return new Matrix3x2(right.X, right.Y, up.X, up.Y, origin.X, origin.Y);

            // Rounding lets a canvas that faces the camera count as exactly upright.
            Vector2 Flatten(Vector3 axis) =>
                Vector2.Round(new Vector2(Vector3.Dot(axis, view.Right), Vector3.Dot(axis, view.Up)) * 1000) / 1000;
        }
    }

    protected override void OnCreate() => FillView();

    protected override void OnLateStep()
    {
        if (Mode == CanvasMode.Camera)
            FillView();
    }

    private void FillView()
    {
        if (Mode == CanvasMode.World || !IsRoot)
            return;
        Rect.AnchorMin = Rect.AnchorMax = Rect.Pivot = new Vector2(0.5f);
        Rect.Size = Screen.Size;
        var view = Viewer?.Projection;
        Owner.Position = view?.ToWorld(Screen.Center.WithZ(PlaneDistance)) ?? Screen.Center.WithZ();
        Owner.Rotation = Viewer?.Owner.Rotation ?? Quaternion.Identity;
        Owner.LocalScale = new Vector3(1 / (view?.PixelsPerUnit(PlaneDistance) ?? 1));
    }
}
