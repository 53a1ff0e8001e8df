namespace Quillanor.Tools;

/// <summary>A computer that only notes what it is asked to do.</summary>
public sealed class RecordedDevice : IDevice
{
    public string Language { get; set; } = "en";
    public string Clipboard { get; set; } = "";
    public List<Uri> Opened { get; } = [];

    public void Open(Uri address) => Opened.Add(address);
}
