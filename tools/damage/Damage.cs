using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quillanor.Tools;

/// <summary>A save file after something has happened to it.</summary>
/// <param name="IsUnreadable">No reader could make sense of what was done, so the game must keep a copy.</param>
public sealed partial record Damage(string Description, string Text, bool IsUnreadable)
{
    /// <summary>There is no file at all, and the text is not written.</summary>
    public bool IsFileMissing { get; init; }

    /// <summary>The records that only the backup holds now: without it each must be told, if it starts anew.</summary>
    public IReadOnlyList<string> Destroyed { get; init; } = [];

    /// <summary>The backup, where it is damaged too; otherwise the sound save.</summary>
    public string? Backup { get; init; }

    private static readonly JsonSerializerSettings Verbatim = new() { DateParseHandling = DateParseHandling.None };

    private static readonly string[] HugeNumbers =
    [
        "2147483647", "-2147483648", "2000000000", "1000000", "-1", "9223372036854775807", "-9223372036854775808",
        "3155378975999999999", "1e30", "-3e38", "1e300", "NaN", "99999999999999999999999999",
    ];

    private static readonly string[] ExtremeDates = ["9999-12-31T23:59:59.9999999", "0001-01-01T00:00:00", "2999-01-01T00:00:00"];
    private static readonly string[] Shapes = ["true", "7", "1.5", "\"text\"", "[]", "[[1]]", "{}"];

    /// <summary>Cuts the file off, flips bits in it, or mostly spoils one value of one record.</summary>
    public static Damage Inflict(string save, Random dice) => dice.Next(20) switch
    {
        0 => CutOff(save, dice.Next(save.Length)),
        1 or 2 => FlipBits(save, dice),
        3 when MoveMoment(save, dice) is { } moved => moved,
        _ => SpoilRecord(save, dice),
    };

    /// <returns>None for a text that is not JSON.</returns>
    public static JToken? Parse(string text)
    {
        try
        {
            return JsonConvert.DeserializeObject<JToken>(text, Verbatim);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static Damage CutOff(string save, int length) => new($"cut off after {length} characters", save[..length], true);

    private static Damage FlipBits(string save, Random dice)
    {
        var bytes = Encoding.UTF8.GetBytes(save);
        var places = Enumerable.Range(0, dice.Pick(1, 1, 2, 8)).Select(_ => dice.Next(bytes.Length)).ToList();
        places.ForEach(place => bytes[place] ^= (byte)(1 << dice.Next(8)));
        var text = Encoding.UTF8.GetString(bytes);
        return new($"bits flipped in the bytes {string.Join(", ", places)}", text, Parse(text) == null);
    }

    private static Damage SpoilRecord(string save, Random dice)
    {
        var file = Parse(save)!;
        var record = dice.Pick([.. file["List"]!]);
        var id = (string)record["id"]!;
        if (Parse((string)record["data"]!) is not JObject data || dice.OneIn(12))
        {
            var (change, _) = Spoil(dice.Pick(record, record["id"]!, record["type"]!, record["data"]!, record["data"]!), dice);
            return new($"{id}, from outside: {change}", file.ToString(Formatting.None), false);
        }

        // By member and not by value, or the cells of the board would take nearly every blow.
        var member = dice.Pick([.. data.Descendants().Where(token => token is not JProperty).GroupBy(MemberOf)]);
        var (description, isUnreadable) = Spoil(dice.Pick([.. member]), dice);
        record["data"] = data.ToString(Formatting.None);
        return new($"{id}: {description}", file.ToString(Formatting.None), isUnreadable);
    }

    private static string MemberOf(JToken token) =>
        token.Parent is JProperty member ? member.Name : $"{MemberOf(token.Parent!)}[]";

    private static (string Description, bool IsUnreadable) Spoil(JToken value, Random dice)
    {
        var path = value.Path;
        if (dice.OneIn(6))
        {
            (value.Parent as JProperty ?? value).Remove();
            return ($"{path} is missing", false);
        }

        var spoiled = dice.Next(5) switch
        {
            0 => "null",
            1 => dice.Pick(Shapes),
            _ when value.Type is JTokenType.Integer or JTokenType.Float => dice.Pick(HugeNumbers),
            _ when value.Type is JTokenType.String => $"\"{(IsDate((string)value!) ? dice.Pick(ExtremeDates) : "unknown_id")}\"",
            _ => dice.Pick(Shapes),
        };
        var isLostItem = path.Contains(".Slots[") && MemberOf(value) == "$ResourceDefinitionId" && spoiled != "null";
        value.Replace(new JRaw(spoiled));
        var isNumberOrTruth = value.Type is JTokenType.Integer or JTokenType.Float or JTokenType.Boolean;
        return ($"{path} = {spoiled}", isLostItem || (isNumberOrTruth && spoiled[0] is '[' or '{' or '"'));
    }

    private static bool IsDate(string text) => text is [_, _, _, _, '-', _, _, '-', _, _, 'T', ..];
}
