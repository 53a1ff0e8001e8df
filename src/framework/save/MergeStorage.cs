using System.Globalization;
using Newtonsoft.Json;

namespace Quillanor.Framework;

/// <summary>The save file as the store's two keys, "state" and "version".</summary>
public sealed class MergeStorage : IStorage
{
    private const string StateKey = "state";
    private const string VersionKey = "version";

    private readonly string _file;
    private DataRoot? _data;

    /// <summary>Reads the file, if there is one.</summary>
    /// <exception cref="JsonException">The file is no save file.</exception>
    public MergeStorage(string file)
    {
        _file = file;
        if (!Application.Files.Exists(file))
            return;
        _data = Json.Plain.Read<DataRoot>(Application.Files.ReadText(file)) ?? throw new JsonException("It holds no document.");
    }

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

    public void SetDocument(string key, Persist.DataObjects document)
    {
        if (key != StateKey)
            throw InvalidKey(key);
        (_data ??= new DataRoot()).List = [.. document.list.Select(ToEntry)];
    }

    public void DeleteKey(string key) => throw new NotImplementedException("The save file's keys cannot be deleted.");

    /// <summary>Replaces the file in one step, and keeps the one before as its backup.</summary>
    public void Save() =>
        Application.Files.WriteSafely(_file, Json.Plain.Write(_data ?? new DataRoot()), SaveFile.BackupOf(_file));

    private static ArgumentException InvalidKey(string key) => new($"invalid key: {key}");

    private static Persist.DataObject ToRecord(DataListEntry? entry) =>
        new() { id = entry?.id, type = entry?.type, config = entry?.config, data = entry?.data };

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
