namespace Quillanor.Game;

/// <summary>One way of moving the map's camera. Several may run in one frame.</summary>
public abstract class WorldMapCameraActivity : Component
{
    public Camera camera = null!;
    public WorldMapCamera worldMapCamera = null!;

    /// <summary>From the camera to what it looks at. Its z is worked out from the camera's height and pitch.</summary>
    public Vector3 cameraOffset;

    public bool IsIdle => IsActivityIdle();

    public virtual void UpdateActivity()
    {
    }

    public virtual bool IsActivityIdle() => true;

    /// <summary>Keeps x and z within the camera's bounds.</summary>
    public Vector3 ClampCameraPosition(Vector3 position) => worldMapCamera.Bounds.ClosestPoint(position) with { Y = position.Y };

    public float GetFieldOfView() => camera.FieldOfView;

    protected override void OnCreate()
    {
        camera = Owner.Require<Camera>();
        worldMapCamera = Owner.Require<WorldMapCamera>();
        MeasureOffset();
    }

    // A loaded game may have given the camera another height by now.
    protected override void OnStart() => MeasureOffset();

    private void MeasureOffset() =>
        cameraOffset.Z = Owner.Position.Y * MathF.Tan(float.DegreesToRadians(90 - Owner.EulerAngles.X));
}
