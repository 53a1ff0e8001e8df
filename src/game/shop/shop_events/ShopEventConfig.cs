namespace Quillanor.Game;

/// <summary>A sale that comes round again, in which a series of packages is bought one after the other.</summary>
public sealed class ShopEventConfig : Asset, IContentRules
{
    public string id = "";
    public List<ProductDefinition> fixedAvailablePackages = [];

    /// <summary>They follow the fixed ones, over and over.</summary>
    public List<ProductDefinition> loopingAvailablePackages = [];

    [AtLeast(1)] public required int durationInSeconds;

    /// <summary>The earliest start of a window, counted from the end of the last one.</summary>
    public required TimeConfig intervalDuration;

    public required RuntimeCondition startCondition;

    public string Id => id.Length > 0 ? id : Name;

    public ProductDefinition GetPackageFromIndex(int index) => (index - fixedAvailablePackages.Count) switch
    {
        < 0 => fixedAvailablePackages[index],
        _ when loopingAvailablePackages.Count == 0 => fixedAvailablePackages[0],
        var beyond => loopingAvailablePackages[beyond % loopingAvailablePackages.Count],
    };

    public IEnumerable<string> FindProblems() =>
        fixedAvailablePackages.Count + loopingAvailablePackages.Count == 0 ? ["a shop event needs a package"] : [];
}
