using Newtonsoft.Json;

namespace Quillanor.Platform;

/// <summary>Small values that belong to the device and not to a saved game. Every change is written at once.</summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    private static Dictionary<string, string> Values => Runtime.Shared<Store>().Values;
    private static string FilePath => Path.Combine(Application.DataFolder, FileName);

    public static bool Has(string key) => Values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) => int.TryParse(GetString(key), out var value) ? value : fallback;

    public static void SetString(string key, string value)
    {
        Values[key] = value;
        Write();
    }

    public static void SetInt(string key, int value) => SetString(key, FormattableString.Invariant($"{value}"));

    public static void Delete(string key)
    {
        Values.Remove(key);
        Write();
    }

    public static void Clear()
    {
        Values.Clear();
        Write();
    }

    private static void Write()
    {
        try
        {
            Application.Files.WriteSafely(FilePath, JsonConvert.SerializeObject(Values, Formatting.Indented));
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Error($"Cannot write the preferences to {FilePath}: {error.Message}");
        }
    }

    private sealed class Store
    {
        public Dictionary<string, string> Values { get; } = Read() ?? [];

        private static Dictionary<string, string>? Read()
        {
            try
            {
                return Application.Files.Exists(FilePath)
                    ? JsonConvert.DeserializeObject<Dictionary<string, string>>(Application.Files.ReadText(FilePath))
                    : null;
            }
            catch (Exception error) when (error is JsonException || error.IsFileError())
            {
                Log.Warning($"Cannot read the preferences in {FilePath}: {error.Message}");
                return null;
            }
        }
    }
}
