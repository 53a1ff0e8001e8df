/*
 * Checks how GameStateManager saves, loads, migrates and recovers two small components, First and
 * Second. Most tests plant texts on an in-memory disk or save twice, make chosen file operations
 * fail, restart the game, and then compare the components' text, Saves.Lost and the copies whose
 * names contain ".damaged-". A good save turns the previous file into the ".bak" backup, so
 * SaveWith called twice fills both. Certain words in a record make Note throw, complain or save in
 * the middle of a load.
 */
namespace Quillanor.Tests.Framework;

public sealed class SaveTests : IDisposable
{
    /// <summary>
    /// Fails is asked about each operation with its name and path, and true makes that operation
    /// fail.
    /// </summary>
    private readonly FailingFileSystem _files = new();
    private readonly ServiceRig _game;

    /// <summary>
    /// Second is added before First, and "absent" has no component. The saved list still follows
    /// persistTypes and leaves out what is missing.
    /// </summary>
    public SaveTests() => _game = new ServiceRig(
        () =>
        [
            new Second(),
            new First(),
            new GameStateManager { persistTypes = ["first", "absent", "second"], setupMigrations = Migrate },
        ],
        new HarnessOptions { Files = _files });

    /// <summary>
    /// These are looked up at each use because a restart builds new components; a reference kept
    /// from before would point into the old scene.
    /// </summary>
    private static GameStateManager Saves => Scene.Require<GameStateManager>();
    private static First One => Scene.Require<First>();
    private static Second Two => Scene.Require<Second>();

    private Dictionary<string, string> Disk => _files.Disk.Texts;
    private string? Saved => Disk.GetValueOrDefault(_game.SavePath);
    private List<string> DamagedCopies => [.. Disk.Where(file => file.Key.Contains(".damaged-")).Select(file => file.Value)];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_first_start_loads_nothing_and_writes_the_file_after_ten_seconds()
    {
        // One character that the file keeps as it is and one that it escapes. The data is JSON
        // inside a JSON string, so the escape appears with a doubled backslash.
        One.Text = "ü\u2028";
        _game.Run(9.9);
        Assert.Null(Saved);
        // Nothing was loaded, so FinishDeserialization has not been called.
        Assert.False(One.IsFinished);

        _game.Run(0.2);

        Assert.Equal(
            """{"List":[{"id":"first","type":"first","config":"","data":"{\"text\":\"ü\\u2028\"}"},"""
            + """{"id":"second","type":"second","config":"","data":"{\"text\":\"\"}"}],"Version":1}""",
            Saved);
        Assert.StartsWith("Failed to read from", Assert.Single(_game.Log.Warnings));
    }

    [Fact]
    public void Pausing_and_quitting_save_unless_saving_is_switched_off()
    {
        One.Text = "paused";
        _game.Runtime.SetPaused(true);
        // A crash restart gives no chance to save on quitting, so the text can only have come from
        // the save made by the pause.
        _game.Restart(crash: true);
        Assert.Equal("paused", One.Text);

        One.Text = "quit";
        _game.Restart();
        Assert.Equal("quit", One.Text);

        GameStateManager.DoSave = false;
        // DoSave stops the manager's own saves but not a direct write. Neither the periodic save
        // within 11 s nor the quit may replace "download", and the restart switches saving on
        // again.
        Assert.True(GameStateManager.WriteToSaveFile(FileOf(Record("first", "download"))));
        Assert.False(Saves.Save());
        _game.Run(11);
        _game.Restart();
        Assert.Equal("download", One.Text);
        Assert.True(GameStateManager.DoSave);
    }

    [Fact]
    public void The_file_can_be_read_and_cleared_from_outside_and_a_failure_says_so()
    {
        SaveWith("old");
        SaveWith("new");
        _files.Fails = (_, _) => true;
        // ClearSaveFile runs only because the read returned false, so the two errors expected
        // below are one from each call. A failed read hands out "{}".
        Assert.False(GameStateManager.ReadFromSaveFile(out var unread) || GameStateManager.ClearSaveFile());
        Assert.Equal(("{}", 2), (unread, _game.Log.TakeErrors().Count));

        _files.Fails = (_, _) => false;
        Assert.True(GameStateManager.ReadFromSaveFile(out var text));
        Assert.Equal(Saved, text);
        Assert.True(GameStateManager.ClearSaveFile());
        // The two saves left a file and a backup, and clearing has to remove both.
        Assert.Empty(Disk);
    }

    [Fact]
    public void An_older_file_is_migrated_and_every_component_finishes()
    {
        // The file has no Version, so Migrate runs and renames the record to "first". Second has
        // no record here and must finish all the same.
        _game.RestartOn("""{"List":[{"id":"old","type":"old","data":"{\"text\":\"kept\"}"}]}""");

        Assert.Equal("kept", One.Text);
        Assert.True(One.IsFinished && Two.IsFinished);
        Assert.Empty(DamagedCopies);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Whichever_file_operation_of_a_save_fails_the_next_start_has_the_old_state_or_the_new(bool diesThere)
    {
        for (var failing = 1; ; failing++)
        {
            // Two saves put "old" in the file and "older" in the backup before each attempt.
            SaveWith("older");
            SaveWith("old");
            var operations = 0;
            // With failing = 2, operation 1 works and operation 2 fails; if diesThere is set,
            // operations 3, 4 and so on fail too, as when the process dies.
            _files.Fails = (_, _) => ++operations == failing || (diesThere && operations > failing);
            One.Text = Two.Text = "new";

            var isSaved = Saves.Save();

            Assert.Equal(isSaved, _game.Log.TakeErrors().Count == 0);
            _files.Fails = (_, _) => false;
            _game.Restart(crash: true);
            // A save that has replaced the file and cannot tell whether the disk has it says that it failed.
            Assert.Contains((One.Text, Two.Text), isSaved ? new[] { ("new", "new") } : [("old", "old"), ("new", "new")]);
            Assert.True(MergeStorage.IsSaveDocument(Disk[_game.SavePath + ".bak"]));
            Assert.Empty(DamagedCopies);
            if (isSaved)
            {
                // The loop ends once failing lies beyond the last operation of a save. A success
                // before the third pass would mean that hardly any failure had been tried.
                Assert.True(failing > 2);
                return;
            }
        }
    }

    [Fact]
    public void After_a_power_cut_at_any_step_of_a_save_a_whole_copy_holds_the_old_state_or_the_saved_one()
    {
        var disk = new PowerCutFileSystem();
        using var game = new ServiceRig(
            () => [new Second(), new First(), new GameStateManager { persistTypes = ["first", "second"] }],
            new HarnessOptions { Files = disk });
        game.Log.Tolerate("Failed to write to");
        var cases = 0;
        // Cuts the power in operation 1, 2, 3 and so on until a save gets through uncut.
        for (var (cut, wasCut) = (1, true); wasCut; cut++)
        {
            // The bits of kept choose which unflushed changes reach the disk. With two such
            // changes it runs from 0 to 3: none, either one, both. The starting value of 1 only
            // gets the loop going, as the first pass puts in the real number.
            for (var (kept, unflushed) = (0, 1); kept < 1 << unflushed; kept++, cases++)
            {
                disk.Clear();
                game.Restart(crash: true);
                // "older" contains "old", so the backup check further down strips it before
                // looking for the save in between.
                SaveWith("older");
                SaveWith("old");
                // Operations also counts the work of the restart and the two saves, so the cut is
                // set relative to it.
                disk.CutAt = disk.Operations + cut;
                One.Text = Two.Text = "new";

                var isSaved = Saves.Save();

                (wasCut, unflushed) = (disk.IsCut, disk.Unflushed);
                // A save may report success only if the power lasted to its end.
                Assert.False(isSaved && wasCut);
                disk.Restore(kept);
                game.Restart(crash: true);
                var whole = new[] { game.SavePath, game.SavePath + ".bak" }
                    .Count(path => disk.Exists(path) && MergeStorage.IsSaveDocument(disk.ReadText(path)));
                Assert.True(whole >= 1, $"cut in operation {cut}, with the changes {kept} kept");

                // The backup is the save before the one in the file, never an older one.
                if (disk.ReadText(game.SavePath).Contains("new", StringComparison.Ordinal))
                    Assert.Contains("old", disk.ReadText(game.SavePath + ".bak").Replace("older", ""));
                Assert.Contains((One.Text, Two.Text), isSaved ? new[] { ("new", "new") } : [("old", "old"), ("new", "new")]);
                Assert.True(Saves.Lost is null or { IsFromBackup: true });
            }
        }
        // The lower bound shows that the disk really offered steps to cut and changes to lose; the
        // upper one keeps the number of restarts in check.
        Assert.InRange(cases, 8, 100);
    }

    [Fact]
    public void The_periodic_save_goes_on_after_a_failure()
    {
        _game.Log.Tolerate("Failed to write to");
        _files.Fails = (_, _) => true;
        // The save due at ten seconds fails. The next is due at twenty, which the second run
        // passes at 21 s.
        _game.Run(11);
        Assert.Null(Saved);

        _files.Fails = (_, _) => false;
        _game.Run(10);
        Assert.NotNull(Saved);
    }

    /// <summary>
    /// None of these is a whole save document: empty, the wrong kind of value, cut short, a List of
    /// the wrong type, or followed by junk.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("""{"List":[{"id":"first","ty""")]
    [InlineData("""{"List":7,"Version":1}""")]
    [InlineData("""{"List":[],"Version":1}junk""")]
    public void A_damaged_file_is_set_aside_for_the_backup_which_it_never_replaces(string damaged)
    {
        SaveWith("backup");
        SaveWith("lost");

        _game.RestartOn(damaged);
        // This save finds the damaged file still in place and must not rotate it into the backup,
        // which is the only good state left.
        Saves.Save();

        Assert.Contains("is damaged", Assert.Single(_game.Log.TakeErrors()));
        Assert.Equal("backup", One.Text);
        Assert.Equal([damaged], DamagedCopies);
        Assert.Contains("backup", Disk[_game.SavePath + ".bak"]);
    }

    [Fact]
    public void Without_a_sound_backup_a_new_game_starts_and_both_files_are_kept()
    {
        Disk[_game.SavePath + ".bak"] = "bad backup";

        _game.RestartOn("bad file");

        Assert.Equal(2, _game.Log.TakeErrors().Count);
        Assert.False(One.IsFinished);
        // Sorted, because the order of the copies on the disk is not part of the rule.
        Assert.Equal(["bad backup", "bad file"], DamagedCopies.Order());
        // HasNoBackup is false because there was a backup, though a bad one, and CopyPath leads to
        // the copy of the main file.
        Assert.Equal((true, false, "bad file"), (Saves.Lost?.IsNewGame, Saves.Lost?.HasNoBackup, Disk[Saves.Lost!.CopyPath!]));
        Assert.True(Saves.Save());
    }

    [Fact]
    public void Without_the_file_the_backup_is_loaded_and_put_in_its_place_and_the_player_is_told()
    {
        SaveWith("backup");
        SaveWith("newer");
        Disk.Remove(_game.SavePath);

        _game.Restart(crash: true);

        Assert.Equal(("backup", true), (One.Text, One.IsFinished));
        // CopyPath is null because there was no damaged file to set aside.
        Assert.Equal((true, false, null), (Saves.Lost?.IsFromBackup, Saves.Lost?.IsNewGame, Saves.Lost?.CopyPath));
        SaveWith("played on");
        // The first save writes the new state; only the second moves it into the backup.
        SaveWith("played on");
        Assert.Contains("played on", Disk[_game.SavePath + ".bak"]);
        _game.Restart(crash: true);
        Assert.Null(Saves.Lost);
    }

    [Fact]
    public void A_folder_in_place_of_the_file_leaves_the_backup_played_and_untouched()
    {
        var folder = Directory.CreateTempSubdirectory("quillanor-save-").FullName;
        try
        {
            using var game = new ServiceRig(
                () => [new Second(), new First(), new GameStateManager { persistTypes = ["first", "second"] }],
                new HarnessOptions { DataFolder = folder });
            var backup = FileOf(Record("first", "backup"));
            File.WriteAllText(game.SavePath + ".bak", backup);
            // A folder at the save path exists but cannot be read or replaced as a file, which is
            // why this test uses a real disk.
            Directory.CreateDirectory(game.SavePath);

            game.Restart(crash: true);

            Assert.Contains("Cannot open", Assert.Single(game.Log.TakeErrors()));
            Assert.Equal(("backup", true), (One.Text, Saves.Lost?.IsFromBackup));
            Assert.False(Saves.Save());
            Assert.Equal(backup, File.ReadAllText(game.SavePath + ".bak"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Without_the_file_a_damaged_backup_is_kept_before_a_new_game_begins()
    {
        Disk[_game.SavePath + ".bak"] = "bad backup";

        _game.Restart(crash: true);

        Assert.Contains("is damaged", Assert.Single(_game.Log.TakeErrors()));
        Assert.Equal(["bad backup"], DamagedCopies);
        // With no main file to copy, CopyPath leads to the copy of the backup.
        Assert.Equal((true, "bad backup"), (Saves.Lost?.IsNewGame, Disk[Saves.Lost!.CopyPath!]));
    }

    /// <summary>What the game never writes means that records were lost, though nothing in the file is unreadable.</summary>
    public static TheoryData<string, string, string[]> FilesThatLostRecords => new()
    {
        { "no members", "{}", [] },
        { "no list", """{"List":null,"Version":1}""", [] },
        { "an empty list", """{"List":[],"Version":1}""", [] },
        { "a null in place of a record", FileOf("null", Record("second", "sound")), ["first"] },
        { "a damaged type", FileOf("""{"id":"first","type":"f\u0000rst","data":"{}"}""", Record("second", "sound")), ["first"] },
        { "no type", FileOf("""{"id":"first","data":"{}"}""", Record("second", "sound")), ["first"] },
        { "a damaged id and type", FileOf("""{"id":"\u0000","type":"\u0000","data":"{}"}""", Record("second", "sound")), ["first"] },
    };

    [Theory]
    [MemberData(nameof(FilesThatLostRecords))]
    public void Records_that_a_file_has_lost_are_told_and_the_file_is_kept(string damage, string file, string[] lost)
    {
        _game.RestartOn(file);

        Assert.Equal([file], DamagedCopies);
        // An empty lost array stands for a file without any usable record, which counts as a new
        // game. Otherwise the missing component is named, even where id and type are both
        // unreadable, because "first" is expected and has no record.
        Assert.Equal(lost is [], Saves.Lost?.IsNewGame);
        Assert.Equal(true, Saves.Lost?.HasNoBackup);
        Assert.Equal(lost, Saves.Lost?.Records);
        Assert.True(One.IsFinished && Two.IsFinished, damage);
        Assert.Equal(lost is [] ? "" : "sound", Two.Text);
    }

    [Fact]
    public void A_zeroed_type_and_id_are_logged_short_and_printable()
    {
        // Each escape takes six characters, so id and type are 39,000 characters each in the file
        // and 6,500 zero characters once read. The log must escape and shorten them.
        var zeroes = string.Concat(Enumerable.Repeat("\\u0000", 6500));
        _game.RestartOn(FileOf($$"""{"id":"{{zeroes}}","type":"{{zeroes}}","data":"{}"}""", Record("second", "sound")));

        Assert.Contains(_game.Log.Lines, line => line.StartsWith("Create \\u0000", StringComparison.Ordinal));
        Assert.DoesNotContain(_game.Log.Lines, line => line.Contains('\0') || line.Length > 2000);
    }

    [Fact]
    public void Whichever_file_operation_of_a_recovery_fails_neither_the_damaged_file_nor_the_backup_is_lost()
    {
        _game.Log.Tolerate("save file");
        _game.Log.Tolerate("Failed to write to");
        // Goes on while the last pass reached the operation it was to fail. If a recovery and its
        // save take five operations, pass 6 fails none, and 5 >= 6 ends the loop.
        for (var (failing, operations) = (1, 1); operations >= failing - 1; failing++)
        {
            Disk.Clear();
            Disk[_game.SavePath] = "damaged";
            Disk[_game.SavePath + ".bak"] = FileOf(Record("first", "backup"));
            operations = 0;
            // A for variable is shared by all passes, so the lambda gets a copy of its own.
            var thisOne = failing;
            _files.Fails = (_, _) => ++operations == thisOne;
            _game.Restart(crash: true);
            // Its operations are counted as well, so failures in the first save after a recovery
            // are covered too.
            Saves.Save();

            _files.Fails = (_, _) => false;
            _game.Restart(crash: true);

            Assert.Equal("backup", One.Text);
            Assert.Contains("damaged", DamagedCopies);
        }
    }

    [Theory]
    [InlineData("""{"id":"retired","type":"retired","data":"{}"}""")]
    [InlineData("""{"id":"flipped","type":"first","data":"{}"}""")]
    [InlineData("""{"id":"first","type":"first","data":"{cut"}""")]
    [InlineData("""{"id":"first","type":"first","data":"{\"text\":\"throw\"}"}""")]
    [InlineData("""{"id":"first","type":"first","data":"{\"text\":\"altered\"}"}""")]
    [InlineData("null")]
    public void A_bad_record_costs_only_itself_and_the_file_is_copied_first(string record)
    {
        var file = FileOf(record, Record("second", "sound"));

        _game.RestartOn(file);

        Assert.Equal("sound", Two.Text);
        Assert.True(One.IsFinished && Two.IsFinished);
        Assert.True(Saves.Save());
        // Exactly one copy, equal to the file as it was found, although a save has since replaced
        // that file.
        Assert.Equal([file], DamagedCopies);
    }

    public static TheoryData<string, string> RecordsThatTheBackupReplaces => new()
    {
        { "missing", FileOf(Record("second", "sound")) },
        { "empty", FileOf("""{"id":"first","type":"first","data":""}""", Record("second", "sound")) },
        { "cut short", FileOf("""{"id":"first","type":"first","data":"{\"text\":\"ne"}""", Record("second", "sound")) },
        { "rejected by its component", FileOf(Record("first", "reject"), Record("second", "sound")) },
        { "failing its component", FileOf(Record("first", "throw"), Record("second", "sound")) },
        { "with bytes that were no text", FileOf(Record("first", "n\uFFFDw"), Record("second", "sound")) },
    };

    [Theory]
    [MemberData(nameof(RecordsThatTheBackupReplaces))]
    public void A_record_that_the_file_lacks_comes_from_the_backup_which_the_damaged_file_never_replaces(
        string damage, string file)
    {
        // The second record differs between the files, so "sound" shows that the backup supplies
        // just the record that is bad and not its whole state.
        var backup = FileOf(Record("first", "backup"), Record("second", "older"));
        Disk[_game.SavePath + ".bak"] = backup;

        _game.RestartOn(file);

        Assert.Equal(("backup", "sound"), (One.Text, Two.Text));
        Assert.True(One.IsFinished && Two.IsFinished, damage);
        Assert.Null(Saves.Lost);
        Assert.Equal([file], DamagedCopies);
        Assert.True(Saves.Save());
        // The first save replaces the damaged file without rotating it. The second rotates the
        // repaired one, and only then does the backup change.
        Assert.Equal(backup, Disk[_game.SavePath + ".bak"]);
        Assert.True(Saves.Save());
        Assert.Contains("sound", Disk[_game.SavePath + ".bak"]);
    }

    /// <summary>
    /// A null means that the file has no record for "first", and left is the text it ends up with.
    /// In the third case Note takes "reject" from the file and then reports it; the backup's "{cut"
    /// cannot be parsed, so "reject" stays.
    /// </summary>
    [Theory]
    [InlineData("{cut", "{cut", "")]
    [InlineData("{cut", null, "")]
    [InlineData("reject", "{cut", "reject")]
    [InlineData(null, "throw", "throw")]
    [InlineData("", "throw", "throw")]
    [InlineData("flipped", null, "")]
    public void What_no_copy_holds_is_told_with_the_place_of_the_copy(string? newer, string? older, string left)
    {
        Disk[_game.SavePath + ".bak"] = FileOf([.. new[] { RecordOf(older), Record("second", "older") }.OfType<string>()]);

        _game.RestartOn(FileOf([.. new[] { RecordOf(newer), Record("second", "sound") }.OfType<string>()]));

        Assert.Equal((left, "sound"), (One.Text, Two.Text));
        Assert.Equal(["first"], Saves.Lost?.Records);
        // Single also demands that one copy was made, even where the backup holds a bad record
        // too.
        Assert.Equal(Disk.Keys.Single(path => path.Contains(".damaged-")), Saves.Lost?.CopyPath);

        static string? RecordOf(string? text) => text switch
        {
            null => null,
            "" => """{"id":"first","type":"first","data":""}""",
            "{cut" => """{"id":"first","type":"first","data":"{cut"}""",
            "flipped" => """{"id":"flipped","type":"first","data":"{\"text\":\"flipped\"}"}""",
            _ => Record("first", text),
        };
    }

    [Fact]
    public void A_record_that_neither_file_holds_is_new_and_nothing_is_said()
    {
        // Neither file mentions "first", so nothing shows that it was ever saved. Were it in the
        // backup, its absence from the file would count as damage.
        Disk[_game.SavePath + ".bak"] = FileOf(Record("second", "older"));

        _game.RestartOn(FileOf(Record("second", "sound")));

        Assert.Equal(("", "sound"), (One.Text, Two.Text));
        Assert.Null(Saves.Lost);
        Assert.Empty(DamagedCopies);
    }

    [Fact]
    public void A_record_read_outside_the_load_leaves_the_save_file_and_its_backup_alone()
    {
        SaveWith("before");

        ((Persist.ISerializable)One).Deserialize("first", "", "{cut");
        Two.Deserialize(new SavedRecord("second", """{"text":"reject"}"""));
        SaveWith("after");

        Assert.Empty(DamagedCopies);
        Assert.Contains("before", Disk[_game.SavePath + ".bak"]);
        Assert.Null(Saves.Lost);
    }

    [Fact]
    public void A_file_with_a_bad_record_is_not_overwritten_until_its_copy_is_made()
    {
        var file = FileOf("null");
        _game.Log.Tolerate("Cannot keep a copy");
        // Only the copy fails. Save must refuse to write meanwhile, since it would destroy the one
        // text that still holds the bad record.
        _files.Fails = (_, path) => path.Contains(".damaged-");
        _game.RestartOn(file);

        Assert.False(Saves.Save());
        Assert.Equal(file, Saved);

        _files.Fails = (_, _) => false;
        Assert.True(Saves.Save());
        Assert.Contains(file, DamagedCopies);
    }

    [Fact]
    public void A_file_that_cannot_be_opened_is_left_alone()
    {
        SaveWith("precious");
        // Only reading fails, so the file may be perfectly sound. Neither the periodic save within
        // 11 s nor the quit may write the empty new state over it.
        _files.Fails = (operation, _) => operation == nameof(IFileSystem.ReadText);
        _game.Restart(crash: true);
        Assert.Contains("Cannot open", Assert.Single(_game.Log.TakeErrors()));

        _files.Fails = (_, _) => false;
        _game.Run(11);
        _game.Restart();

        Assert.Equal("precious", One.Text);
        Assert.Empty(DamagedCopies);
    }

    [Fact]
    public void A_save_asked_for_in_the_middle_of_the_load_waits_for_its_end()
    {
        // Reading "save now" makes First call Save before Second has its text. Written at once,
        // the file would lose "read later".
        var file = FileOf(Record("first", "save now"), Record("second", "read later"));

        _game.RestartOn(file);

        Assert.Equal(file, Disk[_game.SavePath + ".bak"]);
        Assert.Contains("read later", Saved);
    }

    /// <summary>
    /// Both id and type are renamed, as a record with just one of them right counts as damaged.
    /// </summary>
    private static void Migrate(Persist persist) => persist.RegisterMigration(1, (_, document) =>
        document.list.FindAll(record => record.type == "old").ForEach(record => record.id = record.type = "first"));

    /// <summary>
    /// The text goes in unescaped inside two levels of JSON, so it must hold no quotes or
    /// backslashes.
    /// </summary>
    private static string Record(string id, string text) =>
        $$"""{"id":"{{id}}","type":"{{id}}","data":"{\"text\":\"{{text}}\"}"}""";

    /// <summary>
    /// Records are joined unchecked, which lets tests pass null or broken ones.
    /// </summary>
    private static string FileOf(params string[] records) => $$"""{"List":[{{string.Join(',', records)}}],"Version":1}""";

    private static void SaveWith(string text)
    {
        One.Text = Two.Text = text;
        Assert.True(Saves.Save());
    }

    private abstract class Note : ServiceBehaviour, IPersisted
    {
        public string Text { get; set; } = "";
        public bool IsFinished { get; private set; }

        public string Serialize() => Json.Plain.Write(new Data { text = Text });

        public void Deserialize(SavedRecord record)
        {
            // Set before the checks below, so a text that is refused or throws still shows in
            // Text. Missing data or a null text keeps the old value.
            Text = record.Read<Data>(Json.Plain)?.text ?? Text;
            if (Text == "throw")
                throw new InvalidOperationException();
            if (Text == "reject")
                record.ReportUnreadable();
            if (Text == "altered")
                record.ReportAltered();
            if (Text == "save now")
                Saves.Save();
        }

        public void FinishDeserialization() => IsFinished = true;

        private sealed class Data
        {
            public string? text;
        }
    }

    [SerializableObject("first")]
    private sealed class First : Note;

    [SerializableObject("second")]
    private sealed class Second : Note;
}
