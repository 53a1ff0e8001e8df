using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quillanor.Game;

/// <summary>
/// Lets a saved record name a chain by its id. An id that no chain has reads as none, and since the player loses that item,
/// a copy of the save file is kept.
/// </summary>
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
        var chain = resourceConfigs.FindById(JObject.Load(reader).Properties().FirstOrDefault()?.Value.ToString());
        if (chain == null)
            Scene.Find<GameStateManager>()?.KeepDamagedFile();
        return chain;
    }
}
