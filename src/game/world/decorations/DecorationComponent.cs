/*
 * Passes each animation request to the DecorationDetail parts below its object, through Stagger,
 * which spaces their starts and reports one completion for the whole look. The change and
 * change-submit animations share the animateChange switch; particles ignore the switches.
 */
namespace Quillanor.Game;

/// <summary>One look of a decoration. It animates by sending a wave through its detail parts.</summary>
public sealed class DecorationComponent : Component
{
    public Sprite? thumbnail;
    public bool isSelectable = true;

    /// <summary>The seconds by which each part starts later than the one before.</summary>
    public float delayIncrement = 0.001f;

    public bool animateSpawn = true;
    public bool animateDestroy = true;
    public bool animateChange = true;

    public void PlaySpawnAnimation(Action? onComplete) =>
        Stagger(animateSpawn, onComplete, (part, delay, done) => part.PlaySpawnAnimation(delay, done));

    public void PlayDestroyAnimation(Action? onComplete) =>
        Stagger(animateDestroy, onComplete, (part, delay, done) => part.PlayDestroyAnimation(delay, done));

    public void PlayChangeAnimation(Action? onComplete) =>
        Stagger(animateChange, onComplete, (part, delay, done) => part.PlayChangeAnimation(delay, done));

    public void PlayChangeSubmitAnimation(Action? onComplete, bool showParticles) =>
        Stagger(animateChange, onComplete, (part, delay, done) => part.PlayChangeSubmitAnimation(delay, done, showParticles));

    public void PlayParticlesAnimation() =>
        Stagger(isAnimated: true, onComplete: null, (part, delay, _) => part.PlayParticlesAnimation(delay));

    private void Stagger(bool isAnimated, Action? onComplete, Action<DecorationDetail, float, Action?> play)
    {
        var parts = isAnimated ? Owner.GetAllBelow<DecorationDetail>() : [];
        // With three parts and the default increment the delays are 0, 0.001 and 0.002 seconds.
        // Only the last part gets onComplete, so the caller hears once, not once per part.
        foreach (var (index, part) in parts.Index())
            play(part, index * delayIncrement, index == parts.Count - 1 ? onComplete : null);
        // With the switch off or no parts below, no animation would report back, so the caller is
        // answered at once.
        if (parts.Count == 0)
            onComplete?.Invoke();
    }
}
