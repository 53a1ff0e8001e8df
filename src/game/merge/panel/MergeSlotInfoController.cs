namespace Quillanor.Game;

/// <summary>
/// The panel below the board. It describes the selected cell and offers what can be done with it; the
/// <see cref="MergeController"/> does the deed.
/// </summary>
public sealed partial class MergeSlotInfoController : Component
{
    public required MergeController mergeController;

    /// <summary>The box of texts, which the tutorial can point at.</summary>
    public SceneObject SceneObjectCenter = null!;

    public TutorialObjectIdentifier? tutorialObjectButtonInfo;
    public TutorialObjectIdentifier? tutorialObjectBoxTextCenter;

    private UIRoot _uiRoot = null!;
    private MergeBoardStateManager _mergeBoardStateManager = null!;
    private LocalizationManager _localizationManager = null!;
    private RewardedVideoManager rewardedVideoManager = null!;
    private MergeSlot? _slot;
    private Vector2Int _slotPos;

    /// <summary>What was last sold or deleted from the selected cell, and can be had back.</summary>
    private ResourceData _lastResource;

    private bool _wasLastResourceSold;

    public enum InfoType
    {
        Active,
        Default,
        Closed,
        Locked,
        Bubble,
        Sold,
        Deleted,
        Inactive,
        Booster,
    }

    public InfoType CurrentInfo { get; private set; } = InfoType.Default;

    /// <summary>Shows a cell, and keeps its timers and prices up to date.</summary>
    public void UpdateSlot(Vector2Int slotPos)
    {
        Reset();
        (_slot, _slotPos) = (_mergeBoardStateManager.GetBoard().GetSlot(slotPos), slotPos);
        StartRoutine(RefreshEverySecond());
    }

    public void ShowDefaultInfo()
    {
        Reset();
        UpdateInfoTypes(InfoType.Default);
        _uiRoot.UISetLoca("default_text", "merge_resource_info_default_desc");
    }

    public void RefreshInfo()
    {
        var mode = FindMode();
        if (mode == InfoType.Default || _slot is not { } slot)
        {
            ShowDefaultInfo();
            return;
        }

        UpdateInfoTypes(mode);
        _offered.Clear();
        Describe(mode, slot);
        HideButtonsNotOffered();
    }

    /// <summary>Refreshes after a frame, when whatever an action set off has settled.</summary>
    public void DelayedRefreshInfo()
    {
        StartRoutine(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return Wait.Frame;
            RefreshInfo();
        }
    }

    /// <summary>Forgets the cell and what was sold from it.</summary>
    public void Reset()
    {
        (_slot, _lastResource) = (null, default);
        StopRoutines();
    }

    protected override void OnCreate()
    {
        _uiRoot = Owner.Require<UIRoot>();
        _mergeBoardStateManager = ServiceContainer.Require<MergeBoardStateManager>();
        _localizationManager = ServiceContainer.Require<LocalizationManager>();
        rewardedVideoManager = ServiceContainer.Require<RewardedVideoManager>();

        rewardedVideoManager.onVideoRewarded.Add(this, HandleVideoRewarded);
        mergeController.onSelectedSlotChanged.Add(this, UpdateSlot);
        mergeController.onResetSelectedSlot.Add(this, ShowDefaultInfo);
        mergeController.onClickSlotWithPremiumAction.Add(this, PlayRefillButtonAnimation);
    }

    protected override void OnStart() => ShowDefaultInfo();

    private IEnumerable<Wait> RefreshEverySecond()
    {
        do
        {
            RefreshInfo();
            yield return Wait.Seconds(1);
        }
        while (_slot != null);
    }

    private InfoType FindMode() => _slot switch
    {
        null => InfoType.Default,
        { IsEmpty: true } when _lastResource.IsNone => InfoType.Default,
        { IsEmpty: true } => _wasLastResourceSold ? InfoType.Sold : InfoType.Deleted,
        { CurrentState: MergeSlot.State.Bubble } => TimeTillPop(_slot) > TimeSpan.Zero ? InfoType.Bubble : InfoType.Default,
        { CurrentState: MergeSlot.State.Inactive } => InfoType.Inactive,
        { CurrentState: MergeSlot.State.Locked } => InfoType.Locked,
        { IsOpened: false } => InfoType.Closed,
        { Config: BoosterResourceConfig } => InfoType.Booster,
        _ => InfoType.Active,
    };

    private void UpdateInfoTypes(InfoType mode)
    {
        CurrentInfo = mode;
        _uiRoot.UIShow("container", mode is InfoType.Active or InfoType.Closed or InfoType.Locked or InfoType.Bubble);
        _uiRoot.UIShow("container_deleted", mode is InfoType.Sold or InfoType.Deleted);
        _uiRoot.UIShow("container_default", mode == InfoType.Default);
        _uiRoot.UIShow("container_inactive", mode == InfoType.Inactive);
        _uiRoot.UIShow("container_booster", mode == InfoType.Booster);
    }

    private TimeSpan TimeTillPop(MergeSlot bubble) =>
        bubble.SpawnedAt.AddSeconds(_mergeBoardStateManager.Config.BubblePopDurationInSeconds) - Clock.Now;

    /// <summary>The wait of a source that has run dry; none for any other cell.</summary>
    private static TimeSpan? TimeTillRefill(MergeSlot slot) =>
        slot is { IsSpawning: true, Config: NormalResourceConfig, Charges: <= 0 }
        && slot.GetNextProductionTime() - Clock.Now is { Ticks: > 0 } wait
            ? wait
            : null;

    private string Loca(string key, params object[] args) => _localizationManager.GetLoca(key, args);
}
