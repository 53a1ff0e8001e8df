namespace Quillanor.Game;

/// <summary>The current or last window of a shop event, and how far its series has come.</summary>
public sealed class ShopEvent
{
    public DateTime timeStarted;

    /// <summary>The packages bought in this window, which is also the index of the next.</summary>
    public int packageCollectAmount;

    public ShopEventConfig config = null!;

    /// <summary>A new event counts as a window that has just ended.</summary>
    public ShopEvent(ShopEventConfig config) =>
        (this.config, timeStarted) = (config, Clock.Now.AddSeconds(-config.durationInSeconds));

    // For reading a saved one.
    private ShopEvent()
    {
    }

    private DateTime TimeEnded => (timeStarted = Moments.AtMostAhead(timeStarted)).AddSeconds(config.durationInSeconds);

    /// <summary>Opens a new window if one is due, and tells whether the window is open.</summary>
    public bool CheckActive()
    {
        if (config.startCondition.IsConditionMet() && Clock.Now > config.intervalDuration.GetTime(TimeEnded))
            (packageCollectAmount, timeStarted) = (0, Clock.Now);
        return Clock.Now <= TimeEnded;
    }

    /// <summary>Negative after the window.</summary>
    public TimeSpan GetTimeleftActive() => TimeEnded - Clock.Now;

    public List<ProductDefinition> GetNextPackages(int amount) =>
        [.. Enumerable.Range(packageCollectAmount, amount).Select(config.GetPackageFromIndex)];

    /// <summary>Asks the shop for a product, and answers true, only if it is the next of the series.</summary>
    public bool DoInteract(ProductDefinition? productDefinition, ShopManager shopManager)
    {
        if (productDefinition != config.GetPackageFromIndex(packageCollectAmount))
            return false;
        shopManager.PurchaseProduct(productDefinition.productId);
        return true;
    }

    public void IncreaseCollectCount() => packageCollectAmount++;
}
