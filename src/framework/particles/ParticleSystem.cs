namespace Quillanor.Framework;

/// <summary>A pool of particles of one kind. It belongs on an overlay canvas, where their positions are screen points.</summary>
public class ParticleSystem : UIComponent
{
    /// <summary>Its top object carries a <see cref="ParticleComponent"/>.</summary>
    public required Template prefabParticle;

    /// <summary>The pixels that a particle takes for one unit when it hops or scatters.</summary>
    public float unitLength = 1;

    public readonly List<ParticleComponent> availableParticles = [];

    /// <summary>All that it has ever made.</summary>
    public readonly List<ParticleComponent> allocatedParticles = [];

    /// <summary>The particle that has rested longest, or a new one. It stays switched off until it is spawned.</summary>
    public ParticleComponent AllocateParticle()
    {
        var particle = availableParticles.FirstOrDefault() ?? CreateParticle();
        availableParticles.Remove(particle);
        particle.Reset();
        return particle;
    }

    /// <summary>None when the system's particles are of another kind.</summary>
    public T? AllocateParticle<T>() where T : ParticleComponent =>
        prefabParticle.Peek<T>() == null ? null : AllocateParticle() as T;

    public void Recycle(ParticleComponent particle)
    {
        if (!allocatedParticles.Contains(particle))
            return;

        availableParticles.Add(particle);
        particle.Owner.Active = false;
    }

    private ParticleComponent CreateParticle()
    {
        var particle = prefabParticle.Build().Require<ParticleComponent>();
        particle.particleSystem = this;
        particle.Owner.Name = $"particle_{allocatedParticles.Count}";
        particle.Owner.Active = false;
        particle.Owner.SetParent(Owner);
        allocatedParticles.Add(particle);
        return particle;
    }
}
