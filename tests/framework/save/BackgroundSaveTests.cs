/*
 * Checks that a background save writes the text as it stood when the save was asked for, and that
 * a save which waits reports its own result. Note is the persisted component, and the test reads
 * the file back with ReadFromSaveFile after each change.
 */
namespace Quillanor.Tests.Framework;

public sealed class BackgroundSaveTests
{
    [Fact]
    public void A_save_on_the_worker_writes_the_state_of_its_moment_and_one_that_waits_tells_how_it_went()
    {
        var files = new FailingFileSystem();
        using var game = new ServiceRig(
            () => [new Note(), new GameStateManager { persistTypes = ["note"] }],
            new HarnessOptions { Files = files, WorksAhead = true });
        game.Log.Tolerate("Failed to write to");
        var (saves, note) = (Scene.Require<GameStateManager>(), Scene.Require<Note>());

        note.Text = "then";
        saves.SaveInBackground();
        // Changed after the request, so finding "then" in the file shows that the state was taken
        // at the call and not at the write.
        note.Text = "now";
        Assert.True(GameStateManager.ReadFromSaveFile(out var saved));
        Assert.Contains("then", saved);

        // With each file operation failing, Save returns false and sets Trouble; the next good
        // save must clear it again.
        files.Fails = (_, _) => true;
        Assert.False(saves.Save());
        Assert.Equal(SaveTrouble.CannotWrite, saves.Trouble);
        files.Fails = (_, _) => false;
        Assert.True(saves.Save());
        Assert.Equal(SaveTrouble.None, saves.Trouble);
        Assert.True(GameStateManager.ReadFromSaveFile(out saved));
        Assert.Contains("now", saved);
    }

    [SerializableObject("note")]
    private sealed class Note : ServiceBehaviour, IPersisted
    {
        public string Text { get; set; } = "";

        public string Serialize() => Json.Plain.Write(new Data { text = Text });

        public void Deserialize(SavedRecord record) => Text = record.Read<Data>(Json.Plain)?.text ?? Text;

        private sealed class Data
        {
            public string? text;
        }
    }
}
