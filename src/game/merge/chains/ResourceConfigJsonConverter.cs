using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quillanor.Game;

/// <summary>Lets a saved record name a chain by its id. An id that no chain has reads as none.</summary>
public sealed class ResourceConfigJsonConverter(ResourceConfigs resourceConfigs, Action? onUnknownChain = null)
    : JsonConverter<ResourceConfigBase>
{
    /// <summary>The form of every record that names chains. An unknown one costs an item, so the save file is kept.</summary>
    public static Json FormFor(ResourceConfigs chains) =>
        Json.Full.With(new ResourceConfigJsonConverter(chains, () => Scene.Find<GameStateManager>()?.KeepDamagedFile()));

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
