/*
 * Checks that save files of versions 0 to 9 are brought to version 10 with their records intact.
 * The table Changes holds records before and after a migration; one test builds whole files from
 * it and launches a game on them, while others send single records through Migrate. TodaysForms
 * holds the opposite case, records that must pass unchanged. Results are compared as text, so the
 * order of members, the spacing and the form of numbers in the JSON helpers all matter.
 */
using Quillanor.App;

namespace Quillanor.Tests.Game;

public sealed class OldSaveTests
{
    /// <summary>
    /// The zeros are written as 0.0 because the expected records are compared as text, where a
    /// plain 0 would not match.
    /// </summary>
    private const string Origin = """{"x":0.0,"y":0.0,"z":0.0}""";

    /// <summary>For each migration that does something: a record before it, and after.</summary>
    private static readonly (int Version, string Type, string Before, string? After)[] Changes =
    [
        (
            4,
            "decorationjournal",
            """{"items":[{"decorationAssetId":"PotsBelowPoolId"},{"decorationAssetId":"PotsBelowPoolId"},"""
            + """{"decorationId":"f","decorationAssetId":"FlowersBelowPoolId","position":{"x":1,"y":2,"z":3}}]}""",
            """{"items":[{"decorationId":null,"decorationAssetId":"PotsBelowPoolId","position":{"x":-6.8,"y":4.93,"z":-14.7}},"""
            + $$"""{"decorationId":null,"decorationAssetId":"PotsBelowPoolId","position":{{Origin}}},"""
            + """{"decorationId":"f","decorationAssetId":"FlowersBelowPoolId","position":{"x":-6.92,"y":4.78,"z":-14.77}}]}"""),
        (
            5,
            "questtaskstates",
            """{"items":[{"taskId":"task1","state":2,"extra":1},{"taskId":"Task3_26","state":2}]}""",
            """{"items":[{"taskId":"task1","state":2},{"taskId":"Task3_26","state":1}]}"""),
        (
            5,
            "questchapterstates",
            """{"items":[{"chapterId":"ChapNew3","done":true,"extra":1}]}""",
            """{"items":[{"chapterId":"ChapNew3","done":true}]}"""),
        (
            5,
            "queststates",
            """{"items":[{"questId":"New3_10sis","unlocked":true,"complete":true,"done":true}]}""",
            """{"items":[{"questId":"New3_10sis","unlocked":true,"complete":false,"done":false}]}"""),
        (
            6,
            "decorationjournal",
            $$"""{"items":[{"decorationId":"old","decorationAssetId":"Flowers1AtPath","position":{{Origin}}}]}""",
            $$"""{"items":[{"decorationId":"Flowers1AtPath","decorationAssetId":"Flowers1AtPathId","position":{{Origin}}}]}"""),
        (
            8,
            "Resources",
            $$"""{"resourceQuantityCollection":{"items":[{{Count("Flower", 2)}},{{Count("Tool", -1)}},{{Count("Gone", 1)}}]},"""
            + $$$"""
                "ResourceDataCollection":{"items":[{{{Item("Gone")}}},{{{Item("Wood")}}}]}}
                """,
            $$"""{"resourceQuantityCollection":{"items":[{{Count("Flower", 0)}},{{Count("Tool", 0)}},{{Count("Gone", 0)}}]},"""
            + $$$"""
                "ResourceDataCollection":{"items":[{{{Item("Wood")}}},{{{Item("Flower")}}},{{{Item("Flower")}}},{{{Item(null)}}}]}}
                """),
        (
            8,
            "Resources",
            $$"""{"resourceQuantityCollection":{"items":[{{Count("Flower", 2)}}]},"""
            + $$$"""
                "ResourceDataCollection":{"items":[{{{Item("Gone")}}}]}}
                """,
            $$"""{"resourceQuantityCollection":{"items":[{{Count("Flower", 0)}}]},"""
            + $$$"""
                "ResourceDataCollection":{"items":[{{{Item("Flower")}}},{{{Item("Flower")}}}]}}
                """),
        (9, "event_manager", "{}", null),
        (
            10,
            "TutorialManager",
            $$$"""{"Entries":[{{{Flag("b")}}},{"IntValue":1},{{{Flag("a")}}}],"EntriesDict":{"c":{{{Flag("c")}}}}}""",
            $$$"""{"Entries":[],"EntriesDict":{"b":{{{Flag("b")}}},"a":{{{Flag("a")}}}}}"""),
    ];

    /// <summary>
    /// Gives 0 to 9; version 10 is the one that the game writes.
    /// </summary>
    public static TheoryData<int> OldVersions => [.. Enumerable.Range(0, 10)];

    /// <summary>
    /// For a file of version 5 the changes of migration 5 have already happened, so its records are
    /// taken from After, while Resources, changed in 8, is still taken from Before. At version 9
    /// event_manager has no After and is left out. Where a type has two entries, as Resources has,
    /// DistinctBy keeps the first.
    /// </summary>
    [Theory]
    [MemberData(nameof(OldVersions))]
    public void An_old_file_is_loaded_and_comes_out_as_the_version_of_today(int version)
    {
        // Each record as its version had it, one of each type. The journal's decorations are those of another garden.
        var records = Changes.Where(change => change.Type != "decorationjournal")
            .DistinctBy(change => change.Type)
            .Select(change => (change.Type, Data: change.Version > version ? change.Before : change.After))
            .Where(record => record.Data != null)
            .Append(("decorationjournal", """{"items":[]}"""))
            .Append(("RewardedAds", """{"totalWatchedCount":7}"""));
        // The file has to be on the disk before the launch, since that is when the game loads it.
        using var game = TestGame.LoggedIn(beforeLaunch: each => each.Files.WriteText(SavePath, FileOf(version, records)));

        // Until this save the disk still holds the old file, so reading it back earlier would show
        // nothing of the migrations.
        Assert.True(game.Service<GameStateManager>().Save());

        var saved = Json.Plain.Read<MergeStorage.DataRoot>(game.Files.ReadText(SavePath))!;
        Assert.Equal(10, saved.Version);
        Assert.Equal(SavedRecords.Types, saved.List!.Select(record => record!.type));
        Assert.Equal(30, saved.List!.Length);
        // The count of 2 for Flower has become two items behind Wood, and Gone no longer stands
        // before it. The item without a config that follows them in the table is not asked for
        // here.
        Assert.Contains($"{Item("Wood")},{Item("Flower")},{Item("Flower")}", DataOf("Resources"));
        Assert.Contains(Flag("a"), DataOf("TutorialManager"));
        Assert.Equal("""{"totalWatchedCount":7}""", DataOf("RewardedAds"));
        // The old record calls this quest complete, and migration 5 takes that back.
        Assert.False(game.Quests.IsQuestComplete("New3_10sis"));
        Assert.DoesNotContain(Disk(game).Keys, path => path.Contains("damaged"));

        // Single also fails when a type was saved twice or not at all.
        string? DataOf(string type) => saved.List!.Single(record => record!.type == type)!.data;
    }

    [Fact]
    public void Each_migration_rewrites_its_records_in_files_older_than_itself_and_in_no_others()
    {
        // Not used by name, but Migrate writes and reads through the static Application, which
        // needs a running game.
        using var game = TestGame.LoggedIn();
        // Some entries traced: in version 4's journal the first PotsBelowPoolId without a position
        // gets the fixed one and its twin the origin, while FlowersBelowPoolId loses its 1, 2, 3
        // to a fixed position. In version 10's tutorial record the entries b and a move into the
        // dictionary under their keys, and both the entry without a key and the dictionary's
        // former c are gone.
        foreach (var (version, type, before, after) in Changes)
        {
            // From the version just before, the migration is the next to run; from 0, the earlier
            // ones run first and must not spoil its input.
            Assert.Equal(after, Migrate(version - 1, type, before));
            Assert.Equal(after, Migrate(0, type, before));
            // A file that already has the migration's version keeps its text. Version 4 is left
            // out because the journal is rewritten again by migration 6.
            if (version != 4)
                Assert.Equal(before, Migrate(version, type, before));
        }
        // Empty data comes out as the text null, which differs from a null reference, the sign of
        // a dropped record.
        Assert.Equal("null", Migrate(0, "queststates", ""));
    }

    /// <summary>Records of today's form, each of which a migration of its type would change or cut short.</summary>
    public static TheoryData<string, string> TodaysForms => new()
    {
        {
            "decorationjournal",
            $$"""{"items":[{"decorationId":"f","decorationAssetId":"FlowersBelowPoolId","operationType":1,"variantId":2,"""
            + $$$"""
                "position":{{{Origin}}}}]}
                """
        },
        { "questtaskstates", """{"items":[{"taskId":"Task3_26","state":2,"currentStepId":3,"currentStepState":0}]}""" },
        { "questchapterstates", """{"items":[{"chapterId":"ChapNew3","unlocked":true,"complete":true,"done":true}]}""" },
        {
            "queststates",
            """{"items":[{"questId":"New3_10sis","unlocked":true,"complete":true,"done":true,"timeStarted":5,"timeCompleted":6}]}"""
        },
        {
            "Resources",
            $$"""{"resourceQuantityCollection":{"items":[{{Count("Flower", 0)}}]},"""
            + $$"""
                "ResourceDataCollection":{"items":[{{Item("Gone")}}]},"DiscoveryGoalsCompletionState":[true,false]}
                """
        },
        { "TutorialManager", $$$"""{"EntriesDict":{"a":{{{Flag("a")}}}}}""" },
    };

    /// <summary>
    /// Starting from 0 offers the record to every migration, although it needs none. Members that
    /// the old forms lack set it apart: Task3_26 keeps its state of 2 here, with currentStepId
    /// beside it, whereas the bare record in Changes is set back to 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(TodaysForms))]
    public void A_record_of_todays_form_comes_through_every_migration_as_it_was(string type, string data)
    {
        using var game = TestGame.LoggedIn();

        Assert.Equal(data, Migrate(0, type, data));
    }

    [Fact]
    public void A_record_that_a_migration_cannot_read_costs_a_warning_and_the_file_is_kept()
    {
        // Three records fail in different ways: text that is no JSON, a count that would have to
        // become 50 million separate items, and an array in place of an object. The queststates
        // record between them is sound; it is taken by its index, so an entry put in before it in
        // Changes would shift it.
        var file = FileOf(0,
        [
            ("questtaskstates", "{broken"),
            ("queststates", Changes[3].Before),
            ("Resources", $$$"""{"resourceQuantityCollection":{"items":[{{{Count("Flower", 50_000_000)}}}]}}"""),
            ("TutorialManager", "[7]"),
        ]);

        using var game = TestGame.LoggedIn(beforeLaunch: each => each.Files.WriteText(SavePath, file));

        Assert.Equal(3, game.Log.Warnings.Count(warning => warning.StartsWith("A migration passed over")));
        // Unlocked but no longer complete is the result of migration 5, so the sound record was
        // migrated in spite of its neighbours.
        Assert.Equal((true, false), (game.Quests.IsQuestUnlocked("New3_10sis"), game.Quests.IsQuestComplete("New3_10sis")));
        // The copy has to equal the whole file as it was before loading, and there may be only
        // one.
        Assert.Equal(file, Disk(game).Single(each => each.Key.Contains("damaged")).Value);
    }

    private static string SavePath => GameStateManager.GetSaveFilePath();

    private static Dictionary<string, string> Disk(TestGame game) => ((MemoryFileSystem)game.Files).Texts;

    /// <summary>
    /// With two dollar signs a doubled brace inserts a value and a single one is plain JSON; texts
    /// where more braces meet use three.
    /// </summary>
    private static string Count(string chain, int amount) =>
        $$"""{"resourceId":"{{chain}}","level":2,"amount":{{amount}},"discoveryState":2}""";

    /// <summary>
    /// Without a chain the config is the JSON null and not an object with an empty id.
    /// </summary>
    private static string Item(string? chain) =>
        $$"""{"resourceConfig":{{(chain == null ? "null" : $$"""{"$ResourceDefinitionId":"{{chain}}"}""")}},"level":2,"initialState":0}""";

    private static string Flag(string key) => $$"""{"Key":"{{key}}","IntValue":0,"FloatValue":0.0,"BoolValue":true,"ValueType":3}""";

    private static string FileOf(int version, IEnumerable<(string Type, string? Data)> records) =>
        Json.Plain.Write(new MergeStorage.DataRoot
        {
            Version = version,
            List = [.. records.Select(each => new MergeStorage.DataListEntry { id = each.Type, type = each.Type, data = each.Data })],
        });

    /// <summary>What a record's component would be handed; none when the record has been dropped.</summary>
    private static string? Migrate(int version, string type, string data)
    {
        var path = Path.Combine(Application.DataFolder, "old.dat");
        Application.Files.WriteText(path, FileOf(version, [(type, data)]));
        // New objects for each call, so that neither a handler nor a set of migrations is left
        // over from the record before.
        var (persist, access) = (new Persist(), new PersistObjectAccess<string>());
        // Stays null unless the load hands the record over, which is how a dropped record is told
        // from an empty one.
        string? handed = null;
        access.RegisterObjectType(type, _ => { }, (_, _, migrated) => handed = migrated, wipe: null);
        // Both the handler and the migrations have to be in place before Load, which puts them to
        // use.
        Migrations.SetupMigrations(persist);
        Assert.Empty(persist.Load(new MergeStorage(path), access, prefix: ""));
        return handed;
    }
}
