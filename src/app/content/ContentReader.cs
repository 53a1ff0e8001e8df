/*
 * Reads a folder's entries in a fixed order: texts, then empty assets, then their members, and
 * last the rules of the finished objects. Each step runs inside Within, which remembers the
 * current entry in _entry and turns a Refusal thrown anywhere below it into a ContentProblem. Read
 * returns the content only if no problem was collected, and otherwise throws them all together. A
 * reader serves one Read, because its content and problems stay in its fields.
 */
using YamlDotNet.RepresentationModel;

namespace Quillanor.App;

/// <summary>
/// Turns parsed files into assets. All assets are made first and filled afterwards, so that they can name each other
/// across files and in circles. A bad value is noted and the reading goes on.
/// </summary>
internal sealed partial class ContentReader(ContentFolder folder)
{
    private readonly Content _content = new();
    /// <summary>
    /// Starts with the folder's own problems, so even one of those keeps the rules from running and
    /// makes Read throw.
    /// </summary>
    private readonly List<ContentProblem> _problems = [.. folder.Problems];
    private readonly List<(IContentRules Rules, string File, YamlNode Node)> _ruled = [];
    /// <summary>
    /// Set by Within, so nothing that reads a node may run before the first Within.
    /// </summary>
    private ContentEntry _entry = null!;

    public Content Read()
    {
        // Texts come first because ReadString refuses a key that is not yet in the content.
        foreach (var entry in folder.TextEntries)
            Within(entry, () => AddText(entry.Name, entry.Value));

        List<(ContentEntry Entry, Asset Asset)> assets = [];
        // An entry that Declare refuses never reaches the list, so it is not filled either.
        foreach (var entry in folder.AssetEntries)
            Within(entry, () => assets.Add((entry, Declare(entry))));
        foreach (var (entry, asset) in assets)
            Within(entry, () => Fill(asset, entry.Value));

        // Rules may take it for granted that what they look at is all there.
        if (_problems.Count == 0)
            _ruled.ForEach(Judge);
        // Equal problems are dropped, since an aliased node can be refused at each place that uses
        // it.
        return _problems.Count == 0 ? _content : throw new ContentException([.. _problems.Distinct()]);
    }

    private void Judge((IContentRules Rules, string File, YamlNode Node) ruled) =>
        _problems.AddRange(ruled.Rules.FindProblems().Select(why => new ContentProblem(ruled.File, ruled.Node, why)));

    private Asset Declare(ContentEntry entry)
    {
        var asset = (Asset)Instantiate(KindOf(entry.Value, typeof(Asset)), entry.Value);
        // Must come before Add, after which the search could find the new asset itself.
        if (_content.Named(entry.Name, asset.GetType()).Any())
            throw new Refusal(entry.Value, $"there is already a {asset.GetType().Name} \"{entry.Name}\"");
        asset.Name = entry.Name;
        _content.Add(asset, entry);
        return asset;
    }

    private void AddText(string key, YamlNode node)
    {
        var translations = Pairs(node).ToDictionary(pair => Scalar(pair.Key), pair => Scalar(pair.Value));
        // In an unquoted {en: Hello, friend} YAML takes "friend" for a second key, which is why
        // the message speaks of quotes.
        if (translations.Keys.Except(Content.Languages).FirstOrDefault() is { } unknown)
            throw new Refusal(node, $"unknown language \"{unknown}\"; a text with a comma or a colon needs quotes");
        // Only the first language is compulsory; a text may lack the others.
        if (!translations.ContainsKey(Content.Languages[0]))
            throw new Refusal(node, $"the text \"{key}\" has no \"{Content.Languages[0]}\"");
        if (!_content.TryAdd(new ContentText(key, translations, _entry.File, node.Start.Line)))
            throw new Refusal(node, $"the text \"{key}\" is already in {_content.Texts[key].File}");
    }

    private object Fill(object target, YamlNode node)
    {
        var members = ContentShape.MembersOf(target.GetType());
        HashSet<ContentMember> given = [];
        // Pairs taken over with "<<" come where it is written and a later pair overwrites an
        // earlier one, so a mapping's own keys win only if they stand after it.
        foreach (var (key, value) in Pairs(WithKeys(node, target.GetType())))
        {
            Within(_entry, () =>
            {
                var member = members.GetValueOrDefault(Scalar(key))
                    ?? throw new Refusal(key, $"{target.GetType().Name} has no key \"{key}\"");
                // Marked before the value is read, so that a bad value is not also reported as
                // missing.
                given.Add(member);
                member.Set(target, ReadValue(value, member.Type, member.Marks));
            });
        }

        foreach (var member in members.Values.Where(member => !given.Contains(member)))
        {
            // An asset gives its own name; a record nested inside one takes the name of the entry.
            if (member.Has<DefaultsToNameAttribute>())
                member.Set(target, (target as Asset)?.Name ?? _entry.Name);
            else if (member.IsRequired)
                _problems.Add(new ContentProblem(_entry.File, node, $"{target.GetType().Name} needs \"{member.Name}\""));
        }
        if (target is IContentRules rules)
            _ruled.Add((rules, _entry.File, node));
        return target;
    }

    private static Type KindOf(YamlNode node, Type expected)
    {
        if (node.Tag.IsEmpty && expected.IsAbstract)
            throw new Refusal(node, $"say with a !Tag what kind of {expected.Name} this is");
        if (node.Tag.IsEmpty)
            return expected;
        var name = node.Tag.Value.TrimStart('!');
        return ContentShape.KindNamed(name, expected) ?? throw new Refusal(node, $"\"{name}\" is no kind of {expected.Name}");
    }

    /// <summary>
    /// A struct is let through separately because reflection lists no parameterless constructor for
    /// it unless one is declared. A class without a public one has to be written as a list, which
    /// ReadShortForm handles.
    /// </summary>
    private static object Instantiate(Type type, YamlNode node) => type.IsValueType || type.GetConstructor([]) != null
        ? Activator.CreateInstance(type)!
        : throw new Refusal(node, $"a {type.Name} is written as a list of its values");

    /// <summary>The pairs of a mapping, after those it takes over with "&lt;&lt;". A bare tag has none.</summary>
    private static IEnumerable<KeyValuePair<YamlNode, YamlNode>> Pairs(YamlNode node) => node switch
    {
        YamlMappingNode mapping =>
            mapping.Children.SelectMany(pair => pair.Key is YamlScalarNode { Value: "<<" } ? Pairs(pair.Value) : [pair]),
        YamlScalarNode { Value: "", Tag.IsEmpty: false } => [],
        _ => throw new Refusal(node, "expected keys with values"),
    };

    private static string Scalar(YamlNode node) =>
        (node as YamlScalarNode)?.Value ?? throw new Refusal(node, "expected a single value");

    /// <summary>
    /// Only a Refusal is caught; any other exception ends the reading. The entry is not put back
    /// afterwards, so nested calls pass _entry itself.
    /// </summary>
    private void Within(ContentEntry entry, Action read)
    {
        _entry = entry;
        try
        {
            read();
        }
        catch (Refusal refusal)
        {
            _problems.Add(new ContentProblem(entry.File, refusal.Node, refusal.Message));
        }
    }

    private sealed class Refusal(YamlNode node, string reason) : Exception(reason)
    {
        public YamlNode Node => node;
    }
}
