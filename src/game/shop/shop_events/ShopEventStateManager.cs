using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quillanor.Game;

/// <summary>Keeps one <see cref="ShopEvent"/> for each configuration. A player's very first run has none.</summary>
[SerializableObject("ShopEvent")]
public sealed class ShopEventStateManager : ServiceBehaviour, IPersisted
{
    public List<ShopEventConfig> shopEventConfigs = [];

    private List<ShopEvent> _shopEvents = [];

    private Json Form => Json.Full.With(new ResourceConfigJsonConverter(shopEventConfigs));

    public ShopEvent? GetShopEvent(string eventId) => _shopEvents.Find(shopEvent => shopEvent.config.Id == eventId);

    public void InitEvents()
    {
        foreach (var config in shopEventConfigs.Where(config => !_shopEvents.Exists(shopEvent => shopEvent.config == config)))
            _shopEvents.Add(new ShopEvent(config));
    }

    public string Serialize() => Form.Write(new Data { ShopEvents = _shopEvents });

    /// <summary>An event whose configuration is gone is dropped, and the others keep their progress.</summary>
    public void Deserialize(SavedRecord record)
    {
        if (record.Read<Data>(Form, quietly: true)?.ShopEvents is { } saved)
            _shopEvents = saved.FindAll(shopEvent => shopEvent is { config: not null, packageCollectAmount: >= 0 });
    }

    public void FinishDeserialization() => InitEvents();

    public sealed class Data
    {
        public List<ShopEvent>? ShopEvents;
    }

    /// <summary>Lets the record name a configuration by its id. An id that none has reads as none.</summary>
    private sealed class ResourceConfigJsonConverter(List<ShopEventConfig> configs) : JsonConverter<ShopEventConfig>
    {
        public override void WriteJson(JsonWriter writer, ShopEventConfig? config, JsonSerializer serializer) =>
            new JObject { ["$ResourceDefinitionId"] = config?.Id }.WriteTo(writer);

        public override ShopEventConfig? ReadJson(
            JsonReader reader, Type objectType, ShopEventConfig? existingValue, bool hasExistingValue, JsonSerializer serializer)
        {
            var id = (JToken.Load(reader) as JObject)?.Properties().FirstOrDefault()?.Value.ToString();
            return configs.Find(config => config.Id == id);
        }
    }
}
