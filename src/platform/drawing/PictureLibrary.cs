namespace Quillanor.Platform;

/// <summary>The SVG files of a folder, each known by its path there without the ending, such as "items/flower_1".</summary>
public sealed class PictureLibrary(string folder)
{
    private readonly Dictionary<string, SvgSprite> _pictures = DiskFileSystem.List(folder, "*.svg")
        .Select(path => new SvgSprite(Path.ChangeExtension(Path.GetRelativePath(folder, path), null).Replace('\\', '/'), path))
        .ToDictionary(picture => picture.Name);

    public IReadOnlyCollection<SvgSprite> All => _pictures.Values;

    public Sprite? Find(string id) => _pictures.GetValueOrDefault(id);

    /// <summary>Parses every picture, so that no frame has to. Those whose ids begin like these come first.</summary>
    public void PrepareAll(params string[] urgent)
    {
        foreach (var start in urgent.Append(""))
        {
            foreach (var picture in All.Where(each => each.Name.StartsWith(start, StringComparison.Ordinal)))
                picture.Prepare();
        }
    }
}

/// <summary>The running game's pictures.</summary>
public static class Pictures
{
    public static Sprite Get(string id) =>
        Runtime.Require<PictureLibrary>().Find(id) ?? throw new FileNotFoundException($"There is no picture \"{id}\".");
}
