using Newtonsoft.Json;

namespace Yorl;

/// <summary>
/// Reads a member that keeps a moment in Unix seconds, a plain number in every build. Builds that held it in 32 bits
/// wrote a moment after January 2038 as a negative one, 2 to the power 32 too small; once the clock is past that
/// month, such a number is read as the moment that it stood for. A moment before 1970 is met nowhere else.
/// </summary>
public sealed class UnixSecondsNumber : JsonConverter
{
    private const long Wrap = 1L << 32;

    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => objectType == typeof(long);

    /// <summary>The moment that a number read from a save stands for.</summary>
    public static long Unwrap(long seconds) =>
        seconds is < 0 and >= int.MinValue && DateTimeHelper.GetUnixTimestamp() > int.MaxValue ? seconds + Wrap : seconds;

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
        Unwrap(serializer.Deserialize<long>(reader));

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException();
}
