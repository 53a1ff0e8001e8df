namespace Quillanor.Framework;

/// <summary>A ring that fills while the pointer is held.</summary>
public sealed class RadialProgressBar : Component
{
    private const float DrainSeconds = 0.25f;

    public required Image imageFill;

    private bool _isDraining;

    /// <summary>Calls back when the ring is full. Letting go before that empties the ring instead.</summary>
    public void StartLoad(float duration, Action onFinish) => StartRoutine(Load(duration, onFinish));

    /// <summary>Runs the ring back to empty and removes it. Whatever it was filling for does not come.</summary>
    public void Drain()
    {
        if (_isDraining)
            return;
        _isDraining = true;
        StopRoutines();
        Tween.Value(imageFill, () => imageFill.FillAmount, amount => imageFill.FillAmount = amount, 0, DrainSeconds)
            .WhenEnded(() => Owner.Destroy());
    }

    private IEnumerable<Wait> Load(float duration, Action onFinish)
    {
        for (var progress = 0f; progress < 1;)
        {
            imageFill.FillAmount = progress += GameTime.Delta / duration;
            if (!Input.PointerHeld)
            {
                Drain();
                yield break;
            }

            yield return Wait.Frame;
        }

        onFinish();
    }
}
