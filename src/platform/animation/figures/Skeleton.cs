namespace Quillanor.Platform;

/// <summary>The joints of a cut-out figure. Points are in the coordinates of its pictures, with y down.</summary>
public sealed class Skeleton : Asset, IContentRules
{
    /// <summary>The point on which the figure stands.</summary>
    public required Vector2 Foot { get; init; }

    /// <summary>A rectangle that no pose leaves.</summary>
    public required Rect Reach { get; init; }

    /// <summary>From back to front.</summary>
    public required List<SkeletonPart> Parts { get; init; }

    public int IndexOf(string? partName) => Parts.FindIndex(part => part.Name == partName);

    public IEnumerable<string> FindProblems()
    {
        foreach (var (index, part) in Parts.Index())
        {
            if (IndexOf(part.Name) != index)
                yield return $"there is already a part \"{part.Name}\"";
            if (part.Parent != null && IndexOf(part.Parent) < 0)
                yield return $"there is no part \"{part.Parent}\"";
            if (Ancestors(part).Take(Parts.Count).Contains(part))
                yield return $"the part \"{part.Name}\" hangs from itself";
        }
    }

    private IEnumerable<SkeletonPart> Ancestors(SkeletonPart part)
    {
        for (var above = IndexOf(part.Parent); above >= 0; above = IndexOf(Parts[above].Parent))
            yield return Parts[above];
    }
}

/// <summary>A limb, or a mere joint when it has no picture. It moves, turns and hides with its parent.</summary>
public sealed class SkeletonPart
{
    public required string Name { get; init; }
    public string? Parent { get; init; }
    public required Vector2 Pivot { get; init; }

    /// <summary>The name of the figure's picture that it shows at rest. A figure that has none shows nothing there.</summary>
    public string? Picture { get; init; }

    /// <summary>Not seen unless a clip shows it.</summary>
    public bool Hidden { get; init; }
}
