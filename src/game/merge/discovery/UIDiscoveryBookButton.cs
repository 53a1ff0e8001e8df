namespace Quillanor.Game;

/// <summary>The badge on the book's button that counts the gifts waiting inside.</summary>
public sealed class UIDiscoveryBookButton : Component
{
    /// <summary>The badge, with a label below it.</summary>
    public SceneObject discoveredAmountIndicator = null!;

    private ResourceManager? resourceManager;

    public void Render()
    {
        if (resourceManager == null)
            return;
        var gifts = resourceManager.GetResourcesByDiscoveryStates(ResourceState.DiscoveryState.Discovered).Count;
        discoveredAmountIndicator.Active = gifts > 0;
        discoveredAmountIndicator.GetBelow<TextGraphic>(includeInactive: true)?.Text = $"{gifts}";
    }

    protected override void OnEnable() => Render();

    protected override void OnStart()
    {
        resourceManager = ServiceContainer.Require<ResourceManager>();
        resourceManager.onDiscoveryStateChanged.Add(this, Render);
        Render();
    }
}
