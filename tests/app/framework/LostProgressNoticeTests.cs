/*
 * Damages or deletes the save file of a running game, reopens the game as after a crash, and reads
 * what the player is told. One test leaves no backup, so progress is really lost; the other leaves
 * only the backup. Both then reopen once more to show that the notice does not return.
 */
using Newtonsoft.Json.Linq;

namespace Quillanor.Tests.App;

public sealed class LostProgressNoticeTests
{
    /// <summary>
    /// A record's name cuts short the data of that record alone, so only its part starts anew. An
    /// empty name cuts the whole file, and "{}" leaves valid JSON without records; both must count
    /// as a new game.
    /// </summary>
    [Theory]
    [InlineData("en", "merge_game_state", "This starts anew: the board.")]
    [InlineData("de", "merge_game_state", "Neu beginnt: das Spielbrett.")]
    [InlineData("en", "", "could not be read, and there was no backup of it, so a new game begins")]
    [InlineData("de", "", "und es gab keine Sicherung davon, darum beginnt ein neues Spiel")]
    [InlineData("en", "{}", "could not be read, and there was no backup of it, so a new game begins")]
    public void What_no_copy_holds_is_told_once_with_the_place_of_the_copy(string language, string record, string told)
    {
        using var game = TestGame.OnMap(new HarnessOptions { Language = language });
        game.Log.Tolerate("damaged");
        Assert.Empty(Notice(game));
        Assert.True(game.Service<GameStateManager>().Save());
        var path = GameStateManager.GetSaveFilePath();
        var file = (JObject)Damage.Parse(game.Files.ReadText(path))!;
        // Where no entry has the id, the assignment is skipped, and the text written below is
        // chosen by the record's name alone.
        file["List"]!.FirstOrDefault(entry => (string?)entry["id"] == record)?["data"] = "{cut";
        // With a backup left, the game could go on from it instead of reporting a loss.
        game.Files.Delete($"{path}.bak");
        game.Files.WriteText(path, record switch { "" => "{cut", "{}" => "{}", _ => file.ToString() });

        game.Reopen(crash: true);

        var copy = ((MemoryFileSystem)game.Files).Texts.Keys.Single(each => each.Contains(".damaged-"));
        // The notice may be broken into lines. A break between words stands for a space, but one
        // inside the path stands for nothing, so the two checks replace it differently.
        Assert.Contains(Notice(game), text => text.Replace("\n", " ").Contains(told) && text.Replace("\n", "").EndsWith(copy));
        game.Click("close_lost_progress");
        Assert.Empty(Notice(game));
        game.Reopen(crash: true);
        Assert.Empty(Notice(game));
    }

    [Theory]
    [InlineData("en", "goes on from its backup")]
    [InlineData("de", "geht das Spiel mit seiner Sicherung weiter")]
    public void A_game_that_goes_on_from_the_backup_says_so_once(string language, string told)
    {
        using var game = TestGame.OnMap(new HarnessOptions { Language = language });
        Assert.True(game.Service<GameStateManager>().Save());
        Assert.True(game.Service<GameStateManager>().Save());
        // Only the save file goes, so the progress can come only from the backup that the saves
        // above left.
        game.Files.Delete(GameStateManager.GetSaveFilePath());

        game.Reopen(crash: true);

        Assert.Contains(Notice(game), text => text.Replace("\n", " ").Contains(told));
        game.Reopen(crash: true);
        Assert.Empty(Notice(game));
    }

    private static IEnumerable<string> Notice(TestGame game) =>
        game.IsShown("lost_progress") ? game.Texts(within: game.Element("lost_progress")) : [];
}
