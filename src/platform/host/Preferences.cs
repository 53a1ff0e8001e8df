using System.Globalization;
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

        /// <summary>What the file holds; of a damaged one what can be read, after a copy has been set aside.</summary>
        private static Dictionary<string, string>? Read()
        {
            string text;
            try
            {
                if (!Application.Files.Exists(FilePath))
                    return null;
                text = Application.Files.ReadText(FilePath);
            }
            catch (Exception error) when (error.IsFileError())
            {
                Log.Warning($"Cannot read the preferences in {FilePath}: {error.Message}");
                return null;
            }

            try
            {
                return JsonConvert.DeserializeObject<Dictionary<string, string>>(text) ?? throw new JsonSerializationException("It is empty.");
            }
            catch (JsonException error)
            {
                var kept = Salvage(text);
                Log.Warning($"The preferences in {FilePath} are damaged ({error.Message}), and {kept.Count} values could be "
                    + $"read: {string.Join(", ", kept.Keys)}. {SetAside()}");
                return kept;
            }
        }

        /// <summary>The members that come whole before the damage, and those after it that were not lists or records.</summary>
        private static Dictionary<string, string> Salvage(string text)
        {
            Dictionary<string, string> kept = [];
            try
            {
                using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
                if (!reader.Read() || reader.TokenType != JsonToken.StartObject)
                    return kept;
                (string Name, string Value)? pending = null;
                while (reader.Read())
                {
                    // A number counts only once what follows it shows that it was not cut off; a text has its quote.
                    if (pending is var (name, value))
                        kept[name] = value;
                    pending = null;
                    if (reader.TokenType != JsonToken.PropertyName)
                        break;
                    var key = (string)reader.Value!;
                    reader.Read();
                    if (reader.TokenType is JsonToken.StartObject or JsonToken.StartArray)
                        reader.Skip();
                    else if (reader.TokenType == JsonToken.String)
                        kept[key] = (string)reader.Value!;
                    else if (reader.Value != null)
                        pending = (key, Convert.ToString(reader.Value, CultureInfo.InvariantCulture)!);
                }
            }
            catch (JsonException)
            {
                // Whatever came whole before the damage is kept.
            }
            return kept;
        }

        private static string SetAside()
        {
            var copy = $"{FilePath}.damaged-{Clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
            try
            {
                Application.Files.Copy(FilePath, copy);
                return $"The file is kept as {copy}";
            }
            catch (Exception error) when (error.IsFileError())
            {
                return $"No copy of it could be kept: {error.Message}";
            }
        }
    }
}
