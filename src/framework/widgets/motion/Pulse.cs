namespace Quillanor.Framework;

/// <summary>Swells and shrinks while it is enabled, to draw the eye.</summary>
public sealed class Pulse(float scale = 1.06f) : Component
{
    private Tween? _pulse;

    protected override void OnStep() =>
        _pulse ??= Owner.TweenScale(scale, 0.6f).Eased(Ease.InOutSine).Looping(LoopKind.BackAndForth);

    protected override void OnDisable()
    {
        _pulse?.Kill();
        (_pulse, Owner.LocalScale) = (null, Vector3.One);
    }
}
