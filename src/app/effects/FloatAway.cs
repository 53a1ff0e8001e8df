namespace Quillanor.App;

/// <summary>Pops its element up, lets it rise, and fades it towards the end.</summary>
public sealed class FloatAway : UIComponent
{
    private const float PopSeconds = 0.25f;
    private const float FadeSeconds = 0.5f;

    public required float Height { get; init; }
    public required float Duration { get; init; }

    protected override void OnStart()
    {
        Owner.TweenScale(0.6f, PopSeconds).FromThere().Eased(Ease.OutBack);
        Owner.TweenLocalY(Height, Duration).Relative();
        Owner.GetOrAdd<AlphaGroup>().TweenAlpha(0, FadeSeconds).Delayed(Duration - FadeSeconds);
    }
}
