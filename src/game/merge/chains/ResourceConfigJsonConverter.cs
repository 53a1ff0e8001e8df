using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quillanor.Game;

/// <summary>Lets a saved record name a chain by its id. An id that no chain has reads as none.</summary>
public sealed class ResourceConfigJsonConverter(ResourceConfigs resourceConfigs, Action? onUnknownChain = null)
    : JsonConverter<ResourceConfigBase>
{
    /// <summary>The form of every record that names chains.</summary>
    /// <param name="reading">The record being read, if one is: an unknown chain costs an item, which it is told.</param>
    public static Json FormFor(ResourceConfigs chains, SavedRecord? reading = null) =>
        Json.Full.With(new ResourceConfigJsonConverter(chains, reading == null ? null : reading.ReportAltered));

    public override void WriteJson(JsonWriter writer, ResourceConfigBase? resourceConfig, JsonSerializer serializer)
    {
        writer.WriteStartObject();
        writer.WritePropertyName("$ResourceDefinitionId");
        writer.WriteValue(resourceConfig?.ResourceId);
        writer.WriteEndObject();
    }

    public override ResourceConfigBase? ReadJson(
        JsonReader reader, Type objectType, ResourceConfigBase? existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null)
            return null;
        var id = JObject.Load(reader).Properties().FirstOrDefault()?.Value.ToString();
        var chain = resourceConfigs.FindById(id);
        if (chain == null && !string.IsNullOrEmpty(id))
            onUnknownChain?.Invoke();
        return chain;
    }
}
