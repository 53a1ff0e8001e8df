namespace Quillanor.Framework;

/// <summary>Stands its object upright on the first frame, however its parents are turned.</summary>
public sealed class RotationReset : Component
{
    protected override void OnStart() => Owner.Rotation = Quaternion.Identity;
}
