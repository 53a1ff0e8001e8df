using Quillanor.App;

namespace Quillanor.Tools;

// Getting to the weekly events and the Secret Chamber.
public sealed partial class TestGame
{
    public const string RibbonFair = "weeklyEvent1";
    public const string Starfall = "weeklyEvent2";

    public WeeklyEventManager Events => Service<WeeklyEventManager>();

    public WeeklyEventConfig Event(string eventId) =>
        Events.GetWeeklyEventConfigByEventId(eventId) ?? throw new KeyNotFoundException($"There is no event \"{eventId}\".");

    /// <summary>Plays the story and waits until an event's first cycle has begun, which is some time before it starts.</summary>
    public TestGame AwaitEvent(string eventId)
    {
        var conditions = Event(eventId).runtimeConditions.OfType<RuntimeConditionAll>().SelectMany(all => all.conditions);
        return SkipPast(conditions.OfType<RuntimeConditionQuestFinished>().Single().QuestId).After(TimeSpan.FromMinutes(16));
    }

    /// <summary>Waits on the map for the start of an event whose cycle has begun, and closes whatever announces itself.</summary>
    public TestGame StartEvent(string eventId)
    {
        After(Events.GetTimeRemainingTillEventStarts(eventId));
        do
        {
            Service<PopupManager>().HideAll();
            Run(0.5);
            Events.EnsureEventDatas();
            Step();
        }
        while (Service<PopupManager>().IsAnyPopupVisible);
        return this;
    }

    /// <summary>Buys the next steps in an event's open popup, with currency that it is given for them.</summary>
    public void TradeIn(string eventId, int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            var (currencyId, cost) = Events.GetCurrentStepFromEvent(eventId)!.costs;
            SetBalance(currencyId, cost);
            Scene.Require<WeeklyEventPopup>().Render();
            Step();
            Click("event_trade");
        }
        Step();
    }

    /// <summary>A game on the map whose Secret Chamber has just opened.</summary>
    public static TestGame AtSecretChamber(HarnessOptions? options = null) =>
        Shopping(options).ComeBack(TimeSpan.Zero).After(TimeSpan.FromHours(7));
}
