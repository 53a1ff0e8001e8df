namespace Quillanor.Framework;

/// <summary>The catalogues of one language.</summary>
public sealed class LocalizationCollection : Asset
{
    public LanguageCode language;
    public List<LocalizationCatalogue> catalogues = [];

    public IReadOnlyList<LocalizationCatalogue> Catalogues => catalogues;

    public LocalizationItem? Find(string locaKey) =>
        catalogues.Select(catalogue => catalogue.Find(locaKey)).FirstOrDefault(item => item != null);

    public void ExportCsvs() => catalogues.ForEach(catalogue => catalogue.ExportCSV());
}
