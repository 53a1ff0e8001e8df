namespace Quillanor.Tools;

/// <summary>A computer that only notes what it is asked to do.</summary>
public sealed class RecordedDevice : IDevice
{
    public string Language { get; set; } = "en";
    public string Clipboard { get; set; } = "";
    public List<Uri> Opened { get; } = [];

    /// <summary>Whether it has a browser that shows what it is asked to open.</summary>
    public bool HasBrowser { get; set; } = true;
    public List<(string Title, string Body, string IconFile)> Notified { get; } = [];

    public bool Open(Uri address)
    {
        Opened.Add(address);
        return HasBrowser;
    }

    public void Notify(string title, string body, string iconFile) => Notified.Add((title, body, iconFile));
}
