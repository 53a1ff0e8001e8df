namespace Quillanor.Game;

/// <summary>How the discovery book pays.</summary>
internal static class DiscoveryReward
{
    private static readonly CurrencyCause Cause = new("main", "discoveryReward");

    /// <summary>Credits an amount, whose icons fly from the pointer to their counter.</summary>
    public static void Pay(CurrencyAmount amount) => ServiceContainer.Require<CurrencyController>()
        .CreditAndAnimateFlying(amount, Cause, Input.PointerPosition, new Vector2(40));
}
