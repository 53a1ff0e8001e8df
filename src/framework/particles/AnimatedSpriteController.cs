/*
 * Turns queued orders into flying icons. OnCreate subscribes AnimateSprites to the set's onAdd
 * signal, and each run takes the waiting orders out and launches their icons from the pool.
 */
namespace Quillanor.Framework;

/// <summary>Sends off the icons of each order at once. Its particles are <see cref="SpriteParticleImpuls"/>.</summary>
public sealed class AnimatedSpriteController : ParticleSystem
{
    private const float ScatterRadius = 200;

    public AnimatedSpriteRuntimeSet animatedSpriteRuntimeSet = AnimatedSpriteRuntimeSet.Shared;

    public void AnimateSprites()
    {
        // The copy lets the loop remove orders from the set it walks.
        foreach (var order in animatedSpriteRuntimeSet.Items.ToList())
        {
            animatedSpriteRuntimeSet.Remove(order);
            for (var i = 0; i < order.amount; i++)
                Launch(order, i);
        }
    }

    protected override void OnCreate() => animatedSpriteRuntimeSet.onAdd.Add(this, AnimateSprites);

    private void Launch(AnimatedSpriteParams order, int index)
    {
        var particle = (SpriteParticleImpuls)AllocateParticle();
        particle.icon = order.sprite;
        particle.Rect.Size = order.startSize;
        particle.position = order.startPosition;
        // A negative factor flips the heading: index 1 of 4 points to about 90 degrees, and -100
        // flings it 100 the other way.
        particle.impulse = ParticleImpulse.HeadingInBurst(index, order.amount) * Chance.Range(-ScatterRadius, ScatterRadius);
        particle.impulseDelay = 0.1f;
        particle.target = order.endPosition;
        particle.targetSize = order.endSize;
        // Index 5 gives 0.005, too short to be waited for; index 20 waits 0.02 seconds.
        particle.targetDelay = index * 0.001f;
        particle.onComplete = index == order.amount - 1 ? order.actionOnComplete : null;
        particle.Spawn(order.impulse, order.scale, order.jump);
    }
}
