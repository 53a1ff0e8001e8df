using System.Globalization;
using System.Numerics;
using Newtonsoft.Json;

namespace Quillanor.Platform;

/// <summary>
/// Reads a fractional number only from one that is finite in its type. No record keeps "NaN" or an infinity, and any
/// sum, position or length that met one would be spoiled too.
/// </summary>
internal sealed class FiniteNumber : JsonConverter
{
    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => objectType == typeof(float) || objectType == typeof(double);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var value = reader.Value switch
        {
            double number => number,
            long whole => whole,
            int whole => whole,
            BigInteger huge => (double)huge,
            string text => double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture),
            var other => throw new JsonSerializationException($"{other ?? "null"} is no number."),
        };
        if (objectType == typeof(float) && float.IsFinite((float)value))
            return (float)value;
        if (objectType == typeof(double) && double.IsFinite(value))
            return value;
        throw new JsonSerializationException($"{value} is no finite {objectType.Name}.");
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException();
}
