/*
 * Lets chosen file operations fail beneath a running game and reads the warning on screen. The
 * tests switch failures on and off through the shared file system's Fails, which is asked with the
 * operation and the path. A failed write is a passing state that a later save clears, while a save
 * that cannot be opened stays on show for the whole run.
 */
namespace Quillanor.Tests.App;

public sealed class SaveWarningTests
{
    private readonly FailingFileSystem _files = new();

    [Fact]
    public void A_full_disk_is_explained_once_and_then_marked_until_a_save_succeeds()
    {
        using var game = TestGame.OnMap(new HarnessOptions { Files = _files });
        game.Log.Tolerate("Failed to write to");
        Assert.Empty(Warning(game));

        _files.Fails = (_, _) => true;
        // Eleven seconds, here and below, leave the game time to try a save by itself; no test
        // calls Save.
        game.Run(11);
        Assert.Contains(Warning(game), text => text.Contains("the disk may be full"));

        game.Click("close_save_warning");
        game.Run(11);
        Assert.Equal(["Not saved"], Warning(game));

        _files.Fails = (_, _) => false;
        game.Run(11);
        Assert.Empty(Warning(game));
    }

    [Fact]
    public void A_save_that_cannot_be_opened_is_explained_from_the_start_and_for_the_whole_run()
    {
        using var game = TestGame.LoggedIn(new HarnessOptions { Files = _files });
        game.Log.Tolerate("Cannot open the save file");
        _files.Fails = (operation, path) => operation == nameof(IFileSystem.ReadText) && path.EndsWith(".dat");

        game.Reopen();
        Assert.Contains(Warning(game), text => text.Contains("could not be opened"));

        // Reading works again from here, yet the warning must stay.
        _files.Fails = (_, _) => false;
        game.Run(11);
        Assert.Contains(Warning(game), text => text.Contains("could not be opened"));
    }

    private static IEnumerable<string> Warning(TestGame game) => game.Texts(within: game.Element("save_warning"));
}
