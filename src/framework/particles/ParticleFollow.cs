namespace Quillanor.Framework;

/// <summary>A particle that strays to a random place nearby and flies to its target from there.</summary>
public sealed class ParticleFollow : ParticleComponent
{
    public Vector2 target;

    private static float LegDuration => Chance.Range(0.7f, 0.9f);

    public override void Spawn()
    {
        base.Spawn();
        var stray = new Vector2(Chance.Range(-5f, 5f), Chance.Range(-5f, 5f)) * particleSystem.unitLength;
        Owner.TweenPosition((position + stray).WithZ(), LegDuration).Eased(Ease.InOutCirc).WhenComplete(Follow);
    }

    private void Follow() => Owner.TweenPosition(target.WithZ(), LegDuration).Eased(Ease.InOutQuart).WhenComplete(Recycle);
}
