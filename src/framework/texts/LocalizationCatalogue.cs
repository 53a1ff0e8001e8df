using System.Collections;

namespace Quillanor.Framework;

/// <summary>One text.</summary>
public sealed class LocalizationItem
{
    public string locaKey = "";

    /// <summary>May hold the placeholders {0}, {1} and so on.</summary>
    public string? locaValue;

    /// <summary>A note for translators.</summary>
    public string comment = "";

    /// <summary>Raised whenever the value changes, so that the text is translated again.</summary>
    public int version;
}

/// <summary>The texts of one topic in one language.</summary>
public sealed class LocalizationCatalogue : Asset, IEnumerable<LocalizationItem>
{
    private const string ExportFolder = "_Project/Data/Localization/Exports";

    public LanguageCode language;
    public List<LocalizationItem> items = [];

    // Every text on the screen is looked up, through one catalogue after another, so each keeps its first item of each
    // key at hand. Texts are added, cleared or replaced as a whole, which a new list or another count tells.
    private Dictionary<string, LocalizationItem> _firstByKey = [];
    private List<LocalizationItem>? _indexed;
    private int _indexedCount = -1;

    public LocalizationItem? Find(string locaKey)
    {
        if (locaKey is null)
            return items.Find(item => item.locaKey == null);
        if (!ReferenceEquals(_indexed, items) || _indexedCount != items.Count)
            Index();
        return _firstByKey.GetValueOrDefault(locaKey);
    }

    /// <summary>Appends a text unless its key is taken.</summary>
    public void Add(LocalizationItem item)
    {
        if (Find(item.locaKey) != null)
            return;
        items.Add(item);

        // The index was just brought up to date, so a catalogue filled text by text is not indexed anew each time.
        if (item.locaKey is { } key)
            (_firstByKey[key], _indexedCount) = (item, items.Count);
    }

    public void Clear() => items.Clear();

    public void OverwriteData(List<LocalizationItem> list) => items = list;

    private void Index()
    {
        _firstByKey = new Dictionary<string, LocalizationItem>(items.Count, StringComparer.Ordinal);
        foreach (var item in items)
        {
            if (item.locaKey is { } key)
                _firstByKey.TryAdd(key, item);
        }
        (_indexed, _indexedCount) = (items, items.Count);
    }

    /// <summary>A table for translators, with tabs between its columns.</summary>
    public string ToCSV() => "Key\tComment\tBase Text\tLocalized Text"
        + string.Concat(items.Select(item => $"\n{item.locaKey}\t\t{item.locaValue}\t"));

    public void ExportCSV()
    {
        var path = Path.Combine(Application.DataFolder, ExportFolder, Name + ".csv");
        Log.Info($"Writing csv to: {path}");
        Application.Files.WriteText(path, ToCSV());
    }

    public IEnumerator<LocalizationItem> GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
