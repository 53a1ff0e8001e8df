/*
 * Routes taps on the map's buttons to the popup, screen and game mode managers, which OnStart
 * looks up. Two hidden gestures lead to the cheat menu: one counts taps, the other opens the menu
 * once the count is high enough. Which buttons are visible depends on the tutorial, and is worked
 * out at the start and again after each completed quest.
 */
namespace Quillanor.Game;

/// <summary>The buttons over the world map.</summary>
public sealed class MainScreen : ScreenBehaviour
{
    private const int TapsBeforeCheats = 3;

    public SceneObject playButton = null!;
    public SceneObject settingsButton = null!;
    public SceneObject discoveryButton = null!;

    private PopupManager? popupManager;
    private ScreenManager? screenManager;
    private GameModeManager? gameModeManager;
    private int cheatMenuCounter;

    /// <summary>
    /// The comparison is strict, so three taps still give false and the fourth gives true. Nothing
    /// in this class lowers the count again.
    /// </summary>
    public bool isCheatMenuEnabled => cheatMenuCounter > TapsBeforeCheats;

    public void ShowQuestBook() => popupManager?.Show(QuestBookPopup.Id);

    public void ShowDiscoveryBook() => popupManager?.Show(DiscoveryBookPopup.Id);

    public void ShowSettings() => popupManager?.Show("settings");

    public void ShowFakeGame() => popupManager?.Show("fakegame");

    /// <summary>The screen alone; the mode stays.</summary>
    public void ShowMergeScreen() => screenManager?.Show("merge");

    public void ShowMergeGame()
    {
        // Popups go first, so that none is left open over the board after the switch.
        popupManager?.HideAll();
        gameModeManager?.SwitchTo(GameModeIds.Merge);
    }

    /// <summary>One tap of the testers' hidden gesture.</summary>
    public void EnableCheatMenu() => Log.Warning($"enable {++cheatMenuCounter}");

    public void ShowCheatMenu()
    {
        if (isCheatMenuEnabled)
            popupManager?.Show(CheatMenuPopup.Id);
    }

    /// <summary>While the tutorial leads the player, the buttons that lead elsewhere are hidden.</summary>
    public void UpdateButtonVisibilities() =>
        playButton.Active = settingsButton.Active = discoveryButton.Active = TutorialManager.Instance?.StableModeActive() != true;

    protected override void OnCreate() =>
        ServiceContainer.Get<QuestManager>()?.onQuestComplete.Add(this, _ => UpdateButtonVisibilities());

    /// <summary>
    /// Until this has run the managers are null, and the Show methods do nothing.
    /// </summary>
    protected override void OnStart()
    {
        popupManager = ServiceContainer.Get<PopupManager>();
        screenManager = Scene.Find<ScreenManager>();
        gameModeManager = ServiceContainer.Get<GameModeManager>();
        UpdateButtonVisibilities();
    }
}
