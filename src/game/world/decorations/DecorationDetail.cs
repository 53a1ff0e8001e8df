namespace Quillanor.Game;

public enum PathKind
{
    Linear,
    CatmullRom,
}

/// <summary>A part of a decoration's look that hops, swells, fades and sparkles by itself.</summary>
public sealed class DecorationDetail : Component
{
    private const float HopHeight = 0.4f;
    private const float HopSeconds = 0.8f;

    // A flight path that a template can describe. None of the animations here follows it.
    public float globalZScale = 1;
    public float globalZOffset = -30;
    public float animationPathDuration = 0.3f;
    public Vector3[] animationPath = [];
    public PathKind animationPathType = PathKind.CatmullRom;
    public bool showDebug;

    /// <summary>The scale that the change animation swells from; zero until it has first played.</summary>
    public Vector3 initialScale;

    /// <summary>Where the part rests. A hop returns to this height even if it interrupts another.</summary>
    public Vector3 startPosition;

    public TweenSequence? sequence;

    public Vector3[] AnimationPathLocal => Array.ConvertAll(animationPath, point => point + Owner.LocalPosition);
    public Vector2 position => Owner.Position.XY();

    public void PlaySpawnAnimation(float delay = 0, Action? onComplete = null) =>
        PlayChangeSubmitAnimation(delay, onComplete, showParticles: true);

    public void PlayDestroyAnimation(float delay = 0, Action? onComplete = null)
    {
        var animation = StartOver(delay, onComplete);
        var scale = Owner.LocalScale;
        animation.Append(Owner.TweenScale(scale * 0.7f, 0.3f))
            .Append(Owner.TweenPositionY(Owner.Position.Y + 0.2f, 1))
            .Join(Owner.TweenScale(scale * 1.3f, 0.4f));
        if (Owner.Get<WorldPicture>() is { Color: var color } picture)
            animation.Join(Tween.Value(picture, () => color.A, alpha => picture.Color = color.WithAlpha(alpha), 0, 1));
        CallAfter(delay, PlayParticles);
    }

    public void PlayChangeAnimation(float delay, Action? onComplete)
    {
        sequence?.Kill();
        if (initialScale == Vector3.Zero)
            initialScale = Owner.LocalScale;
        Owner.LocalScale = initialScale;
        sequence = new TweenSequence(this).WhenComplete(onComplete)
            .AppendInterval(delay)
            .Append(Owner.TweenPunchScale(new Vector3(0.2f, 0.2f, 0), 0.3f, vibrations: 1, elasticity: 0.2f));
    }

    public void PlayChangeSubmitAnimation(float delay, Action? onComplete, bool showParticles)
    {
        StartOver(delay, onComplete)
            .Append(Owner.TweenPositionY(startPosition.Y + HopHeight, HopSeconds / 2).Eased(Ease.OutSine))
            .Append(Owner.TweenPositionY(startPosition.Y, HopSeconds / 2).Eased(Ease.OutBack));
        if (showParticles)
            PlayParticlesAnimation(delay);
    }

    /// <summary>Starts the particles at the moment when a hop would land.</summary>
    public void PlayParticlesAnimation(float delay) => CallAfter(delay + HopSeconds, PlayParticles);

    public void PlayParticles() => Owner.GetAllBelow<ParticleEffect>().ForEach(effect => effect.Play());

    protected override void OnCreate()
    {
        startPosition = Owner.Position;
        animationPath = [new(2, 6, 0), new(0, 2, 0), Vector3.Zero];
    }

    private TweenSequence StartOver(float delay, Action? onComplete)
    {
        Owner.KillTweens();

        // A swell that has just been cut short must not leave the part too large for good.
        if (initialScale != Vector3.Zero)
            Owner.LocalScale = initialScale;
        return new TweenSequence(this).WhenComplete(onComplete).AppendInterval(delay);
    }
}

/// <summary>Makes the particle effect on its object come out of the picture of the part above it.</summary>
public sealed class DecorationDetailParticle : Component
{
    public bool hasSpriteShape = true;

    protected override void OnStart()
    {
        if (hasSpriteShape && Owner.Get<ParticleEffect>() is { } effect && Owner.Parent?.Get<WorldPicture>() is { } picture)
            (effect.Rect.Pivot, effect.Rect.Size) = (new Vector2(0.5f, 0), picture.Sprite.Size);
    }
}
