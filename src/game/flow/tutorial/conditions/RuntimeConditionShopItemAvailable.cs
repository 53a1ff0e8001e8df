namespace Quillanor.Game;

/// <summary>Met while a product is below its purchase limit.</summary>
public sealed class RuntimeConditionShopItemAvailable : RuntimeCondition
{
    public required ProductDefinition productDefinition;

    public override bool IsConditionMet() =>
        ServiceContainer.Get<ShopManager>()?.HasReachedPurchaseLimit(productDefinition.productId) == false;
}
