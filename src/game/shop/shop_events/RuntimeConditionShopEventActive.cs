namespace Quillanor.Game;

/// <summary>Met while a shop event's window is open, or while it is closed. Asking opens a window that is due.</summary>
public sealed class RuntimeConditionShopEventActive : RuntimeCondition
{
    public required string eventId;
    public bool isShopEventActive;

    public override bool IsConditionMet() =>
        ServiceContainer.Get<ShopEventStateManager>()?.GetShopEvent(eventId)?.CheckActive() == isShopEventActive;
}
