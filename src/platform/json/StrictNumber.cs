using System.Globalization;
using System.Numerics;
using Newtonsoft.Json;

namespace Quillanor.Platform;

/// <summary>
/// Reads a number only into a type that holds it as it is: a whole number only from one that is whole and fits, so that a
/// fraction is refused rather than rounded, and a fractional one only from one that is finite in its type. No record
/// keeps "NaN" or an infinity, and any sum, position or length that met one would be spoiled too. This holds whether the
/// text is read as it stands or has been parsed before.
/// </summary>
internal sealed class StrictNumber : JsonConverter
{
    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) =>
        objectType == typeof(int) || objectType == typeof(long) || objectType == typeof(float) || objectType == typeof(double);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var isWhole = objectType == typeof(int) || objectType == typeof(long);
        object value = reader.Value switch
        {
            // Each arm boxes its own type: a common type would carry a long through a double and round it.
            long whole => (object)whole,
            int whole => (long)whole,
            BigInteger huge when isWhole => (long)huge,
            BigInteger huge => (double)huge,
            double number => number,
            string text when isWhole => long.Parse(text, CultureInfo.InvariantCulture),
            string text => double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture),
            var other => throw new JsonSerializationException($"{other ?? "null"} is no number."),
        };
        return isWhole ? Whole(value, objectType) : Fraction(value, objectType);
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException();

    private static object Whole(object value, Type objectType)
    {
        var whole = value switch
        {
            long number => number,
            double number when Math.Round(number) == number => checked((long)number),
            _ => throw new JsonSerializationException($"{value} is no whole number."),
        };
        return objectType == typeof(int) ? checked((int)whole) : (object)whole;
    }

    private static object Fraction(object value, Type objectType)
    {
        var number = value is long whole ? whole : (double)value;
        if (objectType == typeof(float) && float.IsFinite((float)number))
            return (float)number;
        if (objectType == typeof(double) && double.IsFinite(number))
            return number;
        throw new JsonSerializationException($"{number} is no finite {objectType.Name}.");
    }
}
