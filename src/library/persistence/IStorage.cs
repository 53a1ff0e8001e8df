using System.Globalization;

namespace Yorl;

/// <summary>Texts by key, under a <see cref="Persist"/>.</summary>
public interface IStorage
{
    bool HasKey(string key);

    string GetString(string key, string defaultValue);

    void SetString(string key, string value);

    /// <summary>The document that a key holds, parsed; an empty one when it holds none.</summary>
    /// <remarks>A storage that keeps the records apart hands them over as they are, without a text between.</remarks>
    Persist.DataObjects GetDocument(string key) =>
        Json.Plain.Read<Persist.DataObjects>(GetString(key, "{}")) ?? new Persist.DataObjects();

    /// <summary>Sets a key to a document's text. A storage that keeps the records apart can take them as they are.</summary>
    void SetDocument(string key, Persist.DataObjects document) => SetString(key, Json.Plain.Write(document));

    void DeleteKey(string key);

    /// <summary>Makes what has been written so far durable, or has it made so in the order of the calls.</summary>
    void Save();
}

/// <summary>Keeps whole numbers in a storage as decimal text.</summary>
public static class StorageExtensions
{
    public static void SetInt(this IStorage storage, string key, int value) => storage.SetString(key, Text(value));

    public static int GetInt(this IStorage storage, string key, int defaultValue) =>
        int.TryParse(storage.GetString(key, Text(defaultValue)), CultureInfo.InvariantCulture, out var value)
            ? value
            : defaultValue;

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
