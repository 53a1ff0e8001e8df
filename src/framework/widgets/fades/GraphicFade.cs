namespace Quillanor.Framework;

/// <summary>Fades a graphic from one alpha to another when it is told to.</summary>
public abstract class GraphicFade : Component
{
    /// <summary>The share of the fade that is done in a second.</summary>
    public float fadeRate = 0.1f;
    public float alphaStart;
    public float alphaEnd;

    /// <summary>Also raised when a fade is stopped, or replaced by another.</summary>
    public readonly Signal onFadeComplete = new();

    public bool IsFading { get; private set; }

    protected abstract Graphic? Faded { get; }
    protected abstract Wait BetweenUpdates { get; }

    public void StartFade(float alphaStart, float alphaEnd, float duration)
    {
        StopFade();
        if (Faded == null)
            return;

        (fadeRate, this.alphaStart, this.alphaEnd) = (1 / duration, alphaStart, alphaEnd);
        StartRoutine(Fade(Faded));
    }

    public void StartFade()
    {
        StopFade();
        if (Faded != null)
            StartRoutine(Fade(Faded));
    }

    public void StopFade()
    {
        if (!IsFading)
            return;

        StopRoutines();
        IsFading = false;
        onFadeComplete.Raise();
    }

    private IEnumerable<Wait> Fade(Graphic graphic)
    {
        var (color, startTime) = (graphic.Color, GameTime.Fixed);
        IsFading = true;
        graphic.Alpha = alphaStart;
        while (Math.Abs(graphic.Alpha - alphaEnd) > 0.0001f)
        {
            var progress = Maths.Clamp01(fadeRate * (GameTime.Fixed - startTime));
            graphic.Color = color.WithAlpha(float.Lerp(alphaStart, alphaEnd, progress));
            yield return BetweenUpdates;
        }

        StopFade();
    }
}

/// <summary>Fades an image, a step each frame.</summary>
public sealed class ImageFadeComponent : GraphicFade
{
    public Image? image;

    protected override Graphic? Faded => image;
    protected override Wait BetweenUpdates => Wait.EndOfFrame;
}

/// <summary>Fades a text, a step every <see cref="updateInterval"/> seconds.</summary>
public sealed class TextFadeComponent : GraphicFade
{
    public TextGraphic? text;
    public float updateInterval = 0.05f;

    protected override Graphic? Faded => text;
    protected override Wait BetweenUpdates => Wait.Seconds(updateInterval);
}
