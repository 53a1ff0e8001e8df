/*
 * Writes the shop's transactions, product counters and current offers as one record, and reads
 * them back. Deserialize replaces the four collections and drops offers that no longer resolve to
 * an item. FinishDeserialization has to follow it, since it calls AcceptClock on what was loaded.
 */
namespace Quillanor.Game;

[SerializableObject("PremiumShop")]
public sealed partial class ShopManager : IPersisted
{
    /// <summary>
    /// Built at each use from the item configs, so OnCreate must have set _resourceManager before
    /// any reading or writing.
    /// </summary>
    private Json Form => Json.Plain.With(new ResourceConfigJsonConverter(_resourceManager.resourceConfigs));

    public string Serialize() => Form.Write(new Data
    {
        transactionDataCollection = _transactionDataCollection,
        productDataCollection = _productDataCollection,
        dynamicResourceOfferDataCollection = DynamicResourceOfferDataCollection,
        randomSourceDataCollection = RandomSourceDataCollection,
    });

    public void Deserialize(SavedRecord record)
    {
        // A record that yields no data leaves the present collections as they are.
        if (record.Read<Data>(Form, quietly: true) is not { } data)
            return;
        // A ProductData fetched before the load is afterwards neither counted nor saved.
        _transactionDataCollection = data.transactionDataCollection;
        _productDataCollection = data.productDataCollection;
        DynamicResourceOfferDataCollection = data.dynamicResourceOfferDataCollection;
        RandomSourceDataCollection = data.randomSourceDataCollection;

        // An offer of an item that the game no longer has makes room for a new one.
        DynamicResourceOfferDataCollection.dynamicResources
            .RemoveAll(offer => offer?.ToItem(_resourceManager.resourceConfigs) == null);
        // Until ResetRandomSourceOffers fills the slot again, IsInStock is false for its product.
        RandomSourceDataCollection.resourceDatas.RemoveAll(offer => offer?.Item == null);
    }

    /// <summary>Not in the reading itself, which keeps the record as it was written.</summary>
    public void FinishDeserialization()
    {
        foreach (var product in _productDataCollection)
            product.AcceptClock();
        DynamicResourceOfferDataCollection.AcceptClock();
        RandomSourceDataCollection.AcceptClock();
    }

    private sealed class Data
    {
        public TransactionDataCollection transactionDataCollection = new();
        public ProductDataCollection productDataCollection = new();
        public DynamicResourceOfferDataCollection dynamicResourceOfferDataCollection = new();
        public RandomSourceDataCollection randomSourceDataCollection = new();
    }
}
