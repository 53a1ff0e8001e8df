namespace Quillanor.Framework;

/// <summary>Keeps an image filled as far as <see cref="progress"/> says.</summary>
public sealed class ProgressBar : Component
{
    public Image? imageFill;

    /// <summary>From 0 to 1.</summary>
    public float progress;

    protected override void OnLateStep() => imageFill?.FillAmount = progress;
}
