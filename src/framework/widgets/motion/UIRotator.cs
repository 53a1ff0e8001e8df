namespace Quillanor.Framework;

/// <summary>Spins its object while it is enabled, so that one waiting in a pool costs nothing.</summary>
public sealed class UIRotator : Component
{
    private const float DegreesPerPass = 300;

    /// <summary>The seconds that 300 degrees take.</summary>
    public float rotationDuration = 2;

    /// <summary>1 turns anticlockwise, -1 clockwise.</summary>
    public float rotationDirection = 1;

    private Tween? _turning;

    protected override void OnStep() => _turning ??= Owner
        .TweenTurn(Vector3.UnitZ * rotationDirection * DegreesPerPass, rotationDuration)
        .Eased(Ease.Linear)
        .Looping(LoopKind.Incremental);

    protected override void OnDisable()
    {
        _turning?.Kill();
        _turning = null;
    }
}
