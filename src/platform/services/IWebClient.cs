namespace Quillanor.Platform;

/// <summary>The one way to the network.</summary>
public interface IWebClient
{
    /// <summary>Starts a request, which runs on other threads. Whatever goes wrong with it is in the result.</summary>
    Task<WebResult> Send(WebCall call);
}

public sealed record WebCall(HttpMethod Method, string Url, IReadOnlyList<(string Name, string Value)> Headers, byte[] Body);

/// <param name="Text">The body of the answer; empty after a failure.</param>
/// <param name="Error">Why the request failed; none when it succeeded.</param>
public sealed record WebResult(string Text, string? Error = null)
{
    public static WebResult Failure(string error) => new("", error);
}
