namespace Quillanor.Game;

/// <summary>Fades a character's figure out or in.</summary>
public sealed class RendererFade : Component
{
    /// <summary>What fades; the graphic on this object unless another is given.</summary>
    public Graphic? renderer;

    /// <param name="action">Called when the fade completes, and not when a later fade takes over.</param>
    public void FadeTo(float toAlpha, float duration, Action? action = null)
    {
        renderer?.KillTweens();
        renderer?.TweenAlpha(toAlpha, duration).WhenComplete(action);
    }

    public void FadeToTest() => FadeTo(0, 2, () =>
    {
        Log.Info("Fade complete");
        FadeTo(1, 2);
    });

    protected override void OnStart() => renderer ??= Owner.Get<Graphic>();
}
