namespace Quillanor.Game;

/// <summary>Once a week, when somebody asks for the group, opens a window in which visitors can be invited.</summary>
public sealed partial class CharacterPackageManager : PackageManager
{
    public const string PopupId = "purchase_character";

    private const int NoGroup = 0;
    private const int QuietSecondsOfSession = 31;

    public List<CharacterPackageGroup> characterPackageGroups = [];

    /// <summary>One of them must be complete.</summary>
    public List<QuestDefinition> conditionalQuests = [];

    /// <summary>The part of the week in which a window may open.</summary>
    public required TimeConfig earliestStartTime, latestStartTime;

    /// <summary>When a window closes.</summary>
    public required TimeConfig packageTillTime;

    private DateTime startTimePackage;
    private DateTime endTimePackage;
    private int currentCharacterPackageGroupId;

    private CharacterPackageGroup? CurrentGroup =>
        characterPackageGroups.Find(group => group.groupId == currentCharacterPackageGroupId);

    /// <summary>First opens this week's window if it is due.</summary>
    public CharacterPackageGroup? GetCurrentCharacterPackageGroup()
    {
        if (!_isDeserialized || !IsAnyConditionalQuestComplete())
            return null;
        if (IsPackageActive())
            return CurrentGroup;
        return WasPackageActiveThisWeek() ? null : SetAndGetCurrentCharacterPackageGroup();
    }

    public bool IsPackageActive() => PackageClock.IsActive(EndTime);

    public override int GetRemainingTimeVisible() =>
        currentCharacterPackageGroupId == NoGroup ? 0 : PackageClock.SecondsLeft(EndTime);

    /// <summary>No later than the end of a window that would open now.</summary>
    private DateTime EndTime =>
        endTimePackage = Moments.AtMostAhead(endTimePackage, (packageTillTime.GetTime(Clock.Now) - Clock.Now).TotalSeconds);

    public bool IsAnyConditionalQuestComplete() =>
        conditionalQuests.Exists(quest => ServiceContainer.Require<QuestManager>().IsQuestComplete(quest.questId));

    /// <summary>Also true when nothing is on offer.</summary>
    public bool BoughtAllCurrentCharacterPackages() => GetCurrentCharacterPackageGroup() is not { } group || !IsBuyable(group);

    /// <summary>Opens the popup as a sequel: only in the hours after another package's popup has been closed.</summary>
    public void ShowOffer()
    {
        if (TimeInSession.TotalSeconds <= QuietSecondsOfSession || Popups.IsAnyPopupVisible)
            return;
        if (PackageCooldown.Character.IsRunning || !PackageCooldown.Premium.IsRunning)
            return;
        if (!BoughtAllCurrentCharacterPackages())
            Popups.Show(PopupId);
    }

    protected override void OnCreate() => Shop.onShopCollect.Add(this, OnShopCollect);

    protected override void OnStart() => Modes.onActivate.Add(this, OnGameModeActivate);

    private static bool IsBuyable(CharacterPackageGroup group) =>
        group.characterPackages.Exists(product => !Shop.HasReachedPurchaseLimit(product.productId));

    private void OnGameModeActivate(GameModeActivateEvent _)
    {
        if (IsOnMap && Shop.shopInitialized && IsPackageActive())
            ShowOffer();
    }

    private bool WasPackageActiveThisWeek()
    {
        startTimePackage = Moments.AtMostAhead(startTimePackage);
        return startTimePackage != default && (IsSamePeriod(earliestStartTime) || IsSamePeriod(latestStartTime));

        bool IsSamePeriod(TimeConfig rule) => rule.GetTime(Clock.Now) == rule.GetTime(startTimePackage);
    }

    private CharacterPackageGroup? SetAndGetCurrentCharacterPackageGroup()
    {
        var now = Clock.Now;
        var isInSeason = earliestStartTime.GetTime(now) <= now && now <= latestStartTime.GetTime(now);
        if (!isInSeason || GetBuyAbleCharacterPackageGroups().Count == 0)
            return null;
        currentCharacterPackageGroupId = GetNextCharacterPackageGroupId();
        (startTimePackage, endTimePackage) = (now, packageTillTime.GetTime(now));
        return CurrentGroup;
    }

    private List<CharacterPackageGroup> GetBuyAbleCharacterPackageGroups() => characterPackageGroups.FindAll(IsBuyable);

    /// <summary>The groups take turns, and one that is sold out drops out.</summary>
    private int GetNextCharacterPackageGroupId()
    {
        var ids = GetBuyAbleCharacterPackageGroups().Select(group => group.groupId).Order().ToList();
        return ids.FirstOrDefault(id => id > currentCharacterPackageGroupId, ids.FirstOrDefault(NoGroup));
    }
}
