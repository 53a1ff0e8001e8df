using System.Reflection;
using Newtonsoft.Json;

namespace Quillanor.Framework;

/// <summary>Names the record in which a class is saved.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class SerializableObjectAttribute(string objectType) : Attribute
{
    public string ObjectType => objectType;
}

/// <summary>
/// A component that is saved in the record which its <see cref="SerializableObjectAttribute"/> names. It writes
/// <c>Serialize</c> and <see cref="Deserialize(SavedRecord)"/>, and <c>FinishDeserialization</c> if it needs one.
/// On a first start there is nothing to load, and neither of the last two is called.
/// </summary>
public interface IPersisted : Persist.ISerializable
{
    /// <summary>Reads the record, and tells the record what it could not read, which the load learns from its receipt.</summary>
    void Deserialize(SavedRecord record);

    string Persist.ISerializable.GetPersistId() => GetType().GetCustomAttribute<SerializableObjectAttribute>()?.ObjectType
        ?? throw new InvalidOperationException($"{GetType().Name} is not marked [SerializableObject].");

    /// <summary>Reads a record outside a load, which learns nothing of what was found in it.</summary>
    void Persist.ISerializable.Deserialize(string id, string config, string data) => Receive(id, config, data);

    Persist.Receipt Persist.ISerializable.Receive(string id, string config, string data)
    {
        var record = new SavedRecord(id, data);
        Deserialize(record);

        // The game writes no such character. It stands for bytes in the file that were no text, so something was misread.
        if (data.Contains('\uFFFD', StringComparison.Ordinal))
            record.ReportUnreadable();
        return record.Receipt;
    }
}

/// <summary>A component some of whose values, where no copy of its record held them, other records can give back.</summary>
public interface IRestoresPassedOver
{
    /// <summary>Whether the value at the path, which no copy held, was given back once every record had been read.</summary>
    bool HasRestored(string path);
}

/// <summary>
/// What a component wrote into the save file, or what damage has left of it, as it is handed to the component to read.
/// What the component reports it found is gathered here, and taken by whoever handed the record out as its
/// <see cref="Receipt"/>: reading one touches nothing else.
/// </summary>
public sealed class SavedRecord(string id, string data)
{
    private readonly List<string> _passedOver = [];
    private bool _isUnreadable;
    private bool _isAltered;

    public string Id => id;

    public string Data => data;

    /// <summary>What has been reported so far.</summary>
    public Persist.Receipt Receipt => new() { IsUnreadable = _isUnreadable, PassedOver = [.. _passedOver], IsAltered = _isAltered };

    /// <summary>
    /// The record's content; none when it is empty, or unreadable, which is then reported. A value that cannot be read
    /// costs only its member or its entry of a list, and is reported too, so that the load can take it from the backup.
    /// </summary>
    /// <param name="quietly">Reports an unreadable record without the warning.</param>
    public T? Read<T>(Json form, bool quietly = false) where T : class
    {
        List<PassedOver> passedOver = [];
        try
        {
            var read = form.Read<T>(Data, passedOver.Add);
            ReportPassedOver(passedOver);
            return read;
        }
        catch (JsonException)
        {
            ReportUnreadable(quietly);
            return null;
        }
    }

    /// <summary>
    /// Tells that values which the record holds were read and found to be no values that the game writes, so that they
    /// cost only themselves and the load can take them from the backup.
    /// </summary>
    public void ReportPassedOver(IReadOnlyList<PassedOver> passedOver)
    {
        if (passedOver.Count == 0)
            return;
        Log.Warning($"Passed over what could not be read in {Id}: {string.Join("; ", passedOver)}");
        _passedOver.AddRange(passedOver.Select(each => each.Path));
    }

    /// <summary>A date that the record packs into one number, or else, reported, the one named.</summary>
    public DateTime ReadDate(long binary, DateTime unreadable = default)
    {
        if (BinaryDate.TryRead(binary, out var date))
            return date;
        Log.Warning($"Passed over a date that could not be read in {Id}: {binary}");
        ReportAltered();
        return unreadable;
    }

    /// <summary>Tells that a saved board was fitted to one of another size, which the next save will keep.</summary>
    public void ReportFitted(Vector2Int saved, Vector2Int fitted, int itemsLeft)
    {
        Log.Warning($"The board saved in {Id} had {saved.X} x {saved.Y} cells and was fitted to {fitted.X} x {fitted.Y}; "
            + $"the free ones of the {itemsLeft} items that had no place wait among the rewards.");
        ReportAltered();
    }

    /// <summary>
    /// Tells that some of the record was read otherwise than it stands, and that no older copy could do better, so that
    /// a copy of the save file is kept: the next save will not hold what the record held.
    /// </summary>
    public void ReportAltered() => _isAltered = true;

    /// <summary>
    /// Tells that the record as a whole could not be read, so that its component is offered the backup's copy, and a
    /// copy of the save file is kept, since the next save will replace what could not be read. A value that costs only
    /// its member is no reason to take an older copy of all the others.
    /// </summary>
    public void ReportUnreadable(bool quietly = false)
    {
        if (!quietly)
            Log.Warning($"Failed to deserialize {Id}");
        _isUnreadable = true;
    }
}
