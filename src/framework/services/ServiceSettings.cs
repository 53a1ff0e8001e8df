using Newtonsoft.Json;

namespace Quillanor.Framework;

/// <summary>
/// What the outside services are told by a file in the data folder, which is read once in a run. There need be no such
/// file, and nothing has a default: whatever lacks its address is not offered.
/// </summary>
public sealed class ServiceSettings
{
    public const string FileName = "services.json";

    /// <summary>The testers' store of saved games.</summary>
    public string saveStoreUrl = "";

    public string reviewUrl = "";

    /// <summary>By the id of the survey.</summary>
    public Dictionary<string, string> surveyUrls = [];

    public Dictionary<string, string> remoteValues = [];
    public List<string> testDeviceIds = [];

    public static ServiceSettings Current => Runtime.Provided<ServiceSettings>() ?? Runtime.Current.Provide(Read() ?? new());

    /// <summary>Whether a setting names a page that a browser can open.</summary>
    public static bool IsWebAddress(string? setting) =>
        Uri.TryCreate(setting, UriKind.Absolute, out var address) && address.Scheme is "http" or "https";

    private static ServiceSettings? Read()
    {
        var path = Path.Combine(Application.DataFolder, FileName);
        try
        {
            return Application.Files.Exists(path) ? Json.Plain.Read<ServiceSettings>(Application.Files.ReadText(path)) : null;
        }
        catch (Exception error) when (error is JsonException || error.IsFileError())
        {
            Log.Warning($"Cannot read the settings in {path}: {error.Message}");
            return null;
        }
    }
}
