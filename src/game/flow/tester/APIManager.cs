namespace Quillanor.Game;

/// <summary>
/// The client of the web store through which testers exchange saved games. Requests run side by side, and their
/// callbacks come on the game's thread. A failure is logged and gives the empty text; one that took too long is also
/// told on the screen, since the tester is waiting for it.
/// </summary>
public sealed class APIManager : ServiceBehaviour
{
    public const string NoAnswerKey = "store_no_answer";

    private const string PathHeader = "file-name";

    /// <summary>Seconds of the game's time that a request may take before it counts as failed.</summary>
    public float timeLimit = 20;

    /// <summary>How the lapse is told; without it, it is only logged.</summary>
    public TextFormattingDefinition? noticeFormatting;

    /// <summary>Whether the settings name a store at all.</summary>
    public static bool HasStore => Endpoint.Length > 0;

    private static string Endpoint => ServiceSettings.Current.saveStoreUrl.TrimEnd('/');

    public Routine PutObject(string fileName, byte[] bytes) => DoPut($"{Endpoint}/upload", bytes, [(PathHeader, fileName)]);

    public Routine GetObject(string fileName, Action<string> callback) =>
        GetJsonFrom($"{Endpoint}/save-game", [(PathHeader, fileName)], callback);

    /// <param name="callback">Not called when the store does not answer with a list.</param>
    public Routine GetSaveFilePaths(Action<List<string>> callback) => GetJsonFrom($"{Endpoint}/save-games", [], text =>
    {
        if (Json.Plain.TryRead<List<string?>>(text, out var paths))
            callback([.. paths.OfType<string>()]);
        else if (text.Length > 0)
            Log.Warning("Failed: the store's answer is no list of paths.");
    });

    public Routine GetJsonFrom(string url, IReadOnlyList<(string Name, string Value)> headers, Action<string> callback) =>
        StartRoutine(Request(new WebCall(HttpMethod.Get, url, headers, Body: []), callback));

    public Routine DoPut(
        string url, byte[] data, IReadOnlyList<(string Name, string Value)> headers, Action<string>? callback = null) =>
        StartRoutine(Request(new WebCall(HttpMethod.Put, url, headers, data), callback));

    private IEnumerable<Wait> Request(WebCall call, Action<string>? callback)
    {
        var sending = FindObjection(call) is { } objection
            ? Task.FromResult(WebResult.Failure(objection))
            : Runtime.Require<IWebClient>().Send(call with { Headers = [("Content-Type", "application/json"), .. call.Headers] });
        var deadline = GameTime.Now + timeLimit;
        yield return Wait.Until(() => sending.IsCompleted || GameTime.Now >= deadline);

        // The answer that comes too late, if any, is dropped with its task.
        var result = sending.IsCompleted
            ? sending.Result
            : WebResult.Failure($"the store has not answered {call.Method} {new Uri(call.Url).AbsolutePath} in {timeLimit} s.");
        if (!sending.IsCompleted)
            TellOfTheLapse();
        if (result.Error is { } error)
            Log.Warning($"Failed: {error}");
        callback?.Invoke(result.Text);
    }

    private void TellOfTheLapse()
    {
        if (noticeFormatting != null && Scene.Find<FloatingTextSpawner>() is { } texts)
            texts.Spawn(Screen.Center, ServiceContainer.Require<LocalizationManager>().GetLoca(NoAnswerKey), noticeFormatting);
    }

    private static string? FindObjection(WebCall call)
    {
        if (!Uri.TryCreate(call.Url, UriKind.Absolute, out var address)
            || address is not ({ Scheme: "https" } or { Scheme: "http", IsLoopback: true }))
            return $"saveStoreUrl in {ServiceSettings.FileName} must be an https address, or one on this computer.";

        // The store itself supplies the paths, and a line break in one would begin a header of its choosing.
        return call.Headers.Any(header => header.Value.Any(char.IsControl)) ? "a path must not have control characters." : null;
    }
}
