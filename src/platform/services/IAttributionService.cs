namespace Quillanor.Platform;

/// <summary>An outside service that measures what marketing achieves.</summary>
public interface IAttributionService
{
    void SendEvent(string name, IReadOnlyDictionary<string, string> parameters);
}
