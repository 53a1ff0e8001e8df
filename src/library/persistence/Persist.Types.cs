namespace Yorl;

public sealed partial class Persist
{
    /// <summary>Upgrades a document by one version, in place.</summary>
    public delegate void MigrationFunction(IStorage storage, DataObjects dataObjects);

    /// <summary>An object whose state is saved as one record.</summary>
    public interface ISerializable
    {
        /// <summary>Unique among the live objects of one type.</summary>
        string GetPersistId();

        /// <summary>The only object of its type goes by the type's name.</summary>
        string GetPersistType() => GetPersistId();

        string? GetPersistConfig() => null;

        string? Serialize();

        void Deserialize(string id, string config, string data);

        /// <summary>Comes when all records have been handed out, whether this object got one or not.</summary>
        void FinishDeserialization() { }
    }

    /// <summary>One saved record.</summary>
    public sealed class DataObject
    {
        public string? id;
        public string? type;
        public string? config;
        public string? data;
    }

    /// <summary>The saved document.</summary>
    public sealed class DataObjects
    {
        public List<DataObject> list = [];
    }

    /// <summary>Something that a load had to pass over. The next save will not hold what it held.</summary>
    /// <param name="Subject">The record, migration or object, in words for the log.</param>
    public sealed record LoadFailure(string Subject, Exception Error)
    {
        /// <summary>The type of a live object's record that no copy could restore whole; none when nothing was lost.</summary>
        public string? LostType { get; init; }
    }
}
