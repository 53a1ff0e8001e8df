using System.Globalization;
using System.Text.RegularExpressions;
using Newtonsoft.Json;

namespace Quillanor.Platform;

/// <summary>Small values that belong to the device and not to a saved game. Every change is written at once.</summary>
public static partial class Preferences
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

    /// <summary>A line that holds one member with a text, and nothing else.</summary>
    [GeneratedRegex("""^\s*(?<name>"(?:[^"\\]|\\.)*")\s*:\s*(?<value>"(?:[^"\\]|\\.)*")\s*,?\s*$""")]
    private static partial Regex WholeMember();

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

        /// <summary>
        /// The members that come whole before the damage, but for lists and records, and after it those that stand
        /// whole on lines of their own, as the game writes them.
        /// </summary>
        private static Dictionary<string, string> Salvage(string text)
        {
            Dictionary<string, string> kept = [];
            var broken = 0;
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
                    var line = reader.LineNumber;
                    reader.Read();
                    if (reader.TokenType is JsonToken.StartObject or JsonToken.StartArray)
                    {
                        reader.Skip();
                    }
                    else if (reader.TokenType == JsonToken.String)
                    {
                        // A text runs on over a line only where its closing quote was lost: the game escapes line breaks.
                        if (reader.LineNumber != line)
                        {
                            broken = line;
                            break;
                        }
                        kept[key] = (string)reader.Value!;
                    }
                    else if (reader.Value != null)
                    {
                        pending = (key, Convert.ToString(reader.Value, CultureInfo.InvariantCulture)!);
                    }
                }
            }
            catch (JsonException error)
            {
                broken = (error as JsonReaderException)?.LineNumber ?? int.MaxValue;
            }

            // After the damage, each line that holds a whole member, as the game writes them, is kept too.
            if (broken > 0)
            {
                foreach (var line in text.Split('\n').Skip(broken))
                {
                    if (WholeMember().Match(line) is { Success: true } member
                        && Unquote(member.Groups["name"].Value) is { } name && Unquote(member.Groups["value"].Value) is { } value)
                        kept.TryAdd(name, value);
                }
            }
            return kept;
        }

        private static string? Unquote(string quoted)
        {
            try
            {
                return JsonConvert.DeserializeObject<string>(quoted);
            }
            catch (JsonException)
            {
                return null;
            }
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
