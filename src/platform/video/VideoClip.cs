namespace Quillanor.Platform;

/// <summary>An animated WebP file, named by its path in the content folder without the ending: "video/opening".</summary>
public sealed record VideoClip(string Id)
{
    public string FileIn(string contentFolder) => Path.Combine(contentFolder, Id + ".webp");

    public override string ToString() => Id;
}
