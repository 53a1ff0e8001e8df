namespace Quillanor.Game;

/// <summary>Keeps the weekly events' state, and answers every question about them.</summary>
public sealed partial class WeeklyEventManager : ServiceBehaviour
{
    public readonly Signal onUpdateWeeklyEventData = new();

    /// <summary>A new cycle has begun, and the last one's items are gone from the board.</summary>
    public readonly Signal onResetEvent = new();

    public List<WeeklyEventConfig> weeklyEventConfigs = [];

    private List<WeeklyEventData> weeklyEventDataList = [];

    public int WeeklyEventsCount => weeklyEventConfigs.Count;
    public IEnumerable<string> EventIds => Enumerable.Range(1, WeeklyEventsCount).Select(IdOf);

    /// <summary>The events are numbered from 1.</summary>
    public static string IdOf(int number) => $"weeklyEvent{number}";

    public static bool EventFinishedAllEndSteps(WeeklyEventData data, WeeklyEventConfig config) =>
        data.countEventCompleted >= config.endSteps.Count && !config.useAlwaysSameEndStep;

    public static int AmountEventCurrencyForTaskRequiredResources(IReadOnlyCollection<ResourceData> requiredResources) =>
        requiredResources.Count;

    public static TimeSpan GetTimeRemaining(DateTime date) => date - Clock.Now;

    public WeeklyEventConfig? GetWeeklyEventConfigByEventId(string eventId) =>
        weeklyEventConfigs.Find(config => config.eventId == eventId);

    /// <summary>None until the event's condition has been met.</summary>
    public WeeklyEventData? GetWeeklyEventDataByEventId(string eventId)
    {
        if (FindData(eventId) == null)
            EnsureEventDatas();
        return FindData(eventId);
    }

    public bool IsEventActive(string eventId) =>
        GetWeeklyEventConfigByEventId(eventId)?.IsConditionMet() == true
        && GetTimeRemainingTillEventStarts(eventId) < TimeSpan.Zero
        && GetTimeRemainingActiveEvent(eventId) > TimeSpan.Zero;

    public bool IsEventOver(string eventId) => FindData(eventId) != null && GetTimeRemainingActiveEvent(eventId) < TimeSpan.Zero;

    public bool IsEventCompleted(string eventId) => FindData(eventId) is { collectedEndReward: true };

    /// <summary>Active, and with something still to win.</summary>
    public bool IsEventRunning(string eventId) => IsEventActive(eventId) && !IsEventCompleted(eventId);

    /// <summary>The step to buy next; none once the end step is bought.</summary>
    public WeeklyEventStep? GetCurrentStepFromEvent(string eventId)
    {
        if (FindEvent(eventId) is not var (config, data))
            return null;
        return data.reachedSteps == config.steps.Count
            ? GetEndStepFromEvent(eventId)
            : config.steps.ElementAtOrDefault(data.reachedSteps);
    }

    public WeeklyEventStep? GetEndStepFromEvent(string eventId)
    {
        if (FindEvent(eventId) is not var (config, data))
            return null;
        var (won, last) = (data.countEventCompleted, config.endSteps.Count - 1);
        return config.endSteps[config.useAlwaysSameEndStep && won != config.endSteps.Count ? 0 : Math.Clamp(won, 0, last)];
    }

    /// <summary>Until the end while the event is active, and else until the start, which may have passed.</summary>
    public TimeSpan GetEventTimeRemaining(string eventId) =>
        IsEventActive(eventId) ? GetTimeRemainingActiveEvent(eventId) : GetTimeRemainingTillEventStarts(eventId);

    public TimeSpan GetTimeRemainingActiveEvent(string eventId) => TimeUntil(eventId, config => config.endTime);

    public TimeSpan GetTimeRemainingTillEventStarts(string eventId) => TimeUntil(eventId, config => config.startTime);

    /// <summary>What a task step that asks for these items yields of an event's item.</summary>
    public ResourceAmount GetYield(string eventId, IReadOnlyCollection<ResourceData> requiredResources)
    {
        var items = GetWeeklyEventConfigByEventId(eventId)?.GetResourceForTasks ?? default;
        return items with { amount = items.amount * AmountEventCurrencyForTaskRequiredResources(requiredResources) };
    }

    public void UpdateWeeklyEventData(WeeklyEventData data)
    {
        if (weeklyEventDataList.FindIndex(each => each.eventId == data.eventId) is >= 0 and var index)
            weeklyEventDataList[index] = data;
        onUpdateWeeklyEventData.Raise();
    }

    private WeeklyEventData? FindData(string eventId) => weeklyEventDataList.Find(data => data.eventId == eventId);

    private (WeeklyEventConfig, WeeklyEventData)? FindEvent(string eventId) =>
        GetWeeklyEventConfigByEventId(eventId) is { } config && GetWeeklyEventDataByEventId(eventId) is { } data
            ? (config, data)
            : null;

    private TimeSpan TimeUntil(string eventId, Func<WeeklyEventConfig, TimeConfig> rule) =>
        FindEvent(eventId) is var (config, data) ? GetTimeRemaining(rule(config).GetTime(data.StartWaitingForEvent)) : default;
}
