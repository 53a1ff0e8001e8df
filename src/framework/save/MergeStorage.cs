using System.Globalization;
using Newtonsoft.Json;

namespace Quillanor.Framework;

/// <summary>The save file as the store's two keys, "state" and "version".</summary>
public sealed class MergeStorage : IStorage
{
    private const string StateKey = "state";
    private const string VersionKey = "version";

    private readonly string _file;
    private readonly SaveWriter _writer;
    private DataRoot? _data;

    /// <summary>Reads the file, if there is one.</summary>
    /// <exception cref="JsonException">The file is no save file.</exception>
    public MergeStorage(string file)
    {
        _file = file;
        _writer = Runtime.Shared<SaveWriter>();
        if (!Application.Files.Exists(file))
            return;
        _data = Json.Plain.Read<DataRoot>(Application.Files.ReadText(file)) ?? throw new JsonException("It holds no document.");
    }

    /// <summary>Whether a save puts the file that it replaces in the backup's place. Not while that file is damaged.</summary>
    public bool ReplacesBackup { get; set; } = true;

    /// <summary>The latest write of the file, which ends with its failure, if any.</summary>
    public Task<Exception?> LastWrite { get; private set; } = Task.FromResult<Exception?>(null);

    /// <summary>The game never writes a version without records, so such a file has lost them.</summary>
    internal bool HasLostItsRecords => _data is { List: null, Version: not 0 };

    /// <summary>Whether a text from elsewhere could take the place of the save file.</summary>
    public static bool IsSaveDocument(string text) => Json.Plain.TryRead<DataRoot>(text, out var root) && root.List != null;

    public bool HasKey(string key) => key is StateKey or VersionKey;

    public string GetString(string key, string defaultValue) => key switch
    {
        VersionKey => _data?.Version.ToString(CultureInfo.InvariantCulture) ?? defaultValue,
        StateKey when _data?.List is { } entries =>
            Json.Plain.Write(new Persist.DataObjects { list = [.. entries.Select(ToRecord)] }),
        StateKey => defaultValue,
        _ => throw InvalidKey(key),
    };

    public void SetString(string key, string value)
    {
        _data ??= new DataRoot();
        if (key == VersionKey)
            _data.Version = int.Parse(value, CultureInfo.InvariantCulture);
        else if (key == StateKey)
            _data.List = [.. Json.Plain.Read<Persist.DataObjects>(value)?.list.Select(ToEntry) ?? []];
        else
            throw InvalidKey(key);
    }

    /// <summary>The records as the file holds them, parsed only when it was read.</summary>
    public Persist.DataObjects GetDocument(string key) => key == StateKey
        ? new Persist.DataObjects { list = [.. _data?.List?.Select(ToRecord) ?? []] }
        : throw InvalidKey(key);

    public void SetDocument(string key, Persist.DataObjects document)
    {
        if (key != StateKey)
            throw InvalidKey(key);
        (_data ??= new DataRoot()).List = [.. document.list.Select(ToEntry)];
    }

    public void DeleteKey(string key) => throw new NotImplementedException("The save file's keys cannot be deleted.");

    /// <summary>
    /// Has the file replaced in one step, and the one before kept as its backup. The text is made and written by the
    /// <see cref="SaveWriter"/>, from the records as they are now: a later change makes new ones.
    /// </summary>
    public void Save()
    {
        var document = new DataRoot { List = _data?.List, Version = _data?.Version ?? 0 };
        var (files, file, backup) = (Application.Files, _file, ReplacesBackup ? SaveFile.BackupOf(_file) : null);
        LastWrite = _writer.Write(() => files.WriteSafely(file, Json.Plain.Write(document), backup));
    }

    private static ArgumentException InvalidKey(string key) => new($"invalid key: {key}");

    /// <summary>A record, each string of which is empty where the file has none, as when the records were text.</summary>
    private static Persist.DataObject ToRecord(DataListEntry? entry) =>
        new() { id = entry?.id ?? "", type = entry?.type ?? "", config = entry?.config ?? "", data = entry?.data ?? "" };

    private static DataListEntry ToEntry(Persist.DataObject record) =>
        new() { id = record.id, type = record.type, config = record.config, data = record.data };

    public sealed class DataRoot
    {
        /// <summary>An array, because a null in place of a record must be noticed, and a list would leave it out.</summary>
        public DataListEntry?[]? List;

        /// <summary>The number of migrations that the records have been through.</summary>
        public int Version;
    }

    public sealed class DataListEntry
    {
        public string? id;
        public string? type;
        public string? config;
        public string? data;
    }
}
