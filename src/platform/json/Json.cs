using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Quillanor.Platform;

/// <summary>
/// A form in which records are written and read. In both there is no white space, members come in the order of their
/// declaration, enumerations are numbers, dates are ISO 8601 and vectors are {"x","y"}. A member that the text lacks keeps
/// its default, and one that the record lacks is ignored, as is a null in a list. The text never decides which type is made.
/// </summary>
public sealed class Json
{
    /// <summary>Far more than any record needs, and far less than would overflow the stack.</summary>
    private const int MaxDepth = 32;

    private readonly JsonShapes _shapes;
    private readonly JsonConverter[] _converters;

    // Making a serializer costs more than writing most records, so one is kept for the next; a second thread makes its own.
    private JsonSerializer? _spare;
    private readonly RepeatedTexts _repeated;

    private Json(JsonShapes shapes, JsonConverter[] converters, RepeatedTexts repeated) =>
        (_shapes, _converters, _repeated) = (shapes, converters, repeated);

    /// <summary>Public fields only. An unset string or list is written as an empty one, and a null reads as missing.</summary>
    public static Json Plain { get; } = new(new JsonShapes(isPlain: true), [], new RepeatedTexts());

    /// <summary>Public fields, then the public properties that are not computed from others. Null stays null.</summary>
    public static Json Full { get; } = new(new JsonShapes(isPlain: false), [], new RepeatedTexts());

    /// <summary>The same form, with some types written and read in a way of their own.</summary>
    public Json With(params JsonConverter[] converters) => new(_shapes, [.. _converters, .. converters], _repeated);

    public string Write(object? record)
    {
        using var text = new PooledTextWriter();
        var serializer = Interlocked.Exchange(ref _spare, null) ?? NewSerializer();
        serializer.Serialize(text, record);
        _spare = serializer;
        return text.ToString(_repeated, record?.GetType());
    }

    /// <returns>The record; none for an empty text and for "null".</returns>
    /// <param name="passOver">
    /// When given, a value that does not fit its member leaves the member its default, an entry of a list or a dictionary
    /// that does not fit is left out, and each of them is told here, with the place where the text holds it. Without
    /// it, any of them refuses the whole text. A gap in a list, which is left out, is told too.
    /// </param>
    /// <exception cref="JsonException">The text is not JSON, or not of the record's shape.</exception>
    public T? Read<T>(string? text, Action<PassedOver>? passOver = null)
    {
        if (string.IsNullOrWhiteSpace(text))
            return default;
        try
        {
            using var reader = new JsonTextReader(new StringReader(text));
            if (passOver == null)
            {
                var plain = Interlocked.Exchange(ref _spare, null) ?? NewSerializer();
                var read = plain.Deserialize<T>(reader);
                _spare = plain;
                return read;
            }

            // The text is parsed whole first, so that only a value can be passed over and never a fault of the text.
            (reader.MaxDepth, reader.DateParseHandling) = (MaxDepth, DateParseHandling.None);
            var tree = JToken.ReadFrom(reader);
            if (reader.Read())
                throw new JsonReaderException("There is more after the record.");
            // A list loses its gaps as it is read, and no record keeps any: each one was an entry.
            foreach (var gap in (tree as JContainer)?.Descendants().Where(token => token is { Type: JTokenType.Null, Parent: JArray }) ?? [])
                passOver(new PassedOver(gap.Path, "A list has a gap."));
            PassOverRenamed(tree, typeof(T), passOver);
            var serializer = NewSerializer();
            serializer.Error += (_, failure) => PassOver(failure.ErrorContext, passOver);
            return tree.ToObject<T>(serializer);
        }
        catch (Exception error) when (error is FormatException or OverflowException or InvalidCastException or ArgumentException)
        {
            throw new JsonSerializationException($"The text is no {typeof(T).Name}: {error.Message}", error);
        }
    }

    /// <summary>Like <see cref="Read"/>, but answers false when the text is unreadable or holds no record.</summary>
    public bool TryRead<T>(string? text, [NotNullWhen(true)] out T? record) where T : class
    {
        try
        {
            record = Read<T>(text);
        }
        catch (JsonException)
        {
            record = null;
        }
        return record != null;
    }

    /// <summary>A fault in a member or an entry costs that alone; one in the record as a whole costs the record.</summary>
    private static void PassOver(ErrorContext fault, Action<PassedOver> passOver)
    {
        if (fault.Member == null || fault.Handled)
            return;
        fault.Handled = true;
        passOver(new PassedOver(fault.Path, fault.Error.Message));
    }

    /// <summary>
    /// A name that damage changed reads as a member that the record lacks beside one that its type does not know. A later
    /// build may write members that this one does not know, and an older one lacks members, so each alone is no damage;
    /// where both stand in one object, the members that it lacks are passed over.
    /// </summary>
    private void PassOverRenamed(JToken token, Type type, Action<PassedOver> passOver)
    {
        var contract = _shapes.ResolveContract(type);
        if (contract.Converter != null || Array.Exists(_converters, converter => converter.CanConvert(type)))
            return;
        switch (contract, token)
        {
            case (JsonObjectContract record, JObject members):
                var known = record.Properties.Where(member => member is { Ignored: false, Writable: true }).ToList();
                var isAnyUnknown = members.Properties().Any(
                    member => record.Properties.GetClosestMatchProperty(member.Name) is null or { Ignored: true });
                foreach (var member in known)
                {
                    if (members.GetValue(member.PropertyName!, StringComparison.OrdinalIgnoreCase) is { } value)
                        PassOverRenamed(value, member.PropertyType!, passOver);
                    else if (isAnyUnknown)
                        passOver(new PassedOver(members.Path == "" ? member.PropertyName! : $"{members.Path}.{member.PropertyName}", "Its name is damaged."));
                }
                break;
            case (JsonArrayContract list, JArray entries) when list.CollectionItemType is { } entryType:
                foreach (var entry in entries)
                    PassOverRenamed(entry, entryType, passOver);
                break;
            case (JsonDictionaryContract dictionary, JObject entries) when dictionary.DictionaryValueType is { } valueType:
                foreach (var entry in entries.Properties())
                    PassOverRenamed(entry.Value, valueType, passOver);
                break;
        }
    }

    private JsonSerializer NewSerializer() => JsonSerializer.Create(new JsonSerializerSettings
    {
        ContractResolver = _shapes,
        Converters = _converters,
        MaxDepth = MaxDepth,
        CheckAdditionalContent = true,
        ConstructorHandling = ConstructorHandling.AllowNonPublicDefaultConstructor,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        TypeNameHandling = TypeNameHandling.None,
        // A string that merely looks like a date must come back letter for letter.
        DateParseHandling = DateParseHandling.None,
    });
}

/// <summary>A value that a tolerant read left out.</summary>
/// <param name="Path">Where the text holds it, as <see cref="Newtonsoft.Json.Linq.JToken.SelectToken(string)"/> finds it.</param>
public readonly record struct PassedOver(string Path, string Reason)
{
    public override string ToString() => $"{Path}: {Reason}";
}
