namespace Yorl;

/// <summary>A configuration asset that can say what is wrong with it.</summary>
public class SOConfig : Asset
{
    /// <summary>Appends what it finds to the two lists, and answers whether the asset is valid.</summary>
    /// <param name="exitOnError">Stops at the first error.</param>
    public virtual bool Validate(List<string> errors, List<string> warnings, bool exitOnError) => true;
}

/// <summary>Lists the assets that a scene wants to have validated.</summary>
public sealed class SOConfigValidator : Component
{
    public List<SOConfig> configs = [];
}
