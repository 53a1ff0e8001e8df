using System.Collections;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Quillanor.Platform;

/// <summary>Decides which members of a type each form of <see cref="Json"/> writes, and in which order.</summary>
internal sealed class JsonShapes(bool isPlain) : DefaultContractResolver
{
    private static readonly Type[] Vectors = [typeof(Vector2), typeof(Vector3), typeof(Vector2Int)];

    private static readonly JsonConverter[] Numbers = [new StrictNumber()];

    // A record that can also be enumerated is still a record: as a bare list it could not be read back.
    protected override JsonContract CreateContract(Type objectType)
    {
        var contract = objectType.IsAssignableTo(typeof(IEnumerable))
            && objectType.GetFields(BindingFlags.Instance | BindingFlags.Public).Length > 0
                ? CreateObjectContract(objectType)
                : base.CreateContract(objectType);
        contract.Converter ??= Array.Find(Numbers, numbers => numbers.CanConvert(objectType));
        return contract;
    }

    // No record keeps gaps in a list, so a null there is damage, which every reader of the list would trip over.
    protected override JsonArrayContract CreateArrayContract(Type objectType)
    {
        var contract = base.CreateArrayContract(objectType);
        if (!objectType.IsArray && contract.CollectionItemType is { IsValueType: false })
            contract.OnDeserializedCallbacks.Add((read, _) => CloseGaps(read));
        return contract;
    }

    protected override List<MemberInfo> GetSerializableMembers(Type objectType)
    {
        var members = base.GetSerializableMembers(objectType);
        if (Vectors.Contains(objectType))
            return members;

        var kept = members.FindAll(IsStored);
        if (isPlain && kept.Count == 0 && members.Count > 0)
            throw new InvalidOperationException($"{objectType.Name} has no public fields, so the plain form would lose it.");
        return [.. kept.OrderBy(member => Ancestors(member.DeclaringType))];
    }

    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        property.Writable |= member is PropertyInfo { CanWrite: true };

        // Otherwise a saved list would be appended to the one that the record starts with.
        if (property.Writable)
            property.ObjectCreationHandling ??= ObjectCreationHandling.Replace;
        if (Vectors.Contains(member.DeclaringType))
            property.PropertyName = member.Name.ToLowerInvariant();
        else if (isPlain)
            property.ValueProvider = new NeverUnset(property.ValueProvider!, EmptyOf(property.PropertyType!));
        if (property.PropertyType == typeof(DateTime))
            property.ValueProvider = new WithinCalendar(property.ValueProvider!);
        return property;
    }

    private static void CloseGaps(object read)
    {
        while (read is IList { IsFixedSize: false } list && list.IndexOf(null) is >= 0 and var gap)
            list.RemoveAt(gap);
    }

    private static int Ancestors(Type? type) => type == null ? 0 : 1 + Ancestors(type.BaseType);

    private static bool HasBackingField(MemberInfo property) => property.DeclaringType!
        .GetFields(BindingFlags.Instance | BindingFlags.NonPublic)
        .Any(field => field.Name.StartsWith($"<{property.Name}>", StringComparison.Ordinal));

    private static object? EmptyOf(Type type) =>
        type == typeof(string) ? "" : type.IsAssignableTo(typeof(IList)) ? Array.Empty<object>() : null;

    private bool IsStored(MemberInfo member) => member switch
    {
        _ when member.IsDefined(typeof(JsonPropertyAttribute)) => true,
        PropertyInfo property => !isPlain && (property.CanWrite || HasBackingField(property)),
        _ => !member.IsDefined(typeof(NonSerializedAttribute)),
    };

    /// <summary>
    /// A date in the calendar's last year is damage, and adding to it would overflow. It reads as missing, and one that a
    /// wait's end reached is written as the last moment before that year. Records keep local time, so a universal one,
    /// which ends in "Z", is turned into local time; one without a zone stays as it is.
    /// </summary>
    private sealed class WithinCalendar(IValueProvider member) : IValueProvider
    {
        private static readonly long LastYear = new DateTime(DateTime.MaxValue.Year, 1, 1).Ticks;

        public object? GetValue(object target) => member.GetValue(target) switch
        {
            DateTime date when date.Ticks >= LastYear => new DateTime(LastYear - 1, date.Kind),
            var value => value,
        };

        public void SetValue(object target, object? value)
        {
            if (value is DateTime date && date.Year < DateTime.MaxValue.Year)
                member.SetValue(target, date.Kind == DateTimeKind.Utc ? date.ToLocalTime() : date);
        }
    }

    private sealed class NeverUnset(IValueProvider member, object? empty) : IValueProvider
    {
        public object? GetValue(object target) => member.GetValue(target) ?? empty;

        public void SetValue(object target, object? value)
        {
            if (value != null)
                member.SetValue(target, value);
        }
    }
}
