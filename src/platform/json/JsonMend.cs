using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quillanor.Platform;

/// <summary>
/// Fills the places that a tolerant read passed over with the values that an older copy of the same text holds there,
/// so that a spoiled value costs the player nothing the older copy still has, and every other value stays the newer one.
/// </summary>
public static class JsonMend
{
    /// <returns>The text with those places filled; none when the older copy could fill none of them.</returns>
    /// <remarks>
    /// An entry of a list is only taken from the older list when it is the same entry: when it carries an id or a key,
    /// that must match, and otherwise both lists must have the same length. A list none of whose entries could be read
    /// is taken whole from the older copy, whatever its length.
    /// </remarks>
    public static string? Mend(string text, string older, IReadOnlyCollection<string> paths)
    {
        if (Parse(text) is not { } newer || Parse(older) is not { } old)
            return null;
        var isMended = false;
        foreach (var (list, kept) in UnreadLists(newer, old, paths))
        {
            list.Replace(kept.DeepClone());
            isMended = true;
        }
        foreach (var path in paths)
        {
            if (Find(newer, path) is { Parent: not null } spoiled && Find(old, path) is { } kept && IsSameEntry(spoiled, kept, paths))
            {
                spoiled.Replace(kept.DeepClone());
                isMended = true;
            }
            else if (Find(newer, path) == null && Find(old, path) is { Parent: JProperty { Parent: JObject olderOwner } member }
                && Find(newer, olderOwner.Path) is JObject owner && IsSameEntry(owner, olderOwner, paths))
            {
                // A member that the newer copy lacks, as where its name was damaged.
                owner[member.Name] = member.Value.DeepClone();
                isMended = true;
            }
        }
        return isMended ? newer.ToString(Formatting.None) : null;
    }

    /// <summary>The lists of which every entry was passed over, each with the older copy's list at its place.</summary>
    private static List<(JArray List, JArray Kept)> UnreadLists(JToken newer, JToken old, IReadOnlyCollection<string> paths)
    {
        HashSet<string> passedOver = [.. paths];
        return [.. paths
            .Select(path => Find(newer, path)?.Parent as JArray)
            .OfType<JArray>()
            .Distinct()
            .Where(list => list.Parent != null && list.Count > 0 && list.All(entry => passedOver.Contains(entry.Path)))
            .Select(list => (List: list, Kept: Find(old, list.Path) as JArray))
            .Where(pair => pair.Kept != null && IsSameEntry(pair.List, pair.Kept, paths))
            .Select(pair => (pair.List, pair.Kept!))];
    }

    private static JToken? Parse(string text)
    {
        try
        {
            using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
            return JToken.ReadFrom(reader);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static JToken? Find(JToken root, string path)
    {
        try
        {
            return root.SelectToken(path);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Whether each list on the way to the two values holds them in the same entry.</summary>
    private static bool IsSameEntry(JToken newer, JToken older, IReadOnlyCollection<string> passedOver)
    {
        for (JToken? n = newer, o = older; n?.Parent != null && o?.Parent != null; (n, o) = (n.Parent, o.Parent))
        {
            if (n.Parent is not JArray newerList || o.Parent is not JArray olderList)
                continue;
            // A name that the older entry lacks is a damaged one, and tells nothing.
            var ids = IdsOf(n).Where(id => !passedOver.Contains(id.Path) && (o as JObject)?.ContainsKey(id.Name) == true).ToList();
            if (ids.Count > 0 ? !ids.All(id => JToken.DeepEquals(id.Value, (o as JObject)?[id.Name])) : newerList.Count != olderList.Count)
                return false;
        }
        return true;
    }

    /// <summary>The members by which a record's entries tell themselves apart.</summary>
    private static IEnumerable<JProperty> IdsOf(JToken entry) => entry is JObject members
        ? members.Properties().Where(member => member.Value is JValue && IsIdName(member.Name))
        : [];

    private static bool IsIdName(string name) =>
        name.Equals("id", StringComparison.OrdinalIgnoreCase) || name.Equals("key", StringComparison.OrdinalIgnoreCase)
        || name.EndsWith("Id", StringComparison.Ordinal) || name.EndsWith("ID", StringComparison.Ordinal)
        || name.EndsWith("_id", StringComparison.Ordinal) || name.EndsWith("Key", StringComparison.Ordinal);
}
