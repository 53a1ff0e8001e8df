using Newtonsoft.Json;

namespace Yorl;

/// <summary>Reads JSON whose top level is an array.</summary>
public static class JsonHelper
{
    /// <exception cref="JsonException">The text is not an array of such values.</exception>
    public static T[] getJsonArray<T>(string json) =>
        Json.Plain.Read<T[]>(json) ?? throw new JsonSerializationException("The text holds no array.");
}
