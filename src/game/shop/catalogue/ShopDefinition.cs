namespace Quillanor.Game;

/// <summary>How the shop's changing offers are drawn.</summary>
public sealed class ShopDefinition : Asset
{
    [AtLeast(0)] public int secondsToResetResourceOffers;

    /// <summary>The price of new item offers before their time.</summary>
    public CurrencyAmount resourceOfferResetCost;

    public NormalResourceConfig[] excludedSourceOffers = [];
}
