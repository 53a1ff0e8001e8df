namespace Quillanor.Framework;

/// <summary>Something that a <see cref="ParticleSystem"/> hands out, that moves for a moment, and goes back to it.</summary>
public class ParticleComponent : UIComponent
{
    public ParticleSystem particleSystem { get; internal set; } = null!;

    public Vector2 position
    {
        get => Owner.Position.XY();
        set => Owner.Position = value.WithZ(Owner.Position.Z);
    }

    public virtual void Spawn() => Owner.Active = true;

    public virtual void Recycle() => particleSystem.Recycle(this);

    /// <summary>Forgets the last flight.</summary>
    public virtual void Reset()
    {
    }
}
