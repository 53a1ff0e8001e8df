namespace Quillanor.Platform;

/// <summary>An Ogg Vorbis file, named by its path in the content folder without the ending: "sounds/click".</summary>
public sealed record AudioClip(string Id)
{
    public string FileIn(string contentFolder) => Path.Combine(contentFolder, Id + ".ogg");

    public override string ToString() => Id;
}
