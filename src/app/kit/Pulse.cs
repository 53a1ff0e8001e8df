namespace Quillanor.App;

/// <summary>Swells and shrinks for ever, to draw the eye.</summary>
public sealed class Pulse(float scale = 1.06f) : Component
{
    protected override void OnStart() => Owner.TweenScale(scale, 0.6f).Eased(Ease.InOutSine).Looping(LoopKind.BackAndForth);
}
