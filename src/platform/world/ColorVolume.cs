namespace Quillanor.Platform;

/// <summary>The light of a time of day or a mood.</summary>
public sealed class ColorProfile
{
    /// <summary>Multiplies everything in the world.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Lies over everything in the world, as thick as its alpha says.</summary>
    public Color Haze { get; set; } = Color.White.WithAlpha(0);
}

/// <summary>Colours the world, but not the interface, by a profile. A change of profile takes about a second.</summary>
public sealed class ColorVolume : Component
{
    private const float ChangeSeconds = 1;

    private ColorProfile _before = new();
    private float _changedAt = float.NegativeInfinity;

    public ColorProfile Profile
    {
        get;
        set => (_before, _changedAt, field) = (Shown, Owner is { IsInScene: true } ? GameTime.Now : _changedAt, value);
    } = new();

    private ColorProfile Shown
    {
        get
        {
            if (float.IsInfinity(_changedAt) || (GameTime.Now - _changedAt) / ChangeSeconds is not (< 1 and var part))
                return Profile;
            return new ColorProfile
            {
                Tint = Color.Lerp(_before.Tint, Profile.Tint, part),
                Haze = Color.Lerp(_before.Haze, Profile.Haze, part),
            };
        }
    }

    internal void Draw(Painter painter)
    {
        var shown = Shown;
        if (shown.Tint != Color.White)
            painter.Tint(shown.Tint);
        if (shown.Haze.A > 0)
            painter.Fill(Screen.Area, Matrix3x2.Identity, shown.Haze);
    }
}
