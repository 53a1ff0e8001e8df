using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quillanor.Game;

/// <summary>Lets a saved record name a chain by its id. An id that no chain has reads as none.</summary>
public sealed class ResourceConfigJsonConverter(ResourceConfigs resourceConfigs) : JsonConverter<ResourceConfigBase>
{
    /// <summary>The form of every record that names chains.</summary>
    public static Json FormFor(ResourceConfigs chains) => Json.Full.With(new ResourceConfigJsonConverter(chains));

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
        return resourceConfigs.FindById(JObject.Load(reader).Properties().FirstOrDefault()?.Value.ToString());
    }
}
