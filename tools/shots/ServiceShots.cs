/*
 * Supplies the pictures of the review and survey popups, the cheat menu and its save folders, the
 * debug console and the main screen of a debug build. Showing and After take a game and return the
 * same one, so an arrangement can be nested: open a popup, then click a button in it. The folder
 * views get their contents from FilledStore, which stands in for the web client.
 */
namespace Quillanor.Tools;

/// <summary>The review, the survey and the testers' tools.</summary>
public sealed class ServiceShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("popup-popup_review", options => Showing(TestGame.OnMap(options), InAppReviewManager.PopupId)),
        new("popup-popup_survey", Survey),
        new("popup-cheatmenu", options => Showing(TestGame.OnMap(options), CheatMenuPopup.Id)),
        new("popup-cheatmenu-story", options => After(Showing(TestGame.OnMap(options), CheatMenuPopup.Id), "cheats_story")),
        new("popup-cheatmenu-folders", Folders),
        new("popup-cheatmenu-files", options => After(Folders(options), "save_folder")),
        new("popup-debug_console", Console),
        new("screen-main-debug", DebugBuild),
    ];

    private static TestGame Showing(TestGame game, string popupId, PopupArgs? args = null)
    {
        game.OpenPopup(popupId, args);
        return game;
    }

    /// <summary>
    /// The half second after the click lets the popup react before the picture is taken.
    /// </summary>
    private static TestGame After(TestGame game, string button)
    {
        game.Click(button);
        game.Run(0.5);
        return game;
    }

    /// <summary>
    /// Uses the first survey in the content, so there must be at least one.
    /// </summary>
    private static TestGame Survey(HarnessOptions options) => Showing(
        TestGame.OnMap(options),
        SurveyManager.PopupId,
        new SurveyPopupArgs(new Survey(App.Content.All<SurveyDefinition>()[0])));

    /// <summary>
    /// The address and the web client belong together: the settings name a store, and FilledStore
    /// answers the calls made through IWebClient without using the network.
    /// </summary>
    private static TestGame Folders(HarnessOptions options) => Showing(
        TestGame.OnMap(options, game =>
        {
            game.WriteSettings(new() { saveStoreUrl = "http://localhost" });
            game.Runtime.Provide<IWebClient>(new FilledStore());
        }),
        CheatMenuPopup.Id);

    /// <summary>
    /// Inside this class the plain name Console means this method, so the system's console would
    /// need its full name.
    /// </summary>
    private static TestGame Console(HarnessOptions options)
    {
        var game = Showing(TestGame.OnMap(options), PopupDebugConsole.Id);
        game.Type("showpopup settings");
        return game;
    }

    private static TestGame DebugBuild(HarnessOptions options)
    {
        var game = TestGame.OnMap(options with { IsDebugBuild = true });
        game.Run(2);
        return game;
    }

    private sealed class FilledStore : IWebClient
    {
        /// <summary>
        /// The names include 9 beside 10 and 7 beside 12, whose order as text differs from their
        /// order as numbers, as well as names with spaces, brackets and dots.
        /// </summary>
        private static readonly string[] Paths =
        [
            "QA/build 7/save10.json", "QA/build 7/save9.json", "QA/build 7/full board.json", "QA/build 12/save1.json",
            "Uploads/chapter_1_mend_gate (Version: 1.0.0).json",
        ];

        /// <summary>
        /// Gives the same list whatever the call asks, as a task that is already complete.
        /// </summary>
        public Task<WebResult> Send(WebCall call) => Task.FromResult(new WebResult(Json.Plain.Write(Paths)));
    }
}
