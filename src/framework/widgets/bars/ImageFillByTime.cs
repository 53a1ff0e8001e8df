namespace Quillanor.Framework;

/// <summary>Fills an image as the local clock goes from one moment to another.</summary>
public sealed class ImageFillByTime : Component
{
    public required Image image;
    public DateTime StartTime;
    public DateTime CompleteTime;
    public bool destroyOnComplete = true;

    protected override void OnStep()
    {
        var ratio = (Clock.Now - StartTime) / (CompleteTime - StartTime);
        if (ratio >= 1 && destroyOnComplete)
            Owner.Destroy();
        image.FillAmount = (float)ratio;
    }
}
