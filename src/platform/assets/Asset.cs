namespace Quillanor.Platform;

/// <summary>A named piece of configuration, written in the content folder. Other content refers to it by its name.</summary>
public abstract class Asset
{
    public string Name { get; set; } = "";

    public override string ToString() => $"{GetType().Name} {Name}";
}

/// <summary>Content with rules of its own, which are checked once everything has been read.</summary>
public interface IContentRules
{
    /// <summary>One sentence for each thing that is wrong.</summary>
    IEnumerable<string> FindProblems();
}
