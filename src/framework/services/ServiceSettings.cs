using Newtonsoft.Json;

namespace Quillanor.Framework;

/// <summary>
/// What the outside services are told by a file in the data folder, which is read once in a run. There need be no such
/// file, and nothing has a default: whatever lacks its address is not offered. A value that does not fit costs only its
/// setting, and a file that is not JSON counts as none.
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
            if (!Application.Files.Exists(path))
                return null;

            // The file is the testers' own, which the game never writes, so it stays as it is for them to mend.
            List<PassedOver> passedOver = [];
            var settings = Json.Plain.Read<ServiceSettings>(Application.Files.ReadText(path), passedOver.Add);
            if (passedOver.Count > 0)
                Log.Warning($"Passed over what could not be read in {path}, and kept the rest: {string.Join("; ", passedOver)}");
            return settings;
        }
        catch (Exception error) when (error is JsonException || error.IsFileError())
        {
            Log.Warning($"Cannot read the settings in {path}: {error.Message}");
            return null;
        }
    }
}
