/*
 * Supplies the pictures of the start: the update check, loading, consent, login, an advert and the
 * warnings about saves. Update views drive a ScriptedStore, which gives the store's answers on
 * demand. Many others build on Consent, which stops as soon as consent is asked for. The save
 * views first let a game run normally, then break its files or file system, and save or start
 * again to bring up the warning.
 */
namespace Quillanor.Tools;

/// <summary>Start-up, consent, login and the advert.</summary>
public sealed class StartupShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("startup-checking", options => new ScriptedStore().Launch(options)),
        new("startup-loading", Loading),
        new("startup-update", options => UpdateOffered(new ScriptedStore(), options)),
        new("startup-downloading", Downloading),
        new("screen-legal", options => Behind(GameModeIds.Legal, options)),
        new("screen-login", options => Behind(GameModeIds.Login, options)),
        new("popup-legal", Consent),
        new("popup-legal-checked", ConsentChecked),
        new("advert", Advert),
        new("save-cannot-open", SaveOutOfReach),
        new("save-cannot-write", DiskFull),
        new("save-reminder", SaveReminder),
        new("save-lost", options => Damaged(options, "merge_game_state")),
        new("save-lost-all", options => Damaged(options, "")),
        new("save-from-backup", FromBackup),
    ];

    private static TestGame Loading(HarnessOptions options)
    {
        var game = new TestGame(options);
        // While the bar or its image does not exist yet, the comparison with null is false, so the
        // game runs on until some progress shows.
        game.RunUntil(() => Scene.Find<ProgressBar>()?.imageFill?.FillAmount > 0);
        return game;
    }

    /// <summary>
    /// The caller passes the store in so that it can go on steering it afterwards, as Downloading
    /// does.
    /// </summary>
    private static TestGame UpdateOffered(ScriptedStore store, HarnessOptions options)
    {
        var game = store.Launch(options);
        store.Answer(StoreUpdateAvailability.UpdateAvailable);
        game.Step(2);
        return game;
    }

    private static TestGame Downloading(HarnessOptions options)
    {
        var store = new ScriptedStore();
        var game = UpdateOffered(store, options);
        game.Click("update_button");
        (store.Status, store.DownloadProgress) = (StoreUpdateStatus.Downloading, 0.42f);
        game.Step(3);
        return game;
    }

    /// <summary>A screen that a player sees only under a popup, or for an instant.</summary>
    private static TestGame Behind(string screenId, HarnessOptions options)
    {
        var game = Consent(options);
        // Switching modes is turned off before the popups go and the screen is shown by hand, so
        // that the game does not move on to a mode of its own choice.
        game.Service<GameModeManager>().SetGameModeSwitchable(false);
        game.Service<PopupManager>().HideAll();
        Scene.Require<ScreenManager>().Show(screenId);
        game.Run(1);
        return game;
    }

    private static TestGame Consent(HarnessOptions options)
    {
        var game = new TestGame(options);
        game.RunUntilConsentIsAsked();
        return game;
    }

    private static TestGame ConsentChecked(HarnessOptions options)
    {
        var game = Consent(options);
        game.Click("legal_check");
        game.Run(1);
        return game;
    }

    /// <summary>
    /// The first run has to succeed, since it leaves the file that cannot be opened after the
    /// restart.
    /// </summary>
    private static TestGame SaveOutOfReach(HarnessOptions options)
    {
        var files = new FailingFileSystem();
        var game = Consent(options with { Files = files });
        game.Log.Tolerate("Cannot open");
        // Only the global save fails, and only once it exists; other files keep working. Set after
        // the first start, it takes effect from the restart on.
        files.Fails = (_, path) => path.EndsWith(GameStateManager.GlobalSaveFilename) && files.Exists(path);
        game.Restart();
        game.RunUntilConsentIsAsked();
        return game;
    }

    /// <summary>
    /// Writing fails only after the map is reached, so the game starts undisturbed and the explicit
    /// save meets the error. The expected log message is tolerated beforehand.
    /// </summary>
    private static TestGame DiskFull(HarnessOptions options)
    {
        var files = new FailingFileSystem();
        var game = TestGame.OnMap(options with { Files = files });
        game.Log.Tolerate("Failed to write");
        files.Fails = (_, _) => true;
        game.Service<GameStateManager>().Save();
        game.Run(1);
        return game;
    }

    /// <summary>
    /// Closes the warning that DiskFull leaves open, then goes to the board with the disk still
    /// failing.
    /// </summary>
    private static TestGame SaveReminder(HarnessOptions options)
    {
        var game = DiskFull(options);
        game.Click("close_save_warning");
        game.GoToBoard();
        return game;
    }

    /// <summary>A save whose record, or the whole of which, no copy holds any more.</summary>
    private static TestGame Damaged(HarnessOptions options, string record)
    {
        var game = TestGame.OnMap(options);
        game.Log.Tolerate("damaged");
        // Saving first makes sure there is a file to damage.
        game.Service<GameStateManager>().Save();
        var path = GameStateManager.GetSaveFilePath();
        // An empty record replaces the whole save with JSON that breaks off. Otherwise only that
        // record's id is changed to "gone", so the file stays readable but the record is not
        // found.
        var text = record == "" ? "{\"List\":[" : game.Files.ReadText(path).Replace($"\"id\":\"{record}\"", "\"id\":\"gone\"");
        // The backup must go as well, or the game could recover from it and nothing would be lost.
        game.Files.Delete($"{path}.bak");
        game.Files.WriteText(path, text);
        game.Reopen(crash: true);
        game.Run(1);
        return game;
    }

    private static TestGame FromBackup(HarnessOptions options)
    {
        var game = TestGame.OnMap(options);
        // Saved twice so that a backup exists besides the main file; with the main file deleted,
        // the backup is what the reopened game has left.
        game.Service<GameStateManager>().Save();
        game.Service<GameStateManager>().Save();
        game.Files.Delete(GameStateManager.GetSaveFilePath());
        game.Reopen(crash: true);
        game.Run(1);
        return game;
    }

    private static TestGame Advert(HarnessOptions options)
    {
        var game = Consent(options);
        var videos = game.Service<RewardedVideoManager>();
        // The video must be reported as available before it can be shown.
        game.RunUntil(() => videos.rewardedVideoAvailability);
        videos.ShowRewardedVideo("energy_pack");
        game.Run(2.5);
        return game;
    }
}
