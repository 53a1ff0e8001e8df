namespace Quillanor.Framework;

/// <summary>
/// Loads every persisted component on its first frame, and saves them all every ten seconds, on pause and on quit.
/// Whatever builds defaults or listens to the load must start before it; components that come later are not saved.
/// </summary>
public sealed partial class GameStateManager : ServiceBehaviour
{
    public const string LoadFinishedMessage = "GameStateManager: Loading finished!";

    private const float SecondsBetweenSaves = 10;
    private const string Prefix = "";

    public readonly Signal<SaveTrouble> onTroubleChange = new();

    /// <summary>The types of the records, in the order in which they are written and their loading is finished.</summary>
    public IReadOnlyList<string> persistTypes = [];

    /// <summary>Registers the migrations that bring an older save up to date.</summary>
    public Action<Persist>? setupMigrations;

    private readonly PersistObjectAccess<SceneObject> _objectAccess = new();
    private List<Persist.ISerializable> _gameStateComponents = [];
    private Persist _persist = null!;
    private SaveFile? _file;
    private Task<Exception?>? _writing;
    private bool _wasAskedToSaveEarly;

    /// <summary>While false nothing is saved, so that a file put in place from outside survives until the next start.</summary>
    public static bool DoSave
    {
        get => Runtime.Shared<Permission>().MaySave;
        set => Runtime.Shared<Permission>().MaySave = value;
    }

    /// <summary>The load is over, or there was nothing to load.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>What the load could bring back from no copy of the save, for the player to be told; none when nothing.</summary>
    public LostProgress? Lost { get; private set; }

    /// <summary>Why the player's progress is not reaching the disk, if it is not.</summary>
    public SaveTrouble Trouble
    {
        get;
        private set
        {
            if (field != value)
                onTroubleChange.Raise(field = value);
        }
    }

    /// <summary>
    /// Writes the whole state and waits for the disk, for whoever must know. A failure leaves the old file and becomes
    /// the <see cref="Trouble"/>.
    /// </summary>
    /// <returns>Whether the state is on the disk now. A save asked for during the load is made after it.</returns>
    public bool Save()
    {
        if (!StartWriting())
            return false;
        Runtime.Shared<SaveWriter>().Finish();
        return TakeOutcome();
    }

    /// <summary>Takes the state as it is now and has it written while the game goes on; the outcome comes later.</summary>
    public void SaveInBackground() => StartWriting();

    /// <summary>The saved state is the components' own, so there is nothing here for a tester to reset.</summary>
    public void Reset()
    {
    }

    public bool CanLoad() => _file?.Storage is { } storage && _persist.CanLoad(storage, Prefix);

    public Persist.ISerializable? FindExisting(Persist.DataObject obj) =>
        _gameStateComponents.Find(each => each.GetPersistId() == obj.id && each.GetPersistType() == obj.type);

    public Persist.DataObject GetEmptyDataObject() => new();

    /// <summary>Keeps a copy of the save file as it was loaded, because some record in it could not be read.</summary>
    public void KeepDamagedFile() => _file?.KeepCopy();

    protected override void OnCreate() => _persist = Owner.GetOrAdd<Persist>();

    protected override void OnStart()
    {
        _gameStateComponents = Scene.FindAll<Persist.ISerializable>();
        _file = new SaveFile(GetSaveFilePath());
        Trouble = _file.IsOutOfReach ? SaveTrouble.CannotOpen : SaveTrouble.None;
        RegisterTypes();
        setupMigrations?.Invoke(_persist);
        if (CanLoad() && (_file.IsFromBackup || HasSaveFile()))
            Load(_file.Storage!);
        else if (_file.HasStartedAnew)
            Lost = new LostProgress([], _file.CopyPath, IsNewGame: true) { HasNoBackup = !HasBackup() };

        IsLoaded = true;

        // What the player is told about must not be found again at the next start, should this run end before a save.
        if (_wasAskedToSaveEarly || Lost != null)
            Save();
        CallEvery(SecondsBetweenSaves, SaveInBackground, firstAfter: SecondsBetweenSaves);
    }

    protected override void OnStep() => TakeOutcome();

    protected override void OnPause(bool isPaused)
    {
        if (isPaused)
            SaveInBackground();
    }

    /// <summary>The process ends after this, so no write may still be under way.</summary>
    protected override void OnQuit()
    {
        Save();
        Runtime.Shared<SaveWriter>().Finish();
    }

    private static bool HasBackup() => Application.Files.Exists(SaveFile.BackupOf(GetSaveFilePath()));

    private static bool HasSaveFile()
    {
        var path = GetSaveFilePath();
        var exists = Application.Files.Exists(path);
        if (!exists)
            Log.Warning($"Failed to read from {path} with exception {nameof(FileNotFoundException)}: a new game starts.");
        return exists;
    }

    /// <summary>Gives every record to the writer, on the game's thread, so that the records belong to one moment.</summary>
    /// <returns>Whether a write is under way.</returns>
    private bool StartWriting()
    {
        // Half a load must never replace a whole file.
        _wasAskedToSaveEarly |= !IsLoaded;
        if (!DoSave || !IsLoaded || _file is not { IsOutOfReach: false, Storage: { } storage })
            return false;
        try
        {
            if (!_file.PrepareToOverwrite())
            {
                Trouble = SaveTrouble.CannotWrite;
                return false;
            }
            _persist.Save(storage, _objectAccess, Prefix);
            _writing = storage.LastWrite;
        }
        catch (Exception error)
        {
            Log.Error($"Failed to write to {GetSaveFilePath()} with exception {error}");
            Trouble = SaveTrouble.CannotWrite;
            return false;
        }
        if (_writing.IsCompleted)
            TakeOutcome();
        return true;
    }

    /// <summary>Learns how the latest write has ended, once it has.</summary>
    /// <returns>Whether it has put the state on the disk.</returns>
    private bool TakeOutcome()
    {
        if (_writing is not { IsCompleted: true } write)
            return Trouble == SaveTrouble.None && _writing == null;
        _writing = null;
        if (write.Result is { } error)
        {
            Log.Error($"Failed to write to {GetSaveFilePath()} with exception {error}");
            Trouble = SaveTrouble.CannotWrite;
            return false;
        }

        // The file on the disk is sound now, and may become the backup at the next save.
        _file!.Storage!.ReplacesBackup = true;
        Trouble = SaveTrouble.None;
        return true;
    }

    private void RegisterTypes()
    {
        var byType = _gameStateComponents.ToLookup(each => each.GetPersistType());
        foreach (var unlisted in byType.Select(group => group.Key).Except(persistTypes))
            Log.Error($"The record \"{unlisted}\" is not among the persist types, so it is neither loaded nor saved.");

        foreach (var type in persistTypes)
            _objectAccess.RegisterObjectType(type, visit => byType[type].ToList().ForEach(visit), FindOwner, wipe: null);
    }

    /// <summary>The store asks only for a record that has no component to go to, and so is about to be lost.</summary>
    private SceneObject? FindOwner(string id, string config, string data)
    {
        KeepDamagedFile();
        return (_gameStateComponents.Find(each => each.GetPersistId() == id) as Component)?.Owner;
    }

    private void Load(MergeStorage storage)
    {
        var failed = _persist.Load(storage, _objectAccess, Prefix, backup: _file!.OpenBackup);
        if (failed.Count > 0 || storage.HasLostItsRecords)
            KeepDamagedFile();
        var lost = failed.Where(failure => !IsRestored(failure)).Select(failure => failure.LostType).OfType<string>().Distinct().ToList();
        if (lost.Count > 0)
        {
            var isAllLost = _gameStateComponents.Select(each => each.GetPersistType()).Distinct().All(lost.Contains);
            Lost = new LostProgress(isAllLost ? [] : lost, _file.CopyPath, IsNewGame: isAllLost) { HasNoBackup = !HasBackup() };
        }
        else if (_file.IsFromBackup)
            Lost = new LostProgress([], _file.CopyPath, IsNewGame: false) { IsFromBackup = true };
        Log.Info(LoadFinishedMessage);
    }

    /// <summary>Whether every value of the record that no copy held was given back by the other records.</summary>
    private bool IsRestored(Persist.LoadFailure failure) =>
        failure is { LostType: { } type, LostPaths: { Count: > 0 } paths }
        && _gameStateComponents.Where(each => each.GetPersistType() == type).ToList() is [IRestoresPassedOver owner]
        && paths.All(owner.HasRestored);

    private sealed class Permission
    {
        public bool MaySave = true;
    }
}

/// <summary>What a load could bring back from no copy of the save, or that it came from the backup alone.</summary>
/// <param name="Records">The types of the records that start anew, whole or in part.</param>
/// <param name="CopyPath">Where the damaged file is kept, if there was one.</param>
/// <param name="IsNewGame">Nothing could be read, and the whole game starts anew.</param>
public sealed record LostProgress(IReadOnlyList<string> Records, string? CopyPath, bool IsNewGame)
{
    /// <summary>The file was missing or damaged, and all of it came from the backup, which may lack the last moments.</summary>
    public bool IsFromBackup { get; init; }

    /// <summary>There was no backup to read, so only the file could have given what is lost.</summary>
    public bool HasNoBackup { get; init; }
}
