using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quillanor.Tools;

// Moments at far clocks: where 32 bits of Unix seconds run out, and 32 unsigned ones; the calendar's end, and the start
// of Unix time. They are no damage, and the game must take them as they are.
public sealed partial record Damage
{
    /// <summary>The members that keep a moment in Unix seconds.</summary>
    private static readonly string[] UnixMembers = ["lastAddedTimestamp", "endTimestamp", "executionDate"];

    private static readonly long[] FarSeconds = [int.MaxValue, 1L << 31, (1L << 32) + 10, 253_402_300_799, 0];

    private static readonly string[] FarDates =
        ["2038-01-19T04:14:08+01:00", "2106-02-07T07:28:16+01:00", "9998-12-31T23:59:59.9999999", "1970-01-01T01:00:00+01:00"];

    /// <summary>
    /// The save as a build that kept Unix seconds in 32 bits wrote it: a moment after January 2038 as a negative number.
    /// </summary>
    /// <returns>None when the save holds no such moment.</returns>
    public static string? InThirtyTwoBits(string save)
    {
        var file = Parse(save)!;
        var changed = false;
        foreach (var record in file["List"]!)
        {
            if (Parse((string)record["data"]!) is not JContainer data)
                continue;
            foreach (var value in Moments(data, UnixMembers).Where(value => (long)value > int.MaxValue && (long)value <= uint.MaxValue))
            {
                value.Value = (long)unchecked((int)(uint)(long)value);
                changed = true;
            }
            record["data"] = data.ToString(Formatting.None);
        }
        return changed ? file.ToString(Formatting.None) : null;
    }

    /// <summary>Moves one moment of a record to a far clock.</summary>
    /// <returns>None when the chosen record holds no moment.</returns>
    private static Damage? MoveMoment(string save, Random dice)
    {
        var file = Parse(save)!;
        var record = dice.Pick([.. file["List"]!]);
        if (Parse((string)record["data"]!) is not JContainer data)
            return null;
        List<JValue> moments = [.. Moments(data, UnixMembers), .. data.Descendants().OfType<JValue>().Where(IsDateValue)];
        if (moments.Count == 0)
            return null;

        var moment = dice.Pick(moments);
        var path = moment.Path;
        moment.Value = moment.Type == JTokenType.String ? dice.Pick(FarDates) : dice.Pick(FarSeconds);
        record["data"] = data.ToString(Formatting.None);
        return new($"{record["id"]}: {path} = {moment.ToString(Formatting.None)}, a far moment", file.ToString(Formatting.None), false);
    }

    private static IEnumerable<JValue> Moments(JContainer data, string[] members) =>
        data.Descendants().OfType<JProperty>()
            .Where(member => members.Contains(member.Name) && member.Value.Type == JTokenType.Integer)
            .Select(member => (JValue)member.Value)
            .ToList();

    private static bool IsDateValue(JValue value) => value.Type == JTokenType.String && IsDate((string)value!);
}
