namespace Quillanor.App;

/// <summary>An attribution service that sends nothing: its events go to a file.</summary>
public sealed class DesktopAttribution : IAttributionService
{
    public const string FileName = "attribution.jsonl";

    private readonly EventFile _file = new(FileName);

    public void SendEvent(string name, IReadOnlyDictionary<string, string> parameters) => _file.Append(name, parameters);
}
