using Newtonsoft.Json.Linq;
using Quillanor.App;

namespace Quillanor.Tools;

/// <summary>Proves that the game can be played on damaged copies of one save, and loses no more than it must.</summary>
public sealed class DamageTrial
{
    private const string ReportOfDamage = " is damaged: ";

    /// <summary>What the load rightly brings into line with a record: the story goes on, and an event begins or ends.</summary>
    private static readonly Dictionary<string, string[]> Followers = new()
    {
        ["questchapterstates"] = ["questmanagerstates"],
        ["queststates"] = ["questmanagerstates", "weekly_event_manager"],
        ["player"] = ["weekly_event_manager"],
        ["weekly_event_manager"] = ["currency_state", "merge_game_state", "Inventory", "Resources"],
    };

    private readonly string _save;
    private readonly DateTimeOffset _nextMorning;
    private readonly Dictionary<string, string> _soundRecords;
    private readonly Dictionary<string, string?> _soundState;
    private Dictionary<string, string?> _loadedState = [];

    public DamageTrial(string save)
    {
        _save = save;
        _soundRecords = RecordsIn(save);
        _nextMorning = DateTime.FromBinary((long)JObject.Parse(_soundRecords["session"])["lastActive"]!).AddHours(8);
        var game = Load(save, hasBackup: false);
        _soundState = _loadedState;
        game.Runtime.Abort();
    }

    /// <summary>One seed in ten takes whole records or the file, the others spoil what is there.</summary>
    public Damage DamageOf(int seed) =>
        seed % 10 == 9 ? LostRecords.Inflict(_save, new Random(seed)) : Damage.Inflict(_save, new Random(seed));

    /// <summary>Throws when the game fails the trial.</summary>
    public void Run(Damage damage, bool hasBackup)
    {
        var game = Load(damage.IsFileMissing ? null : damage.Text, hasBackup, damage.Backup);
        try
        {
            CheckSurvivors(game, damage, hasBackup);
            CheckCopy(game, damage);
            CheckTold(game, damage, hasBackup);
            Play(game);
        }
        finally
        {
            game.Runtime.Abort();
        }
    }

    private static Dictionary<string, string> RecordsIn(string save)
    {
        Dictionary<string, string> records = [];
        if (!Json.Plain.TryRead<MergeStorage.DataRoot>(save, out var root))
            return records;
        foreach (var entry in root.List ?? [])
        {
            if (entry is { id: { } id, data: { } data } && entry.type == id)
                records[id] = data;
        }
        return records;
    }

    private static Dictionary<string, string?> State() =>
        Scene.FindAll<Persist.ISerializable>().ToDictionary(owner => owner.GetPersistId(), string? (owner) => owner.Serialize());

    private static void CheckCopy(TestGame game, Damage damage)
    {
        var wasNoticed = game.Log.Lines.Any(line => line.StartsWith("Passed over", StringComparison.Ordinal)
            || line.StartsWith("Took the record", StringComparison.Ordinal) || line.Contains(ReportOfDamage));
        var isKept = ((MemoryFileSystem)game.Files).Texts
            .Any(file => file.Key.Contains(".damaged-") && file.Value == damage.Text);
        if ((damage.IsUnreadable || wasNoticed) && !isKept)
            throw new InvalidOperationException("The damaged file was not kept.");
    }

    /// <summary>A record that no sound copy holds and that starts anew must be told, whole or as the whole game.</summary>
    private void CheckTold(TestGame game, Damage damage, bool hasBackup)
    {
        if (hasBackup && damage.Backup == null)
            return;
        var lost = game.Service<GameStateManager>().Lost;
        if (damage.Destroyed.FirstOrDefault(id => !HasSurvived(id) && lost is not { IsNewGame: true } && lost?.Records.Contains(id) != true) is { } untold)
            throw new InvalidOperationException($"The record {untold} started anew, and the player was not told.");
    }

    /// <summary>From the map to the board, a merge, a look into the shop and a save.</summary>
    private static void Play(TestGame game)
    {
        var play = new Playthrough(game);
        play.RunUntil(() => play.FirstMerge != null);
        game.OpenShop();
        if (!game.Service<GameStateManager>().Save())
            throw new InvalidOperationException("The game cannot be saved.");
    }

    /// <param name="save">None for a missing file.</param>
    /// <param name="backup">A damaged backup; by default the sound save.</param>
    private TestGame Load(string? save, bool hasBackup, string? backup = null)
    {
        _loadedState = [];
        var game = new TestGame(new HarnessOptions { WithTutorial = true }, each =>
        {
            if (each.Played > TimeSpan.Zero)
                return;
            each.Clock.Now = _nextMorning;
            each.Log.Tolerate(ReportOfDamage);
            each.Log.OnLine = line => _loadedState = line == GameStateManager.LoadFinishedMessage ? State() : _loadedState;
            Preferences.SetInt(LegalManager.TermsOfServiceKey, 1);
            Preferences.SetInt(LegalManager.PrivacyKey, 1);
            if (save != null)
                each.Files.WriteText(GameStateManager.GetSaveFilePath(), save);
            if (hasBackup)
                each.Files.WriteText($"{GameStateManager.GetSaveFilePath()}.bak", backup ?? _save);
        });
        game.RunUntil(() => Scene.Find<GameStateManager>() is { IsLoaded: true });
        return game;
    }

    /// <summary>
    /// A record that was spared must load just as it does from the sound file. With the backup, which is that file, so
    /// must one that is missing or empty, or that the load passed over in whole or in part: the reset of a record or of
    /// one of its values is a loss that a copy could prevent.
    /// </summary>
    private void CheckSurvivors(TestGame game, Damage damage, bool hasBackup)
    {
        var fallsBack = hasBackup && (damage.IsFileMissing || !Json.Plain.TryRead<MergeStorage.DataRoot>(damage.Text, out _));
        var records = fallsBack ? _soundRecords : RecordsIn(damage.Text);
        var spared = _soundRecords.Keys.Where(id => records.GetValueOrDefault(id) == _soundRecords[id]).ToList();
        var restorable = _soundRecords.Keys
            .Where(id => hasBackup && !spared.Contains(id) && (IsUnreadable(id, records) || WasPassedOver(game, id)))
            .Where(id => damage.Backup == null || !damage.Destroyed.Contains(id))
            .ToList();
        var kept = spared.Concat(restorable).ToList();
        var followers = Followers.Where(each => !kept.Contains(each.Key)).SelectMany(each => each.Value);
        if (kept.Except(followers).FirstOrDefault(id => !HasSurvived(id)) is { } lost)
        {
            throw new InvalidOperationException(spared.Contains(lost)
                ? $"The undamaged record {lost} has changed."
                : $"The record {lost} was reset, though the backup holds it.");
        }
    }

    /// <summary>Missing, empty or no longer JSON, where the sound record is JSON.</summary>
    private bool IsUnreadable(string id, Dictionary<string, string> records) =>
        string.IsNullOrEmpty(records.GetValueOrDefault(id))
        || (Damage.Parse(records[id]) == null && Damage.Parse(_soundRecords[id]) != null);

    /// <summary>Whether the load passed over the record, or some of its values, which the backup's copy then gives.</summary>
    private static bool WasPassedOver(TestGame game, string id) =>
        game.Log.Lines.Any(line => line.StartsWith($"Passed over record {id}:", StringComparison.Ordinal)
            || line.StartsWith($"Passed over what could not be read in {id}:", StringComparison.Ordinal));

    private bool HasSurvived(string id) =>
        _loadedState.TryGetValue(id, out var loaded) && (loaded == _soundState[id] || loaded == _soundRecords[id]);
}
