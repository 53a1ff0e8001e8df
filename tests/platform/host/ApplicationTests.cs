/*
 * Checks which links the game opens, and that preferences and the device identifier outlive a
 * restart, a crash and a damaged file. Files are written and read through the harness's file
 * system, and outcomes are read from its device and its log. xUnit makes a new instance for each
 * case, so each starts with a harness of its own and can count warnings and opened links from
 * none.
 */
namespace Quillanor.Tests.Platform;

public sealed class ApplicationTests : IDisposable
{
    private readonly Harness _game = new();

    private string PreferencesFile => Path.Combine(_game.DataFolder, Preferences.FileName);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("https://example.org/a?b=c", true)]
    [InlineData("notes/terms.txt", true)]
    [InlineData("notes/missing.txt", false)]
    [InlineData("notes/run.sh", false)]
    [InlineData("../content-private/secret.txt", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://example.org/\nmore", false)]
    [InlineData("", false)]
    public void Only_web_addresses_and_the_games_own_documents_are_opened(string link, bool isOpened)
    {
        // These files are made to exist, so that a refusal comes from the link itself and not from
        // a missing file.
        foreach (var file in new[] { "notes/terms.txt", "notes/run.sh", "../content-private/secret.txt" })
            _game.Files.WriteText(Path.GetFullPath(file, Application.ContentFolder), "");
        Application.OpenLink(link);
        // Each link is either opened or warned about, never both and never neither.
        Assert.Equal((isOpened, !isOpened), (_game.Device.Opened.Any(), _game.Log.Warnings.Any()));
    }

    [Fact]
    public void Preferences_and_the_device_identifier_survive_a_crash()
    {
        var id = Application.DeviceId;
        Preferences.SetInt("volume", -3);
        Preferences.SetString("name", "Zoë \"Z\"");
        _game.Restart(crash: true);

        Assert.Equal((-3, "Zoë \"Z\"", id), (Preferences.GetInt("volume"), Preferences.GetString("name"), Application.DeviceId));
        // Text that is no number gives the fallback when it is read as one.
        Assert.Equal((7, false), (Preferences.GetInt("name", fallback: 7), Preferences.Has("other")));
    }

    /// <summary>
    /// An entry that breaks off is dropped, even the bare number 12, which might have had more
    /// digits. On a single line nothing after the fault is kept: the doubled comma costs "sound".
    /// Where entries have lines of their own, a bad line costs only itself: "tru" loses "sound",
    /// yet the two entries after it stay.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("[1, 2]", "")]
    [InlineData("""{"legal.tos":"1","settings_language":"German","volume":"3""", "legal.tos=1 settings_language=German")]
    [InlineData("""{"legal.tos":"1","settings_language":"Ger""", "legal.tos=1")]
    [InlineData("""{"legal.tos":"1","volume":12""", "legal.tos=1")]
    [InlineData("""{"legal.tos":"1","volume":{"x":[1]},"sound":0,"music":"1"}""", "legal.tos=1 sound=0 music=1")]
    [InlineData("""{"legal.tos":"1",,"sound":"0"}""", "legal.tos=1")]
    [InlineData("{\n  \"legal.tos\": \"1\",\n  \"sound\": tru,\n  \"settings_language\": \"German\",\n  \"music\": \"1\"\n}",
        "legal.tos=1 settings_language=German music=1")]
    [InlineData("{\r\n  \"sound\": \"0\",\r\n  \"volume\"  \"2\",\r\n  \"legal.tos\": \"1\"\r\n", "legal.tos=1 sound=0")]
    [InlineData("{\n  \"legal.tos\": \"1\",\n  \"sound\": \"0\n  \"music\": \"1\",\n  \"volume\": \"x\\\"", "legal.tos=1 music=1")]
    public void Of_damaged_preferences_what_can_be_read_is_kept_and_the_file_is_set_aside(string text, string kept)
    {
        // The text must be in place before the first call to Preferences below, which has to find
        // it.
        _game.Files.WriteText(PreferencesFile, text);

        Assert.Equal(kept, string.Join(' ', new[] { "legal.tos", "settings_language", "volume", "sound", "music" }
            .Where(Preferences.Has).Select(key => $"{key}={Preferences.GetString(key)}")));
        Assert.Contains("are damaged", Assert.Single(_game.Log.Warnings));
        Assert.Equal(text, _game.Files.ReadText(Assert.Single(((MemoryFileSystem)_game.Files).Texts.Keys, path => path.Contains(".damaged-"))));

        Preferences.SetInt("volume", 2);
        _game.Restart();
        Assert.Equal(2, Preferences.GetInt("volume"));
        // The warning about the damaged text is skipped; another would mean that the file written
        // since could not be read either.
        Assert.Empty(_game.Log.Warnings.Skip(1));
    }
}
