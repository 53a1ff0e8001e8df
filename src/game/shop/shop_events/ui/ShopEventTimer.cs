/*
 * Rewrites a label once a second, from enabling to disabling, with the localized time that is left
 * of the shop event named by eventId.
 */
namespace Quillanor.Game;

/// <summary>Counts down the time for which a shop event's window is still open.</summary>
public sealed class ShopEventTimer : Component
{
    public required string eventId;
    public required TextGraphic label;

    protected override void OnEnable() => StartRoutine(CountDown());

    protected override void OnDisable() => StopRoutines();

    private IEnumerable<Wait> CountDown()
    {
        while (true)
        {
            // The event is looked up afresh on each pass; while none is found, the label keeps its
            // last text and the loop goes on.
            if (ServiceContainer.Require<ShopEventStateManager>().GetShopEvent(eventId) is { } shopEvent)
                label.Text = ServiceContainer.Require<LocalizationManager>().GetLocalizedTimeSpan(shopEvent.GetTimeleftActive());
            yield return Wait.Seconds(1);
        }
    }
}
