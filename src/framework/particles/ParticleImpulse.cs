namespace Quillanor.Framework;

/// <summary>A particle that may pop up, may be flung aside, and then flies to its target.</summary>
public class ParticleImpulse : ParticleComponent
{
    /// <summary>Shorter delays are not waited for.</summary>
    private const float ShortestDelay = 0.01f;

    public float timeTarget = 0.8f;
    public float timeTargetDeviation = 0.1f;
    public float timeImpulse = 0.8f;
    public float timeImpulseDeviation = 0.1f;
    public float scaleDuration = 0.6f;

    /// <summary>The pause after popping up.</summary>
    public float scaleDelay = 0.01f;

    /// <summary>The size that it has on arrival.</summary>
    public Vector2 targetSize;
    public Ease moveToTargetEase = Ease.InOutQuart;

    public readonly Signal onArrival = new();

    private bool _arrivedAtTarget;

    /// <summary>How far it is flung.</summary>
    public Vector2 impulse { get; set; }
    public float impulseDelay { get; set; }
    public Vector2 target { get; set; }
    public float targetDelay { get; set; }

    /// <summary>Called once: on arrival, or when the particle is destroyed on its way.</summary>
    public Action? onComplete { get; set; }

    /// <summary>A new draw each time it is read.</summary>
    public float timeTargetRange => timeTarget + Chance.Range(-timeTargetDeviation, timeTargetDeviation);

    /// <inheritdoc cref="timeTargetRange"/>
    public float timeImpulseRange => timeImpulse + Chance.Range(-timeImpulseDeviation, timeImpulseDeviation);

    /// <summary>The direction for one of several particles that are to spread about evenly round a circle.</summary>
    public static Vector2 HeadingInBurst(int index, int count)
    {
        var (sin, cos) = float.SinCos(float.DegreesToRadians(360f / count * index + Chance.Range(-4f, 4f)));
        return new Vector2(cos, sin);
    }

    public void Spawn(bool doImpulse, bool doScale, bool doJump)
    {
        _arrivedAtTarget = false;
        Spawn();
        ApplySequence(doImpulse, doScale, doJump);
    }

    public void ApplySequence(bool doImpulse, bool doScale, bool doJump)
    {
        var sequence = new TweenSequence(this).WhenComplete(() => MoveToTarget(doJump));
        if (doScale)
            sequence.Append(Owner.TweenScale(0, scaleDuration).FromThere().Eased(Ease.OutBack)).AppendInterval(scaleDelay);

        if (doImpulse)
        {
            sequence.AppendInterval(Noticeable(impulseDelay));
            sequence.Append(Owner.TweenPosition((position + impulse).WithZ(), timeImpulseRange).Eased(Ease.InOutCirc));
        }
    }

    public void MoveToTarget(bool doJump)
    {
        var flight = doJump
            ? Owner.TweenJump(target.WithZ(), height: particleSystem.unitLength, jumps: 1, timeTargetRange)
            : Owner.TweenPosition(target.WithZ(), timeTargetRange);
        new TweenSequence(this)
            .AppendInterval(Noticeable(targetDelay))
            .Append(flight.Eased(moveToTargetEase))
            .Join(Rect.TweenSize(targetSize, timeTargetRange))
            .WhenComplete(ArriveAtTarget);
    }

    public void ArriveAtTarget()
    {
        if (_arrivedAtTarget)
            return;

        _arrivedAtTarget = true;
        Log.Guard(onComplete);
        onArrival.Raise();
        Recycle();
    }

    public override void Reset()
    {
        impulse = target = Vector2.Zero;
        impulseDelay = targetDelay = 0;
        onComplete = null;
    }

    protected override void OnDestroy() => ArriveAtTarget();

    private static float Noticeable(float delay) => delay > ShortestDelay ? delay : 0;
}
