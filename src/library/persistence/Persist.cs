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

    /// <summary>
    /// Migrates the document and hands out its records. One that fails costs a warning, and not the others. A record
    /// that is missing or empty, or that its object cannot read whole, is taken from the backup where that has it. Of a
    /// record that its object reads in part, only the values that it passed over are taken from the backup's copy.
    /// </summary>
    /// <param name="backup">Opens an older copy of the document, which is read only when the newer one lacks something.</param>
    /// <returns>What was passed over, so that the caller can keep a copy of the storage before it saves again.</returns>
    /// <exception cref="Newtonsoft.Json.JsonException">The document as a whole is unreadable; nothing was handed out.</exception>
    public IReadOnlyList<LoadFailure> Load<T>(
        IStorage storage,
        PersistObjectAccess<T> objectAccess,
        string prefix,
        Func<ISerializable, bool>? whereFun = null,
        Func<IStorage?>? backup = null)
    {
        List<LoadFailure> failures = [];
        var document = Migrated(storage, prefix, failures);
        var older = new Lazy<OlderCopies>(() => new OlderCopies(backup == null ? [] : ReadBackup(backup, prefix)));

        Log.Info($"Load {prefix} {document.list.Count} objects");
        var plan = Plan(document.list, objectAccess, older);
        foreach (var (record, olderRecord) in plan)
        {
            if (Restore(record, () => olderRecord ?? older.Value.Of(record!), objectAccess, whereFun) is { } failure)
                failures.Add(failure);
        }
        failures.AddRange(Unnamed(document.list, plan, objectAccess));
        objectAccess.VisitAll(each => Attempt(failures, $"the finishing of {each.GetPersistId()}", each.FinishDeserialization));
        return failures;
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

    private static void Attempt(List<LoadFailure> failures, string subject, Action step)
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

    /// <summary>A record without content; a new object has as much.</summary>
    private static bool IsEmpty(string? data) => string.IsNullOrWhiteSpace(data) || data.Trim() == "null";

    private static (string? Type, string? Id) Key(DataObject record) => (record.type, record.id);

    /// <summary>
    /// The records in the order in which they are handed out, each with its older copy where that is known already. A
    /// live object that the document has no record of gets the backup's copy, in the place that the backup gives it.
    /// </summary>
    private static List<(DataObject? Record, DataObject? Older)> Plan<T>(
        List<DataObject> records, PersistObjectAccess<T> objectAccess, Lazy<OlderCopies> older)
    {
        List<(DataObject? Record, DataObject? Older)> plan = [.. records.Select(record => ((DataObject?)record, (DataObject?)null))];
        HashSet<(string?, string?)> present = [.. records.Select(Key)];
        var isAnyMissing = false;
        objectAccess.VisitAll(each => isAnyMissing |= !present.Contains((each.GetPersistType(), each.GetPersistId())));
        if (!isAnyMissing)
            return plan;

        var insertAt = plan.Count;
        foreach (var copy in Enumerable.Reverse(older.Value.Records))
        {
            var found = plan.FindIndex(each => each.Record != null && Key(each.Record) == Key(copy));
            if (found >= 0)
                insertAt = found;
            else if (!IsEmpty(copy.data) && objectAccess.FindExisting(copy) != null && present.Add(Key(copy)))
                plan.Insert(insertAt, (null, copy));
        }
        return plan;
    }

    /// <summary>
    /// The live objects that got no record from any copy, where the document shows that it held theirs: a record went to
    /// no object because its id was damaged, and the object is the only one of that type; or its type was damaged, and
    /// it could have been anybody's; or no record went to any object at all. Such an object starts anew. A document
    /// without damage that lacks a record is only older than the object's type.
    /// </summary>
    private static IEnumerable<LoadFailure> Unnamed<T>(
        List<DataObject> records, List<(DataObject? Record, DataObject? Older)> plan, PersistObjectAccess<T> objectAccess)
    {
        HashSet<(string?, string?)> handed =
            [.. plan.Select(each => each.Record ?? each.Older!).Where(each => objectAccess.FindExisting(each) != null).Select(Key)];
        var orphans = records.Where(record => objectAccess.FindExisting(record) == null).ToList();
        var isAnybodys = handed.Count == 0
            || orphans.Exists(record => record.type == null || !objectAccess.visitorMap.ContainsKey(record.type));
        HashSet<string?> orphanedTypes = [.. orphans.Select(record => record.type)];
        List<ISerializable> live = [];
        objectAccess.VisitAll(live.Add);
        return live
            .GroupBy(each => each.GetPersistType())
            .Where(type => isAnybodys || (type.Count() == 1 && orphanedTypes.Contains(type.Key)))
            .SelectMany(type => type)
            .Where(each => !handed.Contains((each.GetPersistType(), each.GetPersistId())))
            .Select(each => Failure(
                new DataObject { id = each.GetPersistId(), type = each.GetPersistType() },
                new InvalidDataException("It is lost."),
                isLost: true,
                objectAccess));
    }

    private DataObjects Migrated(IStorage storage, string prefix, List<LoadFailure> failures)
    {
        var document = Read(storage, prefix);
        for (var version = Math.Max(0, storage.GetInt(prefix + VersionKey, 0)); version < MaxVersion; version++)
            Attempt(failures, $"migration {version + 1}", () => _migrations[version](storage, document));
        return document;
    }

    /// <summary>The backup's records, brought up to date; none when it cannot be read. What it lacks is only logged.</summary>
    private List<DataObject> ReadBackup(Func<IStorage?> openBackup, string prefix)
    {
        try
        {
            return openBackup() is { } backup ? Migrated(backup, prefix, []).list : [];
        }
        catch (Exception error)
        {
            Log.Warning($"The backup cannot stand in for any record: {error.Message}");
            return [];
        }
    }

    private static DataObjects Read(IStorage storage, string prefix) => storage.GetDocument(prefix + StateKey);

    private static void Write(IStorage storage, string prefix, DataObjects document) =>
        storage.SetDocument(prefix + StateKey, document);

    private DataObject RecordOf(ISerializable owner)
    {
        var record = GetEmptyDataObject();
        record.id = owner.GetPersistId();
        record.type = owner.GetPersistType();
        record.config = owner.GetPersistConfig();
        record.data = owner.Serialize();
        return record;
    }

    /// <summary>The backup's records, each found by its type and id.</summary>
    private sealed class OlderCopies(List<DataObject> records)
    {
        private readonly Dictionary<(string?, string?), DataObject> _byKey = records.DistinctBy(Key).ToDictionary(Key);

        public List<DataObject> Records => records;

        public DataObject? Of(DataObject record) => _byKey.GetValueOrDefault(Key(record));
    }
}
