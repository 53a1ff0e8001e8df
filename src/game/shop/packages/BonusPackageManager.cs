namespace Quillanor.Game;

/// <summary>
/// Once the starter package is over, offers one group of products after another, with a pause before each. The rotation has
/// no clock of its own: it moves on when somebody asks for the current group.
/// </summary>
[SerializableObject("BonusPackages")]
public sealed class BonusPackageManager : PackageManager, IPersisted
{
    public const string PopupId = "bonus_packages";

    private const int NoGroup = -1;
    private const int SecondsBetweenPopups = 30;

    /// <summary>Taken by ascending id. They come round again only if they are numbered from 1.</summary>
    public List<BonusPackageGroup> bonusPackageGroups = [];

    private int lastPackageGroupId = NoGroup;
    private int currentPackageGroupId = NoGroup;
    private long lastPackageChange;
    private int bonusPackagePopupOpened;
    private DateTime popupLastOpened;

    /// <summary>There are no bonus packages in the very first run, which has no record to read.</summary>
    private bool _isDeserialized;

    /// <summary>When the current group, or else the current pause, began.</summary>
    public DateTime LastPackageChange
    {
        get => Moments.Begun(ref lastPackageChange);
        private set => lastPackageChange = value.ToBinary();
    }

    private BonusPackageGroup? CurrentGroup =>
        CurrentPackageGroupIdIsSet() ? bonusPackageGroups.Find(group => group.groupId == currentPackageGroupId) : null;

    private double SecondsSinceChange => (Clock.Now - LastPackageChange).TotalSeconds;

    /// <summary>First ends a group whose time is up, and starts one that is due.</summary>
    public BonusPackageGroup? GetCurrentBonusPackageGroup()
    {
        if (!Shop.shopInitialized || !_isDeserialized)
            return null;
        CheckCurrentPackageState();
        return CurrentGroup ?? GetNewBonusPackageGroup();
    }

    /// <summary>Negative when the group's time is up and nobody has asked for it since.</summary>
    public override int GetRemainingTimeVisible() => CurrentGroup?.durationVisibleInSeconds - (int)SecondsSinceChange ?? 0;

    /// <summary>Opens the popup, unless that would be a nuisance.</summary>
    public void UpdateBonusPackageState()
    {
        if (GetCurrentBonusPackageGroup() == null || (Clock.Now - popupLastOpened).TotalSeconds <= SecondsBetweenPopups)
            return;
        if (PackageCooldown.Premium.IsRunning || Popups.IsAnyPopupVisible)
            return;
        bonusPackagePopupOpened++;
        popupLastOpened = Clock.Now;
        Popups.Show(PopupId);
    }

    public string Serialize() => Json.Plain.Write(new Data
    {
        lastPackageChangeData = lastPackageChange,
        lastPackageGroupIdData = lastPackageGroupId,
        currentPackageGroupIdData = currentPackageGroupId,
        bonusPackagePopupOpened = bonusPackagePopupOpened,
    });

    public void Deserialize(SavedRecord record)
    {
        if (record.Read<Data>(Json.Plain, quietly: true) is not { } data)
            return;
        (lastPackageChange, bonusPackagePopupOpened) = (data.lastPackageChangeData, data.bonusPackagePopupOpened);
        (lastPackageGroupId, currentPackageGroupId) = (data.lastPackageGroupIdData, data.currentPackageGroupIdData);
        _isDeserialized = true;
    }

    /// <inheritdoc cref="ShopManager.FinishDeserialization"/>
    public void FinishDeserialization() => Moments.Begun(ref lastPackageChange);

    protected override void OnCreate() => popupLastOpened = Clock.Now;

    protected override void OnStart() => Modes.onActivate.Add(this, _ => OfferIfOnMap());

    protected override void OnFocus(bool hasFocus)
    {
        if (hasFocus)
            OfferIfOnMap();
    }

    private static bool IsStarterPackageOver() => ServiceContainer.Require<StarterPackageManager>().IsPackageOver();

    private void OfferIfOnMap()
    {
        if (IsOnMap)
            UpdateBonusPackageState();
    }

    private bool BonusPackageGroupsIsEmpty() => bonusPackageGroups.Count == 0;

    private bool CurrentPackageGroupIdIsSet() => currentPackageGroupId != NoGroup;

    /// <summary>The pause counts from when the end is noticed, however long the game has been closed.</summary>
    private void CheckCurrentPackageState()
    {
        if (LastPackageChange == default)
            LastPackageChange = Clock.Now;
        if (CurrentPackageGroupIdIsSet() && GetRemainingTimeVisible() <= 0)
            (lastPackageGroupId, currentPackageGroupId, LastPackageChange) = (currentPackageGroupId, NoGroup, Clock.Now);
    }

    /// <summary>A group whose pause is not over is passed over for a later one whose pause is.</summary>
    private BonusPackageGroup? GetNewBonusPackageGroup()
    {
        if (BonusPackageGroupsIsEmpty() || !IsStarterPackageOver())
            return null;
        if (lastPackageGroupId >= bonusPackageGroups.Count)
            lastPackageGroupId = NoGroup;

        var next = bonusPackageGroups
            .Where(group => CheckIsPackageNext(group.groupId) && SecondsSinceChange >= group.waitTimeInSeconds)
            .MinBy(group => group.groupId);
        if (next == null)
            return null;

        (currentPackageGroupId, LastPackageChange, bonusPackagePopupOpened) = (next.groupId, Clock.Now, 0);
        next.bonusPackages.ForEach(product => Shop.GetProductDataById(product.productId).ResetAmountBought());
        return next;
    }

    private bool CheckIsPackageNext(int groupId) => groupId > lastPackageGroupId;

    private sealed class Data
    {
        public long lastPackageChangeData;
        public int lastPackageGroupIdData;
        public int currentPackageGroupIdData;
        public int bonusPackagePopupOpened;
    }
}
