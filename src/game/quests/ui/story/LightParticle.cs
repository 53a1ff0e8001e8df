namespace Quillanor.Game;

/// <summary>A spark that flies straight to the middle of an element, even a moving one, and vanishes.</summary>
public sealed class LightParticle : Component
{
    public void TravelTo(UIRect questSlotRect, float duration) => StartRoutine(Travel(questSlotRect, duration));

    private IEnumerable<Wait> Travel(UIRect slot, float duration)
    {
        var origin = Owner.Position;
        for (var t = 0f; t < 1 && slot.IsAlive(); t += GameTime.Delta / duration)
        {
            Owner.Position = Vector3.Lerp(origin, slot.WorldCenter, t) with { Z = origin.Z };
            yield return Wait.Frame;
        }

        Owner.Destroy();
    }
}
