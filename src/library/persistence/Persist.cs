namespace Yorl;

/// <summary>
/// Saves all persisted objects as one list of records and restores them, upgrading an older list on the way. The prefix
/// that every operation takes is put before the storage's keys, so that several documents can share one storage.
/// </summary>
public sealed partial class Persist : Component
{
    private const string StateKey = "state";
    private const string VersionKey = "version";

    private readonly List<MigrationFunction> _migrations = [];

    /// <summary>The version that is saved: the number of migrations.</summary>
    public int MaxVersion => _migrations.Count;

    public static Dictionary<TKey, TVal> DictZip<TKey, TVal>(IReadOnlyList<TKey>? keys, IReadOnlyList<TVal>? vals)
        where TKey : notnull
    {
        Dictionary<TKey, TVal> zipped = [];
        for (var i = 0; vals != null && i < keys?.Count; i++)
            zipped[keys[i]] = vals[i];
        return zipped;
    }

    public static void DictUnZip<TKey, TVal>(IReadOnlyDictionary<TKey, TVal> d, out List<TKey> lKey, out List<TVal> lVal) =>
        (lKey, lVal) = ([.. d.Keys], [.. d.Values]);

    /// <summary>Appends a migration. Register them all, in order, before the first load or save.</summary>
    /// <param name="version">The version it leads to, for the reader of the call; only its position counts.</param>
    public void RegisterMigration(int version, MigrationFunction migrationFun) => _migrations.Add(migrationFun);

    public DataObject GetEmptyDataObject() => new();

    public bool CanLoad(IStorage storage, string prefix) => storage.HasKey(prefix + StateKey);

    public bool DoesSaveExist(IStorage storage, string prefix) => storage.HasKey(prefix + VersionKey);

    /// <summary>Replaces the document. If any object fails to give its record, nothing is written.</summary>
    public void Save<T>(
        IStorage storage, PersistObjectAccess<T> objectAccess, string prefix, Func<ISerializable, bool>? whereFun = null)
    {
        var document = new DataObjects();
        objectAccess.VisitAll(each =>
        {
            if (whereFun?.Invoke(each) != false)
                document.list.Add(RecordOf(each));
        });
        Log.Info($"Save {prefix} {document.list.Count} objects");
        Write(storage, prefix, document);
        storage.SetInt(prefix + VersionKey, MaxVersion);
        storage.Save();
    }

    /// <summary>Migrates the document and hands out its records. One that fails costs a warning, and not the others.</summary>
    /// <returns>What was passed over, so that the caller can keep a copy of the storage before it saves again.</returns>
    /// <exception cref="Newtonsoft.Json.JsonException">The document as a whole is unreadable; nothing was handed out.</exception>
    public IReadOnlyList<LoadFailure> Load<T>(
        IStorage storage, PersistObjectAccess<T> objectAccess, string prefix, Func<ISerializable, bool>? whereFun = null)
    {
        List<LoadFailure> failures = [];
        var document = Read(storage, prefix);
        for (var version = Math.Max(0, storage.GetInt(prefix + VersionKey, 0)); version < MaxVersion; version++)
            Attempt($"migration {version + 1}", () => _migrations[version](storage, document));

        Log.Info($"Load {prefix} {document.list.Count} objects");
        foreach (var record in document.list)
            Attempt($"record {record.id}", () => HandOut(record, objectAccess, whereFun));
        objectAccess.VisitAll(each => Attempt($"the finishing of {each.GetPersistId()}", each.FinishDeserialization));
        return failures;

        void Attempt(string subject, Action step)
        {
            try
            {
                step();
            }
            catch (Exception error)
            {
                Log.Warning($"Passed over {subject}: {error}");
                failures.Add(new LoadFailure(subject, error));
            }
        }
    }

    /// <summary>Shows every record as it is stored, without migrating it.</summary>
    public void Peek(IStorage storage, string prefix, Action<DataObject> peekFun)
    {
        var records = Read(storage, prefix).list;
        Log.Info($"Peek {prefix} {records.Count} objects");
        records.ForEach(peekFun);
    }

    /// <summary>Rewrites the stored records without migrating them.</summary>
    /// <param name="keepPatchDropFun">Gives the record to store in place of one, or none to drop it.</param>
    public void LoadPatchFilterSave(IStorage storage, string prefix, Func<DataObject, DataObject?>? keepPatchDropFun)
    {
        var document = Read(storage, prefix);
        Log.Info($"LoadPatchFilterSave {prefix} {document.list.Count} objects");
        if (keepPatchDropFun != null)
            document.list = [.. document.list.Select(keepPatchDropFun).OfType<DataObject>()];
        Write(storage, prefix, document);
        storage.Save();
    }

    /// <summary>Deletes the document.</summary>
    /// <param name="safe">Also makes that durable and quits.</param>
    public void WipeLevel(IStorage storage, string prefix, bool safe)
    {
        storage.DeleteKey(prefix + StateKey);
        storage.DeleteKey(prefix + VersionKey);
        if (!safe)
            return;
        storage.Save();
        Application.Quit();
    }

    private static DataObjects Read(IStorage storage, string prefix) =>
        Json.Plain.Read<DataObjects>(storage.GetString(prefix + StateKey, "{}")) ?? new DataObjects();

    private static void Write(IStorage storage, string prefix, DataObjects document) =>
        storage.SetDocument(prefix + StateKey, document);

    private static void HandOut<T>(DataObject record, PersistObjectAccess<T> objectAccess, Func<ISerializable, bool>? whereFun)
    {
        var (id, type, config, data) = (record.id ?? "", record.type ?? "", record.config ?? "", record.data ?? "");
        if (objectAccess.FindExisting(record) is { } existing && whereFun?.Invoke(existing) != false)
        {
            Log.Info($"Load {id}, {type}, {config}");
            existing.Deserialize(id, config, data);
        }
        else
        {
            Log.Info($"Create {id}, {type}, {config}");
            objectAccess.CreateObject(id, type, config, data);
        }
    }

    private DataObject RecordOf(ISerializable owner)
    {
        var record = GetEmptyDataObject();
        record.id = owner.GetPersistId();
        record.type = owner.GetPersistType();
        record.config = owner.GetPersistConfig();
        record.data = owner.Serialize();
        return record;
    }
}
