namespace Quillanor.Game;

/// <summary>Flies a <see cref="ResourceParticle"/> for each item of a reward, between screen points.</summary>
public sealed class ResourceParticleSystem : ParticleSystem
{
    private const float PushDelay = 0.1f;

    private readonly Dictionary<ResourceConfigBase, Vector2> _targets = [];
    private Vector2 _fallbackTarget;

    public void AddResourceParticleTarget(ResourceConfigBase chain, Vector2 target) => _targets[chain] = target;

    public void ClearResourceParticleTargets() => _targets.Clear();

    /// <summary>Where the items of chains without a target go.</summary>
    public void SetFallbackResourceParticleTarget(Vector2 target) => _fallbackTarget = target;

    public Vector2 FindResourceParticleTarget(ResourceConfigBase chain) => _targets.GetValueOrDefault(chain, _fallbackTarget);

    /// <summary>The icons pop up and leave one after the other.</summary>
    /// <param name="delay">The seconds between two icons.</param>
    /// <param name="onComplete">Called for each icon that arrives.</param>
    /// <param name="moveToPosition">Zero for the chain's target.</param>
    public void Spawn(
        Vector2 position,
        float delay,
        ResourceAmount reward,
        Action? onComplete = null,
        Vector2 moveToPosition = default,
        Ease ease = Ease.InOutQuart)
    {
        for (var i = 0; i < reward.amount; i++)
        {
            var icon = Prepare(position, i * delay, reward, ease);
            if (moveToPosition.LengthSquared() >= 1e-10f)
                icon.target = moveToPosition;
            (icon.scaleDelay, icon.onComplete) = (0, onComplete);
            icon.Spawn(doImpulse: false, doScale: true, doJump: false);
        }
    }

    /// <summary>The icons form a ring, and then leave for the chain's target one after the other.</summary>
    public void SpawnCircle(Vector2 position, float radius, float delay, ResourceAmount reward) =>
        Burst(position, () => radius, delay, reward);

    /// <summary>Like <see cref="SpawnCircle"/>, but the icons scatter inside the ring.</summary>
    public void SpawnSwarm(Vector2 position, float radius, float delay, ResourceAmount reward) =>
        Burst(position, () => Chance.Range(-radius, radius), delay, reward);

    private void Burst(Vector2 position, Func<float> distance, float delay, ResourceAmount reward)
    {
        for (var i = 0; i < reward.amount; i++)
        {
            var icon = Prepare(position, i * delay, reward, Ease.InOutQuart);
            (icon.impulse, icon.impulseDelay) = (ParticleImpulse.HeadingInBurst(i, reward.amount) * distance(), PushDelay);
            icon.Spawn(doImpulse: true, doScale: false, doJump: false);
        }
    }

    private ResourceParticle Prepare(Vector2 position, float wait, ResourceAmount reward, Ease ease)
    {
        var icon = (ResourceParticle)AllocateParticle();
        icon.SetIcon(reward.Item.Sprite);
        (icon.position, icon.target) = (position, FindResourceParticleTarget(reward.resourceConfig));
        (icon.targetDelay, icon.moveToTargetEase) = (wait, ease);
        return icon;
    }
}
