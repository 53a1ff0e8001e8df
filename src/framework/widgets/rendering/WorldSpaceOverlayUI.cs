namespace Quillanor.Framework;

/// <summary>When a graphic in the world is seen.</summary>
public enum DepthComparison
{
    /// <summary>While nothing stands in front of it.</summary>
    LessEqual = 4,
    Always = 8,
}

/// <summary>Lifts interface graphics that stand in the world over the scenery in front of them.</summary>
public sealed class WorldSpaceOverlayUI : Component
{
    /// <summary>Further than the map is deep. All lifted graphics move by the same amount, and so keep their order.</summary>
    private const float Lift = 1000;

    public DepthComparison desiredUIComparison = DepthComparison.Always;

    /// <summary>When empty, every graphic on the object and below it.</summary>
    public Graphic[] uiElementsToApplyTo = [];

    protected override void OnStart()
    {
        if (uiElementsToApplyTo.Length == 0)
            uiElementsToApplyTo = [.. Owner.GetAllBelow<Graphic>()];

        // A graphic on a canvas needs no help, since canvases are drawn after the world.
        foreach (var graphic in uiElementsToApplyTo.Where(each => each.Owner.GetAbove<Canvas>() == null))
        {
            if (graphic.Owner.Get<WorldGraphic>() is not { } standing)
                Log.Error($"WorldSpaceOverlayUI: skipping target without material {graphic.Owner.Name}.{graphic.GetType().Name}");
            else if (desiredUIComparison == DepthComparison.Always)
                standing.DepthBias -= Lift;
        }
    }
}
