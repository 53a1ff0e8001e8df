namespace Quillanor.Framework;

/// <summary>A ring that fills while the pointer is held.</summary>
public sealed class RadialProgressBar : Component
{
    public required Image imageFill;

    /// <summary>Calls back when the ring is full. Letting go before that destroys the ring instead.</summary>
    public void StartLoad(float duration, Action onFinish) => StartRoutine(Load(duration, onFinish));

    private IEnumerable<Wait> Load(float duration, Action onFinish)
    {
        for (var progress = 0f; progress < 1;)
        {
            imageFill.FillAmount = progress += GameTime.Delta / duration;
            if (!Input.PointerHeld)
            {
                Owner.Destroy();
                yield break;
            }

            yield return Wait.Frame;
        }

        onFinish();
    }
}
