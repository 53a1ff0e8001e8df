/*
 * Checks that a save receives the rewards of migrations newer than its own version, provided their
 * quest is finished, and receives them once. Each case loads a record into a new migrator twice,
 * handing the text written by the first start to the second.
 */
namespace Quillanor.Tests.Game;

public sealed class ResourceMigratorTests
{
    /// <summary>
    /// Version 2 is skipped because its quest is still open, and version 4 because the migrator
    /// stands at 3. A save at version 1 therefore gets Seed3 alone, while one without a record also
    /// gets Seed1.
    /// </summary>
    [Theory]
    [InlineData("", "Seed1 Seed3")]
    [InlineData("""{"Version":1}""", "Seed3")]
    [InlineData("""{"Version":3}""", "")]
    [InlineData(null, "")] // what a first session wrote
    public void A_save_is_given_once_what_it_has_missed_of_its_finished_quests(string? saved, string credited)
    {
        using var bench = new MergeBench();
        var quests = Scene.Add(new QuestStateManager { questChapterCollection = new() });
        quests.questStateCollection.Add(new QuestState { questId = "done", complete = true });

        var record = saved ?? NewMigrator().Serialize();
        for (var start = 0; start < 2; start++)
        {
            var migrator = NewMigrator();
            migrator.Deserialize(new SavedRecord("ResourceMigrator", record));
            migrator.FinishDeserialization();
            record = migrator.Serialize();
        }

        Assert.Equal(bench.Items(credited), bench.Resources.GetAvailableResources());
        Assert.Equal("""{"Version":3}""", record);

        ResourceMigrator NewMigrator() =>
            new() { version = 3, ResourceMigrations = [Owed(1, "done"), Owed(2, "open"), Owed(3, "done"), Owed(4, "done")] };

        ResourceMigration Owed(int version, string quest) => new()
        {
            version = version,
            solvedQuestDefinition = new() { questId = quest },
            resources = bench.Items($"Seed{version}"),
        };
    }
}
