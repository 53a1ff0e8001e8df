using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quillanor.Tests.Game;

/// <summary>A real HTTP server on this computer that notes each request and answers as it is told.</summary>
internal sealed class LoopbackStore : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, port: 0);

    public LoopbackStore()
    {
        _listener.Start();
        Task.Run(Serve);
    }

    public string Url => $"http://{_listener.LocalEndpoint}";
    public ConcurrentQueue<Request> Requests { get; } = [];

    /// <summary>All that is sent back before the connection is closed.</summary>
    public Func<Request, string> Answer { get; set; } = _ => Reply("");

    public static string Reply(string body, string status = "200 OK") =>
        $"HTTP/1.1 {status}\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\n\r\n{body}";

    /// <summary>Runs the game for as long as the network takes, which the game's clock knows nothing of.</summary>
    public static void Await(Harness game, Func<bool> condition) => game.RunUntil(
        () =>
        {
            Thread.Sleep(10);
            return condition();
        },
        seconds: 100);

    public TestGame Connect(HarnessOptions? options = null) =>
        TestGame.OnMap(options, game => game.WriteSettings(new() { saveStoreUrl = Url }));

    public void Dispose() => _listener.Dispose();

    private async Task Serve()
    {
        while (true)
        {
            using var client = await _listener.AcceptTcpClientAsync();

            // One character for each byte, so that the body can be counted off.
            using var reader = new StreamReader(client.GetStream(), Encoding.Latin1, detectEncodingFromByteOrderMarks: false);
            var line = (await reader.ReadLineAsync())!.Replace(" HTTP/1.1", "");
            Dictionary<string, string> headers = [];
            while ((await reader.ReadLineAsync())!.Split(": ", 2) is [var name, var value])
                headers[name] = Decode(value);
            var body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
            if (body.Length > 0)
                await reader.ReadBlockAsync(body);

            var request = new Request(line, headers, Decode(new string(body)));
            Requests.Enqueue(request);
            await client.GetStream().WriteAsync(Encoding.UTF8.GetBytes(Answer(request)));
        }

        static string Decode(string bytes) => Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(bytes));
    }

    public sealed record Request(string Line, Dictionary<string, string> Headers, string Body)
    {
        public string? Path => Headers.GetValueOrDefault("file-name");
    }
}
