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
    private bool _wasAskedToSaveEarly;

    /// <summary>While false nothing is saved, so that a file put in place from outside survives until the next start.</summary>
    public static bool DoSave
    {
        get => Runtime.Shared<Permission>().MaySave;
        set => Runtime.Shared<Permission>().MaySave = value;
    }

    /// <summary>The load is over, or there was nothing to load.</summary>
    public bool IsLoaded { get; private set; }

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

    /// <summary>Writes the whole state. A failure leaves the old file and becomes the <see cref="Trouble"/>.</summary>
    /// <returns>Whether the state is on the disk now. A save asked for during the load is made after it.</returns>
    public bool Save()
    {
        // Half a load must never replace a whole file.
        _wasAskedToSaveEarly |= !IsLoaded;
        if (!DoSave || !IsLoaded || _file is not { IsOutOfReach: false, Storage: { } storage })
            return false;

        var isSaved = _file.PrepareToOverwrite() && TryWrite(storage);
        Trouble = isSaved ? SaveTrouble.None : SaveTrouble.CannotWrite;
        return isSaved;
    }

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
        if (CanLoad() && HasSaveFile())
            Load(_file.Storage!);

        IsLoaded = true;
        if (_wasAskedToSaveEarly)
            Save();
        CallEvery(SecondsBetweenSaves, () => Save(), firstAfter: SecondsBetweenSaves);
    }

    protected override void OnPause(bool isPaused)
    {
        if (isPaused)
            Save();
    }

    protected override void OnQuit() => Save();

    private static bool HasSaveFile()
    {
        var path = GetSaveFilePath();
        var exists = Application.Files.Exists(path);
        if (!exists)
            Log.Warning($"Failed to read from {path} with exception {nameof(FileNotFoundException)}: a new game starts.");
        return exists;
    }

    private bool TryWrite(MergeStorage storage)
    {
        try
        {
            _persist.Save(storage, _objectAccess, Prefix);
            return true;
        }
        catch (Exception error)
        {
            Log.Error($"Failed to write to {GetSaveFilePath()} with exception {error}");
            return false;
        }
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
        var failed = _persist.Load(storage, _objectAccess, Prefix);
        if (failed.Count > 0 || storage.HasLostItsRecords)
            KeepDamagedFile();
        Log.Info(LoadFinishedMessage);
    }

    private sealed class Permission
    {
        public bool MaySave = true;
    }
}
