using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quillanor.App;

/// <summary>A public field or settable property that content may fill.</summary>
internal sealed record ContentMember(
    string Name, Type Type, Attribute[] Marks, Func<object, object?> Get, Action<object, object?> Set)
{
    public bool Has<T>() where T : Attribute => Array.Exists(Marks, mark => mark is T);

    public bool IsRequired => Has<RequiredMemberAttribute>();
}

/// <summary>What content can say about the program's classes.</summary>
internal static class ContentShape
{
    private static readonly ConcurrentDictionary<Type, Dictionary<string, ContentMember>> MembersByType = [];
    private static readonly ConcurrentDictionary<Type, IReadOnlyList<string>?> ShortForms = [];
    private static readonly ConcurrentDictionary<(string Name, Type Expected), Type?> KindsByTag = [];

    private static readonly string[] Assemblies =
        ["Quillanor.Platform", "Yorl", "Quillanor.Framework", "Quillanor.Game", "Quillanor.App"];

    private static readonly ILookup<string, Type> Kinds = Assemblies
        .SelectMany(layer => Assembly.Load(layer).GetExportedTypes())
        .Where(type => !type.IsAbstract && !type.IsGenericTypeDefinition)
        .ToLookup(type => type.Name);

    /// <summary>The class that a tag names, if it is of the expected kind.</summary>
    public static Type? KindNamed(string name, Type expected) => KindsByTag.GetOrAdd((name, expected), static tag =>
        Kinds[tag.Name].Concat(Kinds[tag.Expected.GetCustomAttribute<TagPrefixAttribute>()?.Prefix + tag.Name])
            .FirstOrDefault(tag.Expected.IsAssignableFrom));

    /// <summary>The members that a class lets content give without their keys, if any.</summary>
    public static IReadOnlyList<string>? ShortFormOf(Type type) =>
        ShortForms.GetOrAdd(type, static type => type.GetCustomAttribute<ShortFormAttribute>()?.Members);

    /// <summary>The members by name, in any case. Of a field and a property with one name, the field counts.</summary>
    public static Dictionary<string, ContentMember> MembersOf(Type type) => MembersByType.GetOrAdd(type, static type =>
    {
        const BindingFlags Open = BindingFlags.Public | BindingFlags.Instance;
        var fields = type.GetFields(Open)
            .Select(field => new ContentMember(field.Name, field.FieldType, MarksOf(field), field.GetValue, field.SetValue));
        var properties = type.GetProperties(Open)
            .Where(property => property.SetMethod is { IsPublic: true } && property.GetIndexParameters().Length == 0)
            .Select(property => new ContentMember(
                property.Name, property.PropertyType, MarksOf(property), property.GetValue, property.SetValue));
        return fields.Concat(properties)
            .DistinctBy(member => member.Name, StringComparer.OrdinalIgnoreCase)
            .ToDictionary(member => member.Name, StringComparer.OrdinalIgnoreCase);
    });

    /// <summary>The type of the entries, if a list can stand for this type.</summary>
    public static Type? EntryTypeOf(Type type) => type switch
    {
        { IsArray: true } => type.GetElementType(),
        { GenericTypeArguments: [var entry] } when type.IsAssignableFrom(typeof(List<>).MakeGenericType(entry)) => entry,
        _ => null,
    };

    /// <summary>The dictionary class that can stand for this type, if any.</summary>
    public static Type? DictionaryFor(Type type) =>
        type.GenericTypeArguments is [_, _] pair && typeof(Dictionary<,>).MakeGenericType(pair) is var made
        && type.IsAssignableFrom(made)
            ? made
            : null;

    /// <summary>The constructor that a short form such as [Flower, 3] calls.</summary>
    public static ConstructorInfo? ConstructorFor(Type type, int values) => Array.Find(
        type.GetConstructors(),
        made => made.GetParameters() is var all && all.Count(each => !each.IsOptional) <= values && values <= all.Length);

    private static Attribute[] MarksOf(MemberInfo member) => Attribute.GetCustomAttributes(member);
}
