namespace Quillanor.Game;

/// <summary>The tasks above the board, those nearest to a delivery first. It follows the board while it is shown.</summary>
public sealed partial class MergeQuestListController : UITable<MergeQuestListController.Entry>
{
    public required MergeController mergeController;

    /// <summary>Until this quest is complete, no task points to the shop.</summary>
    public required QuestDefinition showShopHintAfterQuest;

    private static QuestTaskManager Tasks => ServiceContainer.Require<QuestTaskManager>();
    private static ShopManager Shop => ServiceContainer.Require<ShopManager>();
    private static WeeklyEventManager Events => ServiceContainer.Require<WeeklyEventManager>();
    private static MergeBoard Board => ServiceContainer.Require<MergeBoardStateManager>().GetBoard();

    public void Refresh() => List.set =
    [
        .. Tasks.GetActiveTasks()
            .Select(EntryOf)
            .OrderByDescending(entry => entry.requirementSolvedPercentage)
            .ThenByDescending(entry => entry.state),
    ];

    /// <summary>Takes the items of a task's current step from the board, if they are all there, and books the delivery.</summary>
    /// <param name="position">The screen point to which they fly.</param>
    public void OnClickSolveTaskStep(TaskDefinition task, Vector2 position)
    {
        if (Tasks.GetCurrentTaskStep(task)?.requiredResources is not { } items || !MergeGame.HasResourcesOnBoard(Board, items))
            return;

        var cells = MergeGame.RemoveResourcesFromBoard(Board, items).RemovedPositions;
        Tasks.FinishCurrentTaskStep(task.TaskId);
        foreach (var (item, cell) in items.Zip(cells))
            mergeController.AnimateMoveResourceFromBoard(item.Sprite, position, cell, Refresh);
        mergeController.ResetUI();
        ServiceContainer.Get<AudioManager>()?.PlaySound("questComplete");
    }

    protected override void OnStart() => Refresh();

    protected override void OnEnable()
    {
        Shop.onShopCollect.Add(OnShopCollect);
        Shop.onShopResetDynamicResourceOffers.Add(Refresh);
        Events.onResetEvent.Add(Refresh);
        mergeController.onSlotChanged.Add(OnSlotChanged);
        mergeController.onBoardDrawn.Add(Refresh);
        ServiceContainer.Get<GameModeManager>()?.onChange.Add(OnGameModeChange);
        Refresh();
    }

    protected override void OnDisable()
    {
        // When the game closes, the services may go before the screen does.
        var shop = ServiceContainer.Get<ShopManager>();
        shop?.onShopCollect.Remove(OnShopCollect);
        shop?.onShopResetDynamicResourceOffers.Remove(Refresh);
        ServiceContainer.Get<WeeklyEventManager>()?.onResetEvent.Remove(Refresh);
        mergeController.onSlotChanged.Remove(OnSlotChanged);
        mergeController.onBoardDrawn.Remove(Refresh);
        ServiceContainer.Get<GameModeManager>()?.onChange.Remove(OnGameModeChange);
    }

    /// <summary>The marks are compared one by one, since a merge can use up one wanted item and make another.</summary>
    protected override bool IsContentEntryEqual(Entry a, Entry b) =>
        a with { requirementsAvailableCountMap = b.requirementsAvailableCountMap } == b
        && a.requirementsAvailableCountMap.SequenceEqual(b.requirementsAvailableCountMap);

    private static Entry EntryOf(TaskDefinition task)
    {
        var record = ServiceContainer.Require<QuestTaskStateManager>().GetOrCreate(task.TaskId);
        var step = Tasks.GetCurrentTaskStep(task);
        var (items, needed) = (step?.requiredResources ?? [], step?.RequiredResourcesSorted ?? []);
        var available = needed.ToDictionary(need => need.Key, need => MergeGame.CountResourcesOnBoard(Board, need.Key));
        var covered = needed.Sum(need => Math.Min(need.Value, available[need.Key]));
        return new Entry(
            task, record.currentStepId, record.state, available,
            requirementSolvedPercentage: items.Count == 0 ? 1 : (float)covered / items.Count,
            Shop.GetResourceOfferDataFromRequiredResources(items),
            showLilies: Events.IsEventRunning(WeeklyEventManager.IdOf(1)),
            showDusters: Events.IsEventRunning(WeeklyEventManager.IdOf(2)));
    }

    private void OnShopCollect(ShopCollectEvent collected) => Refresh();

    /// <summary>A merge changes a cell or two, but a board that is drawn anew changes all of them: the list follows once.</summary>
    private void OnSlotChanged(PlacedSlot cell)
    {
        if (!mergeController.IsDrawingAll)
            Refresh();
    }

    private void OnGameModeChange(GameModeChangeEvent change)
    {
        if (change.gameModeIdCurrent == GameModeIds.Merge)
            Refresh();
    }

    /// <param name="requirementsAvailableCountMap">How many of each item of the current step lie on the board.</param>
    /// <param name="requirementSolvedPercentage">The share of the step that the board covers; 1 when no step is left.</param>
    /// <param name="dynamicResourceOfferData">The shop's offer of something that is missing.</param>
    /// <param name="showLilies">The first weekly event is running.</param>
    /// <param name="showDusters">The second one is.</param>
    public sealed record Entry(
        TaskDefinition Config,
        int currentStepId,
        QuestTaskState.TaskState state,
        IReadOnlyDictionary<ResourceData, int> requirementsAvailableCountMap,
        float requirementSolvedPercentage,
        DynamicResourceOfferData? dynamicResourceOfferData,
        bool showLilies,
        bool showDusters);
}
