using System.Text;

namespace Quillanor.App;

/// <summary>
/// Real HTTP. Requests are rare, so each has a connection of its own. One that a server leaves hanging is given up
/// after a while, so that it holds no connection for ever; the game itself waits less long.
/// </summary>
public sealed class DesktopWebClient : IWebClient
{
    private static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(60);

    public Task<WebResult> Send(WebCall call) => Task.Run(async () =>
    {
        try
        {
            using var request = RequestFor(call);
            using var client = ClientFor(request.RequestUri!);
            using var response = await client.SendAsync(request);
            return response.IsSuccessStatusCode
                ? new WebResult(await response.Content.ReadAsStringAsync())
                : WebResult.Failure($"HTTP {(int)response.StatusCode} {response.ReasonPhrase}");
        }
        catch (Exception error)
        {
            return WebResult.Failure(error.GetBaseException().Message);
        }
    });

    private static HttpRequestMessage RequestFor(WebCall call)
    {
        var request = new HttpRequestMessage(call.Method, call.Url) { Content = new ByteArrayContent(call.Body) };
        foreach (var (name, value) in call.Headers)
        {
            if (name.StartsWith("Content-", StringComparison.OrdinalIgnoreCase))
                request.Content.Headers.Add(name, value);
            else
                request.Headers.Add(name, value);
        }
        return request;
    }

    private static HttpClient ClientFor(Uri address)
    {
        var handler = new SocketsHttpHandler
        {
            // Either could carry a saved game to a place other than the one that was checked.
            AllowAutoRedirect = false,
            UseProxy = !address.IsLoopback,
            RequestHeaderEncodingSelector = (_, _) => Encoding.UTF8,
        };
        return new HttpClient(handler) { Timeout = TimeLimit };
    }
}
