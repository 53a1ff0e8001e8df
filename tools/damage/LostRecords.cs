using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quillanor.Tools;

/// <summary>
/// Damage that takes a whole record or the whole file, mostly without leaving anything unreadable behind: the game must
/// notice it all the same, take what the backup holds, keep a copy, and tell what starts anew.
/// </summary>
public static class LostRecords
{
    public const int Kinds = 7;

    /// <param name="kind">One of the <see cref="Kinds"/>; by default one that the dice choose.</param>
    public static Damage Inflict(string save, Random dice, int? kind = null)
    {
        var file = Damage.Parse(save)!;
        var ids = file["List"]!.Select(entry => (string)entry["id"]!).ToList();
        return (kind ?? dice.Next(Kinds)) switch
        {
            0 => new("the file is missing", "", IsUnreadable: false) { IsFileMissing = true },
            1 => new("the file is {}", "{}", IsUnreadable: true) { Destroyed = ids },
            2 => new("the file has no list", """{"List":null,"Version":10}""", IsUnreadable: true) { Destroyed = ids },
            3 => Change(file, dice, "is null", entry => entry.Replace(JValue.CreateNull())),
            4 => Change(file, dice, "has zeroes for its type", entry => entry["type"] = new string('\0', ((string)entry["type"]!).Length)),
            5 => Change(file, dice, "has no type", entry => ((JObject)entry).Remove("type")),
            _ => SpoiledInBoth(save, dice),
        };
    }

    private static Damage Change(JToken file, Random dice, string change, Action<JToken> spoil)
    {
        var entry = dice.Pick([.. file["List"]!]);
        var id = (string)entry["id"]!;
        spoil(entry);
        return new($"the record {id} {change}", file.ToString(Formatting.None), IsUnreadable: true) { Destroyed = [id] };
    }

    /// <summary>The main file's copy of a record cut short and the backup's with a gap or an item without a name.</summary>
    private static Damage SpoiledInBoth(string save, Random dice)
    {
        var (main, backup) = (Damage.Parse(save)!, Damage.Parse(save)!);
        Record(main, "Resources")["data"] = "{cut";
        var data = JObject.Parse((string)Record(backup, "Resources")["data"]!);
        var items = (JArray)data["resourceQuantityCollection"]!["items"]!;
        var spoiled = items[dice.Next(items.Count)];
        if (dice.OneIn(2))
            spoiled.Replace(JValue.CreateNull());
        else
            spoiled["resourceId"] = JValue.CreateNull();
        Record(backup, "Resources")["data"] = data.ToString(Formatting.None);
        return new($"Resources cut short, and spoiled at {spoiled.Path} in the backup", main.ToString(Formatting.None), IsUnreadable: true)
        {
            Backup = backup.ToString(Formatting.None),
            Destroyed = ["Resources"],
        };

        static JToken Record(JToken file, string id) => file["List"]!.Single(entry => (string?)entry["id"] == id);
    }
}
