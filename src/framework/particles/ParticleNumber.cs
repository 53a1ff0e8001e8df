namespace Quillanor.Framework;

/// <summary>A number with an icon that rises and fades.</summary>
public class ParticleNumber : ParticleComponent
{
    /// <summary>The icon.</summary>
    public Image? spriteRenderer;
    public TextGraphic? textAmount;

    /// <summary>The icon's colour at the start of the fade.</summary>
    public Color colorFadeFrom = Color.White;
    public Color colorFadeTo = Color.White.WithAlpha(0);
    public float fadeDuration = 1;

    /// <summary>How far it rises in a second.</summary>
    public float speed;

    public readonly Signal onFadeEnd = new();

    public bool isFading { get; private set; }

    /// <summary>The game time at which the fade ends.</summary>
    public float timeFading { get; private set; }

    public Sprite? icon
    {
        set => SetIcon(value);
    }

    public double amount
    {
        set => SetAmount(value);
    }

    public void SetIcon(Sprite? sprite) => spriteRenderer?.Sprite = sprite;

    public void SetAmount(double amount) => textAmount?.Text = Numbers.ToNiceNumber(amount);

    public override void Spawn()
    {
        base.Spawn();
        StartFade();
    }

    public void StartFade()
    {
        (isFading, timeFading) = (true, GameTime.Now + fadeDuration);
        ShowFade(progress: 0);
    }

    protected override void OnStep()
    {
        if (isFading)
            UpdateFade();
    }

    private void UpdateFade()
    {
        if (GameTime.Now >= timeFading)
        {
            onFadeEnd.Raise();
            isFading = false;
            Recycle();
            return;
        }

        ShowFade(1 - Maths.Clamp01((timeFading - GameTime.Now) / fadeDuration));
        position += Vector2.UnitY * speed * GameTime.Delta;
    }

    private void ShowFade(float progress)
    {
        textAmount?.Alpha = 1 - progress;
        spriteRenderer?.Color = Color.Lerp(colorFadeFrom, colorFadeTo, progress);
    }
}
