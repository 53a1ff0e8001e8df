using Newtonsoft.Json;

namespace Yorl;

/// <summary>
/// Reads a member that keeps a <see cref="BinaryDate"/> only from a number that is a date, so that a tolerant read passes
/// over one that is not, at its place in the record, as it does with any other value that does not fit.
/// </summary>
public sealed class BinaryDateNumber : JsonConverter
{
    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => objectType == typeof(long);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var binary = serializer.Deserialize<long>(reader);
        return BinaryDate.TryRead(binary, out _) ? binary : throw new JsonSerializationException($"{binary} is no date.");
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException();
}
