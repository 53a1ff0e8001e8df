namespace Quillanor.Framework;

/// <summary>The catalogues of one language.</summary>
public sealed class LocalizationCollection : Asset
{
    public LanguageCode language;
    public List<LocalizationCatalogue> catalogues = [];

    public IReadOnlyList<LocalizationCatalogue> Catalogues => catalogues;

    public LocalizationItem? Find(string locaKey)
    {
        // Asked for every text shown, so without the allocations of a query.
        foreach (var catalogue in catalogues)
        {
            if (catalogue.Find(locaKey) is { } item)
                return item;
        }
        return null;
    }

    public void ExportCsvs() => catalogues.ForEach(catalogue => catalogue.ExportCSV());
}
