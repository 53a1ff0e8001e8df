using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Quillanor.App;

/// <summary>The files of a content folder, parsed. Nothing in it changes, so any number of games may share one.</summary>
public sealed class ContentFolder
{
    private const string TextFolder = "texts/";

    private static readonly string[] SeenFirst = ["ui/app_icon", "backgrounds/", "ui/", "map/"];

    private readonly string _path;
    private readonly DiskFileSystem _files = new();
    private readonly List<ContentProblem> _problems = [];
    private readonly List<ContentEntry> _entries = [];

    public ContentFolder(string path) : this(path, PicturesIn(path))
    {
    }

    private ContentFolder(string path, PictureLibrary pictures)
    {
        (_path, Pictures) = (path, pictures);
        Sounds = DiskFileSystem.List(Path.Combine(path, "sounds"), "*.ogg")
            .Select(file => Path.GetFileNameWithoutExtension(file)).ToHashSet();
        foreach (var file in DiskFileSystem.List(path, "*.yaml"))
            Parse(Path.GetRelativePath(path, file).Replace('\\', '/'), _files.ReadText(file));
    }

    public PictureLibrary Pictures { get; }
    public IReadOnlySet<string> Sounds { get; }

    internal IReadOnlyList<ContentProblem> Problems => _problems;
    internal IEnumerable<ContentEntry> TextEntries => _entries.Where(IsText);
    internal IEnumerable<ContentEntry> AssetEntries => _entries.Where(entry => !IsText(entry));

    /// <summary>
    /// Reads the folder on another thread while the window opens. A further one goes on parsing the pictures for a
    /// second or two; one that is wanted before its turn is parsed there and then, as it would be without this.
    /// </summary>
    public static Task<ContentFolder> ReadAhead(string path) => Task.Run(() =>
    {
        var pictures = PicturesIn(path);
        _ = Task.Factory.StartNew(() => pictures.PrepareAll(SeenFirst), TaskCreationOptions.LongRunning);
        return new ContentFolder(path, pictures);
    });

    internal AudioClip? Find(AudioClip clip) => _files.Exists(clip.FileIn(_path)) ? clip : null;

    internal VideoClip? Find(VideoClip clip) => _files.Exists(clip.FileIn(_path)) ? clip : null;

    private static PictureLibrary PicturesIn(string path) => new(Path.Combine(path, "pictures"));

    private static bool IsText(ContentEntry entry) => entry.File.StartsWith(TextFolder, StringComparison.Ordinal);

    private void Parse(string file, string text)
    {
        try
        {
            var stream = new YamlStream();
            stream.Load(new StringReader(text));
            foreach (var root in stream.Documents.Select(document => document.RootNode))
            {
                if (root is YamlMappingNode entries)
                    _entries.AddRange(entries.Select(pair => new ContentEntry(file, pair.Key, pair.Value)));
                else
                    _problems.Add(new ContentProblem(file, root, "expected entries of the form \"name: ...\""));
            }
        }
        catch (YamlException error)
        {
            _problems.Add(new ContentProblem(file, error.Start.Line, error.Message));
        }
        catch (InvalidOperationException)
        {
            // The scanner gives up this way, without a place, on a bracket that is never closed.
            _problems.Add(new ContentProblem(file, 1, "a bracket is not closed"));
        }
    }
}

/// <summary>One top-level entry of a content file: an asset, or a text in its languages.</summary>
internal sealed record ContentEntry(string File, YamlNode Key, YamlNode Value)
{
    public string Name => Key.ToString();
    public long Line => Key.Start.Line;
}
