namespace Quillanor.App;

/// <summary>A text in each language that has it, by two-letter code.</summary>
public sealed record ContentText(string Key, IReadOnlyDictionary<string, string> Translations, string File, long Line);

/// <summary>One game's assets and texts. Assets can hold state, such as listeners, so each game reads its own.</summary>
public sealed class Content
{
    /// <summary>The languages the game is written in; the first is the one the others fall back on.</summary>
    public static readonly IReadOnlyList<string> Languages = ["en", "de"];

    private readonly Dictionary<Asset, ContentEntry> _origins = [];
    private readonly Dictionary<string, List<Asset>> _byName = [];
    private readonly Dictionary<string, ContentText> _texts = [];

    internal Content()
    {
    }

    public static Content Current => Runtime.Require<Content>();

    public IReadOnlyDictionary<string, ContentText> Texts => _texts;

    /// <summary>Every string that an asset holds, which tells the texts and pictures in use from the forgotten ones.</summary>
    public HashSet<string> Mentions { get; } = [];

    /// <exception cref="ContentException">With every problem that was found, not only the first.</exception>
    public static Content Read(ContentFolder folder) => new ContentReader(folder).Read();

    /// <summary>The running game's asset of that name.</summary>
    public static T Get<T>(string name) where T : Asset =>
        (T?)Current.Named(name, typeof(T)).FirstOrDefault()
        ?? throw new KeyNotFoundException($"There is no {typeof(T).Name} \"{name}\".");

    /// <summary>The running game's only asset of a type.</summary>
    public static T Get<T>() where T : Asset =>
        All<T>() is [var only] ? only : throw new KeyNotFoundException($"There must be exactly one {typeof(T).Name}.");

    /// <summary>The running game's assets of a type, in the order of their files and lines.</summary>
    public static List<T> All<T>() where T : Asset => [.. Current._origins.Keys.OfType<T>()];

    /// <summary>A problem placed at the entry that defines an asset.</summary>
    public ContentProblem ProblemWith(Asset asset, string reason) => _origins.GetValueOrDefault(asset) is { } entry
        ? new ContentProblem(entry.File, entry.Line, reason)
        : new ContentProblem(asset.ToString(), 0, reason);

    internal IEnumerable<Asset> Named(string name, Type type) =>
        _byName.GetValueOrDefault(name)?.Where(type.IsInstanceOfType) ?? [];

    internal void Add(Asset asset, ContentEntry origin)
    {
        _origins[asset] = origin;
        if (!_byName.TryAdd(asset.Name, [asset]))
            _byName[asset.Name].Add(asset);
    }

    internal bool TryAdd(ContentText text) => _texts.TryAdd(text.Key, text);
}
