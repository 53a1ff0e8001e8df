namespace Quillanor.Game;

/// <summary>What was bought flies out of its tile: currencies to their counters, items towards the board.</summary>
public static class PurchaseFlight
{
    private const float SwarmRadius = 100;
    private const float SecondsBetweenItems = 0.05f;

    /// <summary>The size at which a currency's icons leave.</summary>
    public static readonly Vector2 IconSize = new(40);

    /// <param name="from">A screen point.</param>
    public static void Launch(ShopCollectEvent collected, Vector2 from, ResourceParticleSystem items, Vector2? iconSize = null)
    {
        LaunchCurrencies(collected, from, iconSize);
        RegisterResourceTargets(items);
        foreach (var amount in collected.resources)
            items.SpawnSwarm(from, SwarmRadius, SecondsBetweenItems, amount);
    }

    /// <inheritdoc cref="Launch"/>
    public static void LaunchCurrencies(ShopCollectEvent collected, Vector2 from, Vector2? iconSize = null)
    {
        foreach (var currency in collected.currencies)
            ServiceContainer.Require<CurrencyPanelManager>().AnimatePanelCreditFlying(currency, from, iconSize ?? IconSize);
    }

    /// <summary>Aims the items at the button that leads to the board, or on the board at the one that leads home.</summary>
    public static void RegisterResourceTargets(ResourceParticleSystem items)
    {
        if ((Scene.FindObject("PlayButton") ?? Scene.FindObject("Return To Home")) is { } button)
            items.SetFallbackResourceParticleTarget(button.ScreenPoint);
    }
}
