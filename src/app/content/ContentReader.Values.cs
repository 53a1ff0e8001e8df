/*
 * Turns a YAML node into a value of the .NET type that its place asks for. ReadValue chooses by
 * that type, and records go to Fill or to a constructor, both of which come back to ReadValue for
 * their parts. For a class with a short form, WithKeys first rewrites the node as a mapping and
 * notes a lone scalar in _bareValues, which ReadValue consults. A node that does not fit throws a
 * Refusal, which the nearest Within turns into a problem.
 */
using System.Collections;
using System.Globalization;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Quillanor.App;

internal sealed partial class ContentReader
{
    /// <summary>Values such as the 2 of "!Delay 2", whose tag belongs to the record that they fill.</summary>
    private readonly HashSet<YamlNode> _bareValues = new(ReferenceEqualityComparer.Instance);

    private object? ReadValue(YamlNode node, Type type, Attribute[] marks)
    {
        var underlying = Nullable.GetUnderlyingType(type);
        // Only an unquoted null counts, so a quoted "null" is still text. For a plain int this
        // test fails, and the word is refused later because it does not parse.
        if (node is YamlScalarNode { Value: "null", Style: ScalarStyle.Plain } && (underlying != null || !type.IsValueType))
            return null;
        type = underlying ?? type;

        if (type == typeof(string))
            return ReadString(node, marks);
        if (ContentShape.EntryTypeOf(type) is { } entryType)
            return ReadList(node, entryType, type.IsArray, marks);
        if (ContentShape.DictionaryFor(type) is { } dictionaryType)
            return ReadDictionary(node, dictionaryType, marks);
        // A tagged scalar such as "!Delay 2" goes to Fill, where WithKeys makes the same node the
        // value of a key. On that second visit _bareValues sends it to ReadScalar; by its tag
        // alone it would be taken for another Delay.
        return node switch
        {
            YamlScalarNode when node.Tag.IsEmpty || _bareValues.Contains(node) => ReadScalar(node, type, marks),
            YamlSequenceNode values when ContentShape.ShortFormOf(KindOf(node, type)) == null =>
                ReadShortForm(values, KindOf(node, type)),
            _ => Fill(Instantiate(KindOf(node, type), node), node),
        };
    }

    private string ReadString(YamlNode node, Attribute[] marks)
    {
        var isText = marks.OfType<TextKeyAttribute>().Any();
        var value = isText && node is YamlMappingNode ? AddInlineText(node) : Scalar(node);
        _content.Mentions.Add(value);
        // An empty string skips the checks below, so a text, sound or name may be left blank.
        if (value.Length == 0)
            return value;
        if (isText && !_content.Texts.ContainsKey(value))
            throw new Refusal(node, $"there is no text \"{value}\"");
        if (marks.OfType<SoundIdAttribute>().Any() && !folder.Sounds.Contains(value))
            throw new Refusal(node, $"there is no sound \"{value}\"");
        // Called only for its refusal: the member keeps the name, not the asset.
        if (marks.OfType<NameOfAttribute>().FirstOrDefault() is { } nameOf)
            FindAsset(node, nameOf.AssetType);
        return value;
    }

    /// <summary>A text that is used once may be written where it is used; its key is made from its place.</summary>
    private string AddInlineText(YamlNode node)
    {
        var key = $"{_entry.File}:{node.Start.Line}:{node.Start.Column}";
        // An aliased node can be read more than once and gives the same key, such as
        // "shop.yaml:12:9", which AddText would refuse the second time.
        if (!_content.Texts.ContainsKey(key))
            AddText(key, node);
        return key;
    }

    private IList ReadList(YamlNode node, Type entryType, bool asArray, Attribute[] marks)
    {
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(entryType))!;
        // Each entry has its own Within, so a bad one is noted and left out while the rest are
        // still read.
        foreach (var entry in node as YamlSequenceNode ?? throw new Refusal(node, "expected a list"))
            Within(_entry, () => list.Add(ReadValue(entry, entryType, marks)));
        if (!asArray)
            return list;
        var array = Array.CreateInstance(entryType, list.Count);
        list.CopyTo(array, 0);
        return array;
    }

    private IDictionary ReadDictionary(YamlNode node, Type type, Attribute[] marks)
    {
        var dictionary = (IDictionary)Activator.CreateInstance(type)!;
        // There is no Within here, so a bad key or single value gives up the whole dictionary. A
        // key that comes again replaces the earlier value.
        foreach (var (key, value) in Pairs(node))
            dictionary[ReadScalar(key, type.GenericTypeArguments[0], [])] = ReadValue(value, type.GenericTypeArguments[1], marks);
        return dictionary;
    }

    /// <summary>A list where a record is expected holds the arguments of its constructor: [2, 3] or [Flower, 4].</summary>
    private object ReadShortForm(YamlSequenceNode values, Type type)
    {
        var constructor = ContentShape.ConstructorFor(type, values.Children.Count)
            ?? throw new Refusal(values, $"a {type.Name} cannot be made of {values.Children.Count} values");
        var members = ContentShape.MembersOf(type);
        // A parameter is checked by the marks of the member with its name, in any case. Values
        // left out at the end take the parameter's default.
        var arguments = constructor.GetParameters().Select((parameter, i) => i < values.Children.Count
            ? ReadValue(values[i], parameter.ParameterType, members.GetValueOrDefault(parameter.Name!)?.Marks ?? [])
            : parameter.DefaultValue);
        var made = constructor.Invoke([.. arguments]);
        if (made is IContentRules rules)
            _ruled.Add((rules, _entry.File, values));
        return made;
    }

    /// <summary>Spells out the values of a class with a <see cref="ShortFormAttribute"/> as the mapping they stand for.</summary>
    private YamlNode WithKeys(YamlNode node, Type type)
    {
        if (ContentShape.ShortFormOf(type) is not { } keys || node is YamlMappingNode or YamlScalarNode { Value: "" })
            return node;
        List<YamlNode> values = node is YamlSequenceNode list ? [.. list] : [node];
        if (node is YamlScalarNode)
            _bareValues.Add(node);
        if (ContentShape.EntryTypeOf(ContentShape.MembersOf(type)[keys[^1]].Type) != null)
        {
            // The last key takes all remaining values that are not mappings. With keys A and
            // Steps, [1, x, y, {K: 2}] becomes A: 1, Steps: [x, y], K: 2.
            var rest = values.Skip(keys.Count - 1).ToLookup(value => value is YamlMappingNode);
            values = [.. values.Take(keys.Count - 1), new YamlSequenceNode(rest[false]), .. rest[true]];
        }
        // Zip stops at the shorter side, so keys without a value stay out and Fill treats them as
        // not given. Values beyond the keys must be mappings, or Pairs refuses them.
        var keyed = keys.Zip(values, (key, value) => KeyValuePair.Create<YamlNode, YamlNode>(key, value));
        var all = keyed.Concat(values.Skip(keys.Count).SelectMany(Pairs)).ToList();
        return all.CountBy(pair => pair.Key).FirstOrDefault(each => each.Value > 1).Key is { } repeated
            ? throw new Refusal(node, $"\"{repeated}\" is given twice")
            : new YamlMappingNode(all);
    }

    private object ReadScalar(YamlNode node, Type type, Attribute[] marks)
    {
        var text = Scalar(node);
        // The asset found may not be filled yet, but it is already declared, which is enough for a
        // reference.
        if (type.IsAssignableTo(typeof(Asset)))
            return FindAsset(node, type);
        if (type == typeof(Sprite))
        {
            _content.Mentions.Add(text);
            return folder.Pictures.Find(text) ?? throw new Refusal(node, $"there is no picture \"{text}\"");
        }
        if (type == typeof(AudioClip))
            return folder.Find(new AudioClip(text)) ?? throw new Refusal(node, $"there is no audio clip \"{text}\"");
        if (type == typeof(VideoClip))
            return folder.Find(new VideoClip(text)) ?? throw new Refusal(node, $"there is no video \"{text}\"");

        var value = Parse(text, type) ?? throw new Refusal(node, $"\"{text}\" is not a {type.Name}");
        if (marks.OfType<AtLeastAttribute>().FirstOrDefault() is { Minimum: var least } && Convert.ToDouble(value, null) < least)
            throw new Refusal(node, $"{text} is too small: it must be at least {least}");
        return value;
    }

    private Asset FindAsset(YamlNode node, Type type) => _content.Named(Scalar(node), type).ToList() switch
    {
        [var only] => only,
        [] => throw new Refusal(node, $"there is no {type.Name} \"{node}\""),
        _ => throw new Refusal(node, $"more than one {type.Name} is called \"{node}\""),
    };

    private static object? Parse(string text, Type type)
    {
        // Enum.TryParse also accepts numbers, so the text must not start with a digit or a sign:
        // "2" is refused, while a member's name passes in any case.
        if (type.IsEnum)
            return text is [>= 'A', ..] && Enum.TryParse(type, text, ignoreCase: true, out var member) ? member : null;
        if (type == typeof(Color))
            return Color.TryParse(text, out var color) ? color : null;
        try
        {
            var value = Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
            // A float too large for its type, such as 1e39, parses to infinity without an
            // exception, so it is caught here along with NaN.
            return value is float number && !float.IsFinite(number) ? null : value;
        }
        catch (Exception error) when (error is FormatException or OverflowException or InvalidCastException)
        {
            // Null tells ReadScalar to refuse the text with its place. InvalidCastException covers
            // types that cannot be made from a string at all.
            return null;
        }
    }
}
