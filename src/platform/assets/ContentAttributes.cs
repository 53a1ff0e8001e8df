namespace Quillanor.Platform;

/// <summary>The string, or each string of the list, is the key of a text that must exist.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class TextKeyAttribute : Attribute;

/// <summary>The string, or each string of the list, is the id of a sound that must exist.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SoundIdAttribute : Attribute;

/// <summary>The string, or each string of the list, is the name of an asset of this type that must exist.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NameOfAttribute(Type assetType) : Attribute
{
    public Type AssetType => assetType;
}

/// <summary>Content may not give a smaller number.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AtLeastAttribute(double minimum) : Attribute
{
    public double Minimum => minimum;
}

/// <summary>When content leaves the string empty it takes the name of its asset, so that an id is written only once.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class DefaultsToNameAttribute : Attribute;

/// <summary>
/// Content may give these members as a list of bare values, or a single one as just its value; other keys can follow:
/// <c>[juniper, area_gate_1, cameraFollow: true]</c>. When the last of the members is a list, it takes all further values.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ShortFormAttribute(params string[] members) : Attribute
{
    public IReadOnlyList<string> Members => members;
}

/// <summary>The tags of this class's kinds may leave out the beginning that their names share.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class TagPrefixAttribute(string prefix) : Attribute
{
    public string Prefix => prefix;
}
