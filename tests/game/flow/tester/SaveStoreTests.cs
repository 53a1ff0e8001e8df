/*
 * Tests the exchange of save files with a store over HTTP, from the upload button and the cheat
 * menu's lists down to the file on disk. Most tests talk to a real loopback server, whose answers
 * are set per test and whose noted requests are checked afterwards. Network time is real while
 * game time is simulated, so those tests wait with Await instead of running a fixed number of
 * seconds. The tests of refused addresses and of silence put their own web client in place before
 * launch.
 */
using static Quillanor.Tests.Game.LoopbackStore;

namespace Quillanor.Tests.Game;

public sealed class SaveStoreTests : IDisposable
{
    /// <summary>
    /// Unsorted on purpose. Plain text order would put build 12 before build 7 and save10 before
    /// save9, whereas the lists must go by number. The file without a folder must not appear as
    /// one, and the ö and ß test the encoding of the path.
    /// </summary>
    private const string Paths = """["QA/build 7/save10.json","loose.json","QA/build 12/größe.json","QA/build 7/save9.json"]""";
    /// <summary>
    /// The 2 in here is what the review manager must report after the restart, which proves that
    /// this save was loaded.
    /// </summary>
    private const string Save =
        """{"List":[{"id":"Review","type":"Review","config":"","data":"{\"amountOpenedData\":2}"}],"Version":10}""";

    /// <summary>
    /// xUnit creates the class anew for each test case, so each has its own server, answers and
    /// list of requests.
    /// </summary>
    private readonly LoopbackStore _store = new();

    /// <summary>
    /// In order: an error status and a redirect, both with a good body, a body 20 characters
    /// shorter than its stated length, a connection closed without a word, a page that is not JSON,
    /// and JSON without a list.
    /// </summary>
    public static TheoryData<string> BadAnswers =>
    [
        Reply(Save, "500 Internal Server Error"),
        Reply(Save, "302 Found\r\nLocation: /elsewhere"),
        Reply(Save)[..^20],
        "",
        Reply("<html>Please sign in</html>"),
        Reply("{}"),
    ];

    public void Dispose() => _store.Dispose();

    [Fact]
    public void The_upload_button_of_a_debug_build_sends_the_save_file_under_the_name_of_the_next_quest()
    {
        using var game = _store.Connect(new() { IsDebugBuild = true });
        // Read before the click, so the body is compared with the file as it stood when the upload
        // was asked for.
        var save = game.Files.ReadText(GameStateManager.GetSaveFilePath());

        game.Click("upload");
        Await(game, () => !_store.Requests.IsEmpty);

        var request = Assert.Single(_store.Requests);
        Assert.Equal(("PUT /upload", "application/json", save), (request.Line, request.Headers["Content-Type"], request.Body));
        Assert.Matches(@"^Uploads/chapter_1_\w+ \(Version: \d+\.\d+\.\d+\)\.json$", request.Path);
    }

    [Fact]
    public void A_saved_game_is_picked_from_the_sorted_lists_and_is_there_at_the_next_start()
    {
        using var game = _store.Connect();
        OpenFolders(game, download: Reply(Save));
        Assert.Equal(["QA/build 7", "QA/build 12"], Labels(game, "save_folder"));
        game.Click(Rows(game, "save_folder")[0]);
        Assert.Equal(["save9.json", "save10.json"], Labels(game, "save_file"));
        game.Click("cheats_folders");
        game.Click(Rows(game, "save_folder")[1]);

        game.Click(Assert.Single(Rows(game, "save_file")));
        // A successful download ends in a request to quit. Only the reopened game reads the new
        // file.
        Await(game, () => game.Runtime.IsQuitRequested);
        game.Reopen();

        // The listing carries no file-name header, hence the null. The second path must come
        // through with its special letters intact.
        Assert.Equal(
            [("GET /save-games", null), ("GET /save-game", "QA/build 12/größe.json")],
            _store.Requests.Select(request => (request.Line, request.Path)));
        Assert.All(_store.Requests, request => Assert.Equal("application/json", request.Headers["Content-Type"]));
        Assert.Equal(2, game.Service<InAppReviewManager>().amountOpened);
    }

    [Theory]
    [MemberData(nameof(BadAnswers))]
    public void A_bad_answer_lists_nothing_and_replaces_nothing(string answer)
    {
        using var game = _store.Connect();
        // The listing is still answered well here, because a row must be there to click. Only the
        // download gets the bad answer.
        OpenFolders(game, download: answer);
        game.Click(Rows(game, "save_folder")[0]);

        game.Click(Rows(game, "save_file")[0]);
        Await(game, () => game.Log.Warnings.Any(warning => warning.Contains("nothing is replaced")));
        // From here on the listing and the upload get the bad answer too.
        _store.Answer = _ => answer;
        var listing = game.Service<APIManager>().GetSaveFilePaths(_ => Assert.Fail("A list was made of it."));
        var upload = game.Service<APIManager>().PutObject("a/b", [1]);
        Await(game, () => !listing.IsRunning && !upload.IsRunning);

        // One listing and one download through the menu, then one listing and one upload. A retry
        // or a followed redirect would reach the same server and raise the count.
        Assert.Equal(4, _store.Requests.Count);
        Assert.Contains(game.Log.Warnings, warning => warning.StartsWith("Failed: "));
        Assert.Equal((true, false), (GameStateManager.DoSave, game.Runtime.IsQuitRequested));
        // The downloaded save has no such entry, so finding it shows that the game's own file is
        // still in place.
        Assert.Contains("currency_state", game.Files.ReadText(GameStateManager.GetSaveFilePath()));
    }

    [Fact]
    public void A_download_that_cannot_be_written_leaves_the_game_running_and_saving()
    {
        var files = new FailingFileSystem();
        using var game = _store.Connect(new() { Files = files });
        OpenFolders(game, download: Reply(Save));
        game.Click(Rows(game, "save_folder")[0]);
        game.Log.Tolerate("Failed to write");
        // Switched on only now, since starting the game and opening the lists may need to write.
        // It is switched off again below to show that saving still works.
        files.Fails = (_, _) => true;

        game.Click(Rows(game, "save_file")[0]);
        Await(game, () => game.Log.Lines.Any(line => line.StartsWith("Failed to write") && line.Contains("WriteToSaveFile")));

        files.Fails = (_, _) => false;
        Assert.False(game.Runtime.IsQuitRequested);
        Assert.True(game.Service<GameStateManager>().Save());
    }

    /// <summary>
    /// The rows are no address, plain HTTP to another host, a host that only looks local because
    /// localhost is its user part, a file address, and a path whose line break would add a header.
    /// </summary>
    [Theory]
    [InlineData("", "a/b")]
    [InlineData("http://store.invalid", "a/b")]
    [InlineData("http://localhost@store.invalid", "a/b")]
    [InlineData("file:///saves", "a/b")]
    [InlineData("https://store.invalid", "a/b\r\nCookie: c")]
    public void An_unsafe_address_or_path_never_reaches_the_network(string url, string path)
    {
        using var game = TestGame.LoggedIn(beforeLaunch: each =>
        {
            each.WriteSettings(new() { saveStoreUrl = url });
            each.Runtime.Provide<IWebClient>(new NoNetwork());
        });
        string? text = null;

        game.Service<APIManager>().GetObject(path, answer => text = answer);
        game.Step(2);

        // The text starts as null, so an empty one proves that the callback ran and was given
        // nothing.
        Assert.Equal("", text);
        Assert.Contains(game.Log.Warnings, warning => warning.StartsWith("Failed: "));
    }

    [Fact]
    public void A_store_that_never_answers_is_given_up_in_time_and_the_tester_is_told()
    {
        using var game = TestGame.LoggedIn(beforeLaunch: each =>
        {
            each.WriteSettings(new() { saveStoreUrl = "https://store.invalid" });
            each.Runtime.Provide<IWebClient>(new Silence());
        });
        var store = game.Service<APIManager>();
        string? text = null;
        var download = store.GetObject("a/b", answer => text = answer);
        var listing = store.GetSaveFilePaths(_ => Assert.Fail("A list was made of nothing."));

        // Stops one second short of the limit, where both calls must still be running. The next
        // 1.5 seconds pass it by half a second.
        game.Run(store.timeLimit - 1);
        Assert.True(download.IsRunning && listing.IsRunning);
        game.Run(1.5);

        Assert.Equal(("", false, false), (text, download.IsRunning, listing.IsRunning));
        // The prefix fits both GET /save-game and GET /save-games, so the two warnings are one for
        // each call.
        Assert.Equal(2, game.Log.Warnings.Count(warning => warning.StartsWith("Failed: the store has not answered GET /save-game")));
        Assert.Contains("The store has not answered.", game.Texts());
    }

    /// <summary>
    /// Steps once before searching, so that rows made or removed by the last click are taken into
    /// account.
    /// </summary>
    private static List<SceneObject> Rows(TestGame game, string name)
    {
        game.Step();
        return [.. Scene.FindAll<Button>().Select(button => button.Owner).Where(row => row.Name == name)];
    }

    private static List<string> Labels(TestGame game, string name) => [.. Rows(game, name).SelectMany(game.Texts)];

    /// <summary>
    /// A request without a path is the listing and gets the good list; any other gets the given
    /// download. The answer is set before the popup opens, so no request can meet the default one.
    /// </summary>
    private void OpenFolders(TestGame game, string download)
    {
        _store.Answer = request => request.Path == null ? Reply(Paths) : download;
        game.OpenPopup(CheatMenuPopup.Id);
        Await(game, () => game.IsShown("save_folder"));
    }

    private sealed class Silence : IWebClient
    {
        /// <summary>
        /// Nothing keeps the source, so its task can never complete and only the caller's time
        /// limit ends the wait.
        /// </summary>
        public Task<WebResult> Send(WebCall call) => new TaskCompletionSource<WebResult>().Task;
    }

    private sealed class NoNetwork : IWebClient
    {
        public Task<WebResult> Send(WebCall call) => throw new InvalidOperationException($"{call.Url} was called.");
    }
}
