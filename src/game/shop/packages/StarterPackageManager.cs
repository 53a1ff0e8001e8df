/*
 * Starts the timer when UpdatePackageStatus is called with the quest complete, and opens the popup
 * at a change of game mode while the package is on sale. Mode changes do not start the timer
 * themselves, so the popup depends on that call coming first.
 */
namespace Quillanor.Game;

/// <summary>The first offer that a player gets. Its time runs from when the map is seen after a certain quest.</summary>
[SerializableObject("starterPackage")]
public sealed class StarterPackageManager : OneTimePackageManager
{
    public required QuestDefinition conditionalQuest;
    public required ProductDefinition StarterPackageDefinition;
    public int showPopupSecondsAfterSessionStart;

    public override ProductDefinition Product => StarterPackageDefinition;

    public bool IsConditionalQuestComplete() =>
        ServiceContainer.Require<QuestManager>().IsQuestComplete(conditionalQuest.questId);

    public override void UpdatePackageStatus()
    {
        if (IsConditionalQuestComplete())
            base.UpdatePackageStatus();
    }

    protected override void OnStart() => Modes.onChange.Add(this, OnGameModeChange);

    private void OnGameModeChange(GameModeChangeEvent _)
    {
        // Nothing here retries by itself: with 60 set, a change at 59 seconds is dropped and the
        // next one decides.
        if (!Shop.shopInitialized || !IsOnMap || TimeInSession.TotalSeconds < showPopupSecondsAfterSessionStart)
            return;
        if (!openedPopup && IsOnSale && !PackageCooldown.Premium.IsRunning)
            OpenPopup();
    }
}
