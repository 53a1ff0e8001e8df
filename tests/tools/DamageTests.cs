/*
 * Spoils saved games in known ways and checks what the game makes of them. The saves come from
 * short test games, are each made once on first use and are shared as plain text, so a test always
 * spoils its own copy. Many tests wrap the spoiled text in a Damage, which also says whether
 * something is lost, and hand it to a DamageTrial made from the sound save, with or without a
 * backup. Others load the spoiled save themselves and look at the state or the story that comes
 * out.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Quillanor.Tests.Tools;

public sealed class DamageTests
{
    private static readonly Lazy<string> Save = new(() =>
    {
        using var game = TestGame.OnMap().SkipPast("mend_gate");
        Assert.True(game.Service<GameStateManager>().Save());
        return game.Files.ReadText(GameStateManager.GetSaveFilePath());
    });

    private static readonly Lazy<string> ChapterTwo = new(() =>
    {
        using var game = TestGame.OnMap().SkipPast("plant_lilies");
        Assert.True(game.Service<GameStateManager>().Save());
        return game.Files.ReadText(GameStateManager.GetSaveFilePath());
    });

    /// <summary>
    /// Signed 32-bit seconds since 1970 run out on 19 January 2038, so times in this save no longer
    /// fit in them.
    /// </summary>
    private static readonly Lazy<string> After2038 = new(() => SaveAt(new DateTimeOffset(2038, 2, 1, 9, 0, 0, TimeSpan.Zero)));

    /// <summary>
    /// The last moment that the type can hold: adding any time to it would overflow.
    /// </summary>
    private static readonly Lazy<string> AtCalendarEnd = new(() => SaveAt(DateTimeOffset.MaxValue));

    /// <summary>Damage that once cost whole records, although a readable copy held them or nothing was lost at all.</summary>
    public static TheoryData<string, bool> DamageThatCostsNothing => new()
    {
        { "merge_game_state cut short", true },
        { "questtaskstates missing", true },
        { "decorationjournal empty", true },
        { "TutorialManager with a character that was no text", true },
        { "Version missing", false },
        { "Version 0", false },
        { "Version 7", false },
        { "Version -3", false },
    };

    [Theory]
    [MemberData(nameof(DamageThatCostsNothing))]
    public void A_save_from_the_second_chapter_comes_back_with_all_that_a_readable_copy_holds(string damage, bool hasBackup)
    {
        var file = (JObject)Damage.Parse(ChapterTwo.Value)!;
        // The text is cut at its first space only: "merge_game_state cut short" gives the record
        // "merge_game_state" and the change "cut short". A new row must keep to this form, since
        // the text is both the instruction and the name of the damage.
        var (subject, change) = (damage[..damage.IndexOf(' ')], damage[(damage.IndexOf(' ') + 1)..]);
        if (subject == "Version")
        {
            file.Remove("Version");
            if (change != "missing")
                file["Version"] = int.Parse(change, CultureInfo.InvariantCulture);
        }
        else
        {
            var entry = file["List"]!.Single(each => (string?)each["id"] == subject);
            // A record's data is JSON kept as text inside the JSON of the file. It can therefore
            // be cut or emptied while the file around it still parses.
            var data = (string)entry["data"]!;
            if (change == "missing")
                entry.Remove();
            else
                entry["data"] = change switch
                {
                    "cut short" => data[..(data.Length / 2)],
                    "empty" => "",
                    _ => data.Replace("_finished", "_fin\uFFFDshed", StringComparison.Ordinal),
                };
        }

        // A wrong version harms no record, so these cases are run without a backup and count as no
        // loss. The others take a record away or spoil it, and are run with a backup.
        var isLost = subject != "Version";
        new DamageTrial(ChapterTwo.Value).Run(new Damage(damage, file.ToString(), isLost), hasBackup);
    }

    [Theory]
    [MemberData(nameof(KindsOfLoss))]
    public void What_takes_whole_records_or_the_file_is_restored_from_the_backup_or_told(int kind, bool hasBackup)
    {
        // The kind also seeds the random numbers, so a failing case does the same damage when it
        // is run again.
        var damage = LostRecords.Inflict(ChapterTwo.Value, new Random(kind), kind);

        new DamageTrial(ChapterTwo.Value).Run(damage, hasBackup);
    }

    /// <summary>
    /// Pairs each kind with and without a backup. The range follows LostRecords.Kinds, so a new
    /// kind is tested without a change here.
    /// </summary>
    public static TheoryData<int, bool> KindsOfLoss =>
        [.. Enumerable.Range(0, LostRecords.Kinds).SelectMany(kind => new[] { (kind, true), (kind, false) })];

    [Fact]
    public void The_game_can_be_played_on_a_sample_of_damaged_saves()
    {
        var trial = new DamageTrial(Save.Value);

        // Even seeds have a backup and odd ones have none, ten of each. Assert.All goes through
        // all seeds before it fails, and names those that broke.
        Assert.All(Enumerable.Range(0, 20), seed => trial.Run(trial.DamageOf(seed), hasBackup: seed % 2 == 0));
    }

    [Fact]
    public void Saves_written_at_far_clocks_bear_damage_too()
    {
        foreach (var save in (string[])[After2038.Value, AtCalendarEnd.Value])
        {
            var trial = new DamageTrial(save);
            Assert.All(Enumerable.Range(0, 8), seed => trial.Run(trial.DamageOf(seed), hasBackup: seed % 2 == 0));
        }
    }

    [Fact]
    public void A_save_that_a_32_bit_build_wrote_after_2038_comes_back_as_the_one_written_now()
    {
        var wrapped = Damage.InThirtyTwoBits(After2038.Value)!;
        // Makes sure that the times did wrap, or the comparison below would prove nothing. The
        // clock of this save is 2148627600 seconds after 1970; less 2^32, that is -2146339696.
        Assert.Contains("""\"lastAddedTimestamp\":-2""", wrapped, StringComparison.Ordinal);

        Assert.Equal(StateAfterLoading(After2038.Value), StateAfterLoading(wrapped));
    }

    // Each of these once broke the game, or cost an item without a copy being kept.
    [Theory]
    [InlineData("questtaskstates", "items[0]", "null", false)]
    [InlineData("characterPackages", "startTimePackage", "\"9999-12-31T23:59:59.9999999\"", false)]
    [InlineData("player", "firstLogin", "3155378975999999999", false)]
    [InlineData("merge_game_state", "boardData.Slots[0][0].Config", """{"$ResourceDefinitionId":"Gone"}""", true)]
    public void One_spoiled_value_does_not_stop_the_game(string record, string path, string value, bool mustBeKept)
    {
        var file = Damage.Parse(Save.Value)!;
        var entry = file["List"]!.Single(each => (string?)each["id"] == record);
        // The data is text within the file, so it is parsed on its own, changed at the path and
        // written back as text. A record or path that the save lacks makes the test fail here.
        var data = Damage.Parse((string)entry["data"]!)!;
        // JRaw writes the value out as it stands, so a row can put in null, a number, a quoted
        // text or a whole object.
        data.SelectToken(path)!.Replace(new Newtonsoft.Json.Linq.JRaw(value));
        entry["data"] = data.ToString();

        new DamageTrial(Save.Value).Run(new Damage(path, file.ToString(), mustBeKept), hasBackup: false);
    }

    private static string SaveAt(DateTimeOffset clock)
    {
        // The clock is set before the launch, so the whole game, with the booster and the cooldown
        // started below, runs at that time.
        using var game = TestGame.OnMap(beforeLaunch: each => each.Clock.Now = clock).SkipPast("mend_gate");
        game.Service<CurrencyManager>().AddSoftMaxTempBooster(new() { amount = new(CurrencyIds.Energy, 50), initialDuration = 3600 });
        PackageCooldown.Premium.Start();
        Assert.True(game.Service<GameStateManager>().Save());
        return game.Files.ReadText(GameStateManager.GetSaveFilePath());
    }

    /// <summary>
    /// Loads a save in a new game and returns its currencies and scheduled tasks as text, so that
    /// two saves can be compared by their effect and not by their wording.
    /// </summary>
    private static (string, string) StateAfterLoading(string save)
    {
        var session = Json.Plain.Read<MergeStorage.DataRoot>(save)!.List!.Single(entry => entry!.id == "session")!.data!;
        // The new game starts at the moment when the saved one was last active. With no time gone
        // by between them, nothing can refill or run out and blur the comparison.
        var clock = DateTime.FromBinary((long)JObject.Parse(session)["lastActive"]!);
        using var game = TestGame.LoggedIn(beforeLaunch: each =>
        {
            each.Clock.Now = clock;
            each.Files.WriteText(GameStateManager.GetSaveFilePath(), save);
        });
        return (game.Service<CurrencyManager>().Serialize(), game.Service<ScheduledTaskManager>().Serialize());
    }

    [Theory]
    [InlineData("questchapterstates")]
    [InlineData("queststates")]
    public void The_story_stays_in_its_chapter_when_one_of_its_records_is_lost(string record)
    {
        using var game = TestGame.OnMap().SkipPast("open_pond");
        game.Service<GameStateManager>().Save();
        var path = GameStateManager.GetSaveFilePath();
        // Renames the record, so that it is not found under its id while its data stays in the
        // file. The same name inside a record's data is followed by an escaped quote and so does
        // not match.
        game.Files.WriteText(path, game.Files.ReadText(path).Replace($"\"{record}\"", "\"lost\""));

        game.Reopen(crash: true);
        game.SkipStory();

        Assert.Equal("chapter_2", game.Quests.GetCurrentChapter()?.chapterId);
        Assert.NotEmpty(game.Service<QuestTaskManager>().GetActiveTasks());
    }
}
