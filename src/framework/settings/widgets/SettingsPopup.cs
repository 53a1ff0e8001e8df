namespace Quillanor.Framework;

/// <summary>The player's settings, and the hidden door to the testers' menu.</summary>
public sealed class SettingsPopup : PopupBehaviour
{
    public const string CommonTab = "common";
    public const string LanguagesTab = "languages";

    private const int TapsToUnlock = 6;

    public TabView? tabView;

    public int cheatMenuCounter { get; private set; }
    public bool isCheatMenuEnabled => cheatMenuCounter >= TapsToUnlock;

    public void ShowTab(string tabId) => tabView?.ShowTab(tabId);

    public void ShowTabCommon() => ShowTab(CommonTab);

    public void ShowTabLanguages() => ShowTab(LanguagesTab);

    public override void Hide()
    {
        cheatMenuCounter = 0;
        base.Hide();
    }

    /// <summary>Counts one of the taps that unlock the testers' menu.</summary>
    public void EnableCheatMenu() => Log.Warning($"enable {++cheatMenuCounter}");

    public void ShowCheatMenu()
    {
        if (isCheatMenuEnabled)
            ServiceContainer.Require<PopupManager>().Show("cheatmenu");
    }
}

/// <summary>The tab that holds an option for each language.</summary>
public sealed class SettingsListLanguages : TabViewContent;
