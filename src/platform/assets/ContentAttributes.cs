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
