namespace Quillanor.Game;

// How a cycle begins, is announced, and gives way to the next.
[SerializableObject("weekly_event_manager")]
public sealed partial class WeeklyEventManager : IPersisted
{
    /// <summary>The popup leads to the board and starts quests, and neither may happen in the middle of a scene.</summary>
    public static bool IsStoryPlaying =>
        ServiceContainer.Get<QuestManager>() is { } story && (story.state != QuestManagerState.Idle || story.IsQuestResumable());

    private static PopupManager Popups => ServiceContainer.Require<PopupManager>();

    private bool MayAnnounce =>
        !IsStoryPlaying && Popups.popups.TrueForAll(popup => popup.IsHiding);

    /// <summary>Begins the cycles that are due, and announces an event that has become active.</summary>
    public void EnsureEventDatas()
    {
        foreach (var config in weeklyEventConfigs.Where(config => config.IsConditionMet()))
        {
            var data = FindData(config.eventId) ?? AddData(config);
            if (EventFinishedAllEndSteps(data, config))
                continue;

            if (IsEventOver(config.eventId))
            {
                ResetEvent(config);
            }
            else if (data.popupAutoOpened == 0 && IsEventActive(config.eventId) && MayAnnounce)
            {
                data.popupAutoOpened = 1;
                UpdateWeeklyEventData(data);
                Popups.Show(config.popupId);
            }
        }
    }

    /// <summary>Begins a new cycle now, without the last one's steps, currency and items.</summary>
    /// <remarks>An event whose last end reward has been won stays as it is.</remarks>
    public void ResetEvent(WeeklyEventConfig config)
    {
        if (FindData(config.eventId) is not { } data || EventFinishedAllEndSteps(data, config))
            return;

        (data.reachedSteps, data.StartWaitingForEvent, data.popupAutoOpened, data.collectedEndReward) = (0, Clock.Now, 0, false);
        ServiceContainer.Require<CurrencyManager>()
            .SetCurrencyAmount(new CurrencyAmount(config.CurrencyId, 0), new CurrencyCause("event", "resetWeeklyEvent"));
        RemoveEverywhere(config.GetResourceForTasks.resourceConfig);
        UpdateWeeklyEventData(data);
        onResetEvent.Raise();
    }

    public void OnFinishLoadGameState() => EnsureEventDatas();

    public string Serialize() => Json.Plain.Write(new Data { weeklyEventDataList = weeklyEventDataList });

    public void Deserialize(SavedRecord record) => weeklyEventDataList =
        record.Read<Data>(Json.Plain, quietly: true)?.weeklyEventDataList ?? weeklyEventDataList;

    public void FinishDeserialization() => OnFinishLoadGameState();

    // The modes' manager is created after this one, and switches for the first time after this step.
    protected override void OnStart() => ServiceContainer.Require<GameModeManager>().onChange.Add(this, OnGameModeChange);

    private static void RemoveEverywhere(ResourceConfigBase chain)
    {
        var board = ServiceContainer.Require<MergeBoardStateManager>().GetBoard();
        var inventory = ServiceContainer.Require<InventoryStateManager>().GetInventory();
        MergeGame.RemoveAllResourcesFromBoardWithResourceConfig(board, [chain]);
        MergeGame.RemoveAllResourcesFromBoardWithResourceConfig(inventory, [chain]);
        ServiceContainer.Require<ResourceManager>().RemoveAllResourcesWithConfig(chain);
    }

    private WeeklyEventData AddData(WeeklyEventConfig config)
    {
        var data = new WeeklyEventData { eventId = config.eventId, StartWaitingForEvent = Clock.Now };
        weeklyEventDataList.Add(data);
        return data;
    }

    private void OnGameModeChange(GameModeChangeEvent change)
    {
        if (change.gameModeIdPrevious == GameModeIds.Main)
            EnsureEventDatas();
    }

    public sealed class Data
    {
        public List<WeeklyEventData>? weeklyEventDataList;
    }
}
