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
        foreach (var file in new[] { "notes/terms.txt", "notes/run.sh", "../content-private/secret.txt" })
            _game.Files.WriteText(Path.GetFullPath(file, Application.ContentFolder), "");
        Application.OpenLink(link);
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
        Assert.Equal((7, false), (Preferences.GetInt("name", fallback: 7), Preferences.Has("other")));
    }

    [Theory]
    [InlineData("")]
    [InlineData("""{"volume":"3""")]
    [InlineData("[1, 2]")]
    [InlineData("""{"volume":null}""")]
    public void Damaged_preferences_count_as_none_and_can_be_written_again(string text)
    {
        _game.Files.WriteText(PreferencesFile, text);
        Assert.Equal(1, Preferences.GetInt("volume", fallback: 1));
        Preferences.SetInt("volume", 2);
        _game.Restart();
        Assert.Equal(2, Preferences.GetInt("volume"));
    }
}
