namespace Quillanor.App;

/// <summary>The managers of the weekly events and the shop events.</summary>
internal static class EventServices
{
    public static Template[] Managers() =>
    [
        Template.Of(() => new WeeklyEventManager
        {
            weeklyEventConfigs = Content.Get<EventCalendar>().Weekly.ConvertAll(poster => poster.Event),
        }),
        Template.Of(() => new ShopEventStateManager { shopEventConfigs = [.. Content.All<ShopEventConfig>()] }),
    ];
}
