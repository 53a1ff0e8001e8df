namespace Quillanor.Platform;

/// <summary>A skeleton dressed in pictures, with the clips that it can play.</summary>
public sealed class FigureDefinition : Asset, IContentRules
{
    public required Skeleton Skeleton { get; init; }

    /// <summary>By the names that skeleton and clips use. The view box of each says where on the figure it lies.</summary>
    public required Dictionary<string, Sprite> Pictures { get; init; }

    public required List<FigureClipSet> ClipSets { get; init; }

    /// <summary>What a figure made from <see cref="Template"/> loops until it is told otherwise.</summary>
    public string? Idle { get; init; }

    /// <summary>The scale of a figure made from <see cref="Template"/>.</summary>
    public float Scale { get; init; } = 1;

    /// <summary>The figure as an interface element that bears this name.</summary>
    public Template Template => field ??= new Template(Name, () =>
    {
        var figure = new SceneObject(Name) { LocalScale = new Vector3(Scale, Scale, 1) }.Add(new Figure(this));
        if (Idle != null)
            figure.Track.Play(Idle, loop: true);
        return figure.Owner;
    });

    public FigureClip? FindClip(string name) => ClipSets.Find(set => set.Clips.ContainsKey(name))?.Clips[name];

    public IEnumerable<string> FindProblems()
    {
        if (Idle != null && FindClip(Idle) == null)
            yield return $"there is no clip \"{Idle}\"";
        foreach (var (clipName, clip) in ClipSets.SelectMany(set => set.Clips))
        {
            foreach (var part in clip.Parts.Keys.Where(part => Skeleton.IndexOf(part) < 0))
                yield return $"the clip \"{clipName}\" moves \"{part}\", which the skeleton does not have";
            foreach (var picture in clip.Parts.Values.SelectMany(motion => motion.Picture.Values).Except(Pictures.Keys))
                yield return $"the clip \"{clipName}\" shows \"{picture}\", which the figure does not have";
        }
    }
}

/// <summary>Named clips that any number of figures can share.</summary>
public sealed class FigureClipSet : Asset
{
    public required Dictionary<string, FigureClip> Clips { get; init; }
}

/// <summary>One animation of a figure: how its parts leave their rest pose.</summary>
public sealed class FigureClip
{
    [AtLeast(0.01)]
    public required float Length { get; init; }

    public required Dictionary<string, PartMotion> Parts { get; init; }

    // Figures look their parts up in every frame, so each clip keeps them in the order of the skeleton last asked for.
    private Resolved? _resolved;

    /// <summary>The motion of each part of a skeleton, in the skeleton's order; none for a part that keeps still.</summary>
    internal PartMotion?[] MotionsOf(Skeleton skeleton)
    {
        if (_resolved is not { } resolved || resolved.Skeleton != skeleton)
            _resolved = resolved = new Resolved(skeleton, [.. skeleton.Parts.Select(part => Parts.GetValueOrDefault(part.Name))]);
        return resolved.Motions;
    }

    private sealed record Resolved(Skeleton Skeleton, PartMotion?[] Motions);
}
