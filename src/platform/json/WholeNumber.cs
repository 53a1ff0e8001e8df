using System.Numerics;
using Newtonsoft.Json;

namespace Quillanor.Platform;

/// <summary>
/// Reads a whole number only from a number that is whole and fits, so that a fraction is refused rather than rounded,
/// whether the text is read as it stands or has been parsed before.
/// </summary>
internal sealed class WholeNumber : JsonConverter
{
    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => objectType == typeof(int) || objectType == typeof(long);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var value = reader.Value switch
        {
            long whole => whole,
            int whole => whole,
            BigInteger huge => (long)huge,
            double number when Math.Round(number) == number => checked((long)number),
            string text => long.Parse(text, System.Globalization.CultureInfo.InvariantCulture),
            var other => throw new JsonSerializationException($"{other ?? "null"} is no whole number."),
        };
        return objectType == typeof(int) ? checked((int)value) : (object)value;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException();
}
