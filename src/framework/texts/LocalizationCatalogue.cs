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

    public LocalizationItem? Find(string locaKey) => items.Find(item => item.locaKey == locaKey);

    /// <summary>Appends a text unless its key is taken.</summary>
    public void Add(LocalizationItem item)
    {
        if (Find(item.locaKey) == null)
            items.Add(item);
    }

    public void Clear() => items.Clear();

    public void OverwriteData(List<LocalizationItem> list) => items = list;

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
