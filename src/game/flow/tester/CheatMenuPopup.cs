namespace Quillanor.Game;

/// <summary>The testers' menu. It is in every build, behind two hidden gestures.</summary>
public sealed partial class CheatMenuPopup : PopupBehaviour
{
    public const string Id = "cheatmenu";

    public TextGraphic deviceIdText = null!;
    public SceneObject skipQuestsAllowedCross = null!;

    /// <summary>Where the store's folders are listed. Without it the store is not asked.</summary>
    public UISortedSaveGamesButtonList? saveGameList;

    private static QuestManager Quests => ServiceContainer.Require<QuestManager>();
    private static QuestTaskManager Tasks => ServiceContainer.Require<QuestTaskManager>();

    public void AddCoins() => Credit(CurrencyIds.Coins, 2000, "coinPack");

    public void AddEnergy() => Credit(CurrencyIds.Energy, 200, "energyPack");

    public void AddPremium() => Credit(CurrencyIds.Premium, 2000, "premiumPack");

    public void AddEventCurrencies()
    {
        const int Ribbons = 5, Stars = 6;
        Credit(Ribbons, 100, "premiumPack");
        Credit(Stars, 100, "premiumPack");
    }

    public void ChangeSkipQuestsBehaviour() => skipQuestsAllowedCross.Active = Tasks.skipQuestsAllowed = !Tasks.skipQuestsAllowed;

    /// <summary>Forgets a board that is kept among the preferences. The one in the save file stays.</summary>
    public void ResetMergeGame() => Preferences.Delete("merge_game_state");

    public void ResetWorldMap()
    {
        ServiceContainer.Require<DecorationManager>().Reset();
        Scene.Require<WorldMapManager>().Reset();
        Quests.Reset();
    }

    public void ResetAll()
    {
        ResetWorldMap();
        ServiceContainer.Require<GameStateManager>().Reset();
    }

    public void CopyDeviceID() => Application.DeviceId.CopyToClipboard();

    /// <summary>Does nothing: a login has no notifications of its own.</summary>
    public void TriggerLoginNotifications()
    {
    }

    /// <summary>Leaves the base alone, so the menu is simply there, as its template has it.</summary>
    protected override void OnStart()
    {
        deviceIdText.Text = Application.DeviceId;
        BuildQuestPages();
        skipQuestsAllowedCross.Active = Tasks.skipQuestsAllowed;
        if (saveGameList != null)
            ServiceContainer.Require<APIManager>().GetSaveFilePaths(ShowFolders);
    }

    private static void Credit(int currencyId, int amount, string causeId) => ServiceContainer.Require<CurrencyController>()
        .CreditAndAnimate(new CurrencyAmount(currencyId, amount), new CurrencyCause("cheat", causeId));

    private void ShowFolders(List<string> paths)
    {
        // The menu may have been closed while the store was answering.
        if (saveGameList.IsAlive())
            saveGameList.PopulateList(UISortedSaveGamesButtonList.FoldersOf(paths));
    }
}
