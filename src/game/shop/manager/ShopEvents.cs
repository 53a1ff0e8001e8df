namespace Quillanor.Game;

/// <summary>A purchase has been recorded and counted.</summary>
public sealed record ShopPurchaseCompleteEvent(string productId);

/// <summary>What one purchase grants. Listeners other than the shop find all but the characters credited already.</summary>
public sealed class ShopCollectEvent(string productId, string transactionId)
{
    public readonly string productId = productId;
    public readonly string transactionId = transactionId;
    public readonly List<CurrencyAmount> currencies = [];
    public readonly List<ResourceAmount> resources = [];
    public readonly List<CharacterDefinition> characters = [];
    public readonly List<CurrencyAmount> currencySoftMaxAmounts = [];
    public readonly List<CurrencyTempBooster> currencySoftMaxTempBoosters = [];
}
