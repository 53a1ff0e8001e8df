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

        /// <summary>
        /// Reads a record that a load hands out, and tells what was found in it. By default, <see cref="Deserialize"/>,
        /// which tells nothing: the whole record was read.
        /// </summary>
        Receipt Receive(string id, string config, string data)
        {
            Deserialize(id, config, data);
            return Receipt.Whole;
        }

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

    /// <summary>What an object found in a record that was handed to it.</summary>
    public readonly record struct Receipt
    {
        /// <summary>The record was read as it stands.</summary>
        public static Receipt Whole => default;

        /// <summary>The object could not read the record as a whole, even if it has taken what it could.</summary>
        public bool IsUnreadable { get; init; }

        /// <summary>Where the record's data holds values that the object left out, keeping the others.</summary>
        public IReadOnlyList<string> PassedOver
        {
            get => field ?? [];
            init;
        }

        /// <summary>
        /// The object has read some of the record otherwise than it stands, as a value put right, and no older copy could
        /// do better. The next save will not hold what the record held.
        /// </summary>
        public bool IsAltered { get; init; }
    }

    /// <summary>Something that a load had to pass over. The next save will not hold what it held.</summary>
    /// <param name="Subject">The record, migration or object, in words for the log.</param>
    public sealed record LoadFailure(string Subject, Exception Error)
    {
        /// <summary>The type of a live object's record that no copy could restore whole; none when nothing was lost.</summary>
        public string? LostType { get; init; }

        /// <summary>The paths of the values that no copy held, where only those were lost; none when the record was lost whole.</summary>
        public IReadOnlyList<string>? LostPaths { get; init; }
    }
}
