namespace Quillanor.Game;

/// <summary>The bar of the discovery book. It runs up from empty and slows down towards its value.</summary>
public sealed class UIResourceDiscoverySummary : UIComponent
{
    public float fillSpeed = 1;
    public ProgressBar discoveryProgressBar = null!;

    private float _target;

    public void SetDiscoveryCount(int resourcesSeen, int resourcesTotal)
    {
        _target = resourcesTotal > 0 ? Maths.Clamp01((float)resourcesSeen / resourcesTotal) : 1;
        discoveryProgressBar.progress = 0;
    }

    protected override void OnStep()
    {
        var value = discoveryProgressBar.progress;
        if (value >= _target)
            return;
        var pace = Math.Clamp((1 - value / _target) * 2.5f, 0.1f, 1) * fillSpeed;
        discoveryProgressBar.progress = Math.Min(value + _target * GameTime.Delta * pace, _target);
    }
}
