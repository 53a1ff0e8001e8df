namespace Quillanor.Game;

/// <summary>The camera that looks down on the map. The activities on the same object move it.</summary>
public class WorldMapCamera : Component
{
    public Camera camera = null!;

    /// <summary>Whoever stages the camera clears this to keep the player from panning and zooming.</summary>
    public bool freeMoveActive = true;

    public Vector3 boundCenter;
    public Vector3 boundSize;

    public Camera Camera => camera;

    /// <summary>The box that holds the camera's x and z.</summary>
    public Box Bounds => GetBounds();

    /// <summary>The camera's x and its height.</summary>
    public Vector2 position
    {
        get => Owner.Position.XY();
        set => SetPosition(value);
    }

    public Box GetBounds() => new(boundCenter, boundSize);

    public virtual void SetPosition(Vector2 position) => Owner.Position = position.WithZ(Owner.Position.Z);

    public virtual bool IsCameraIdle() => true;

    /// <summary>Whether the player may pan and zoom: nobody is staging the camera, and the tutorial is not leading.</summary>
    public bool FreeMoveActive() => freeMoveActive && TutorialManager.Instance?.StableModeActive() != true;

    protected override void OnCreate() => camera = Owner.Require<Camera>();
}
