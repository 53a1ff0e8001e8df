namespace Quillanor.Game;

[SerializableObject("decorationresourcedrop")]
public sealed partial class DecorationResourceDropController : IPersisted
{
    public string Serialize() => Json.Plain.Write(new Data
    {
        LastReset = LastReset.ToBinary(),
        LastDropCollected = LastDropCollected.ToBinary(),
        CountCollected = countCollected,
        CurrentDecorationDrop = _currentDecorationDrop is not { } drop ? new SavedDrop() : new SavedDrop
        {
            decorationAsset = drop.decorationId,
            rectTransPosition = drop.rectTransPosition,
            resourceConfigs = [.. drop.resourceConfigs.Select(chain => chain.ResourceId)],
        },
        CurrentDecorationDropIndex = _currentDecorationDrop == null ? 0 : _currentResourceDropIndex,
    });

    public void Deserialize(SavedRecord record)
    {
        if (record.Read<Data>(Json.Plain, quietly: true) is not { } data)
            return;
        // A day whose start cannot be read is taken as begun now, so that damage hands out no second day of gifts.
        (LastReset, LastDropCollected) = (record.ReadDate(data.LastReset, Clock.Now), record.ReadDate(data.LastDropCollected));
        countCollected = data.CountCollected;

        // The chain is looked up by its id, because the list it stands in may have changed since.
        var chainId = data.CurrentDecorationDrop.resourceConfigs.ElementAtOrDefault(data.CurrentDecorationDropIndex);
        var drop = decorationDrops.Find(each => each.decorationId.Equals(data.CurrentDecorationDrop.decorationAsset));
        var index = drop?.resourceConfigs.FindIndex(chain => chain.ResourceId.Equals(chainId)) ?? -1;
        (_currentDecorationDrop, _currentResourceDropIndex) = index >= 0 ? (drop, index) : (null, 0);
    }

    /// <inheritdoc cref="ShopManager.FinishDeserialization"/>
    public void FinishDeserialization() =>
        (LastReset, LastDropCollected) = (Moments.AtMostAhead(LastReset), Moments.AtMostAhead(LastDropCollected));

    /// <summary>The saved record. Its times are packed by <see cref="DateTime.ToBinary"/>.</summary>
    public sealed class Data
    {
        public long LastReset;
        public long LastDropCollected;
        public int CountCollected;
        public SavedDrop CurrentDecorationDrop = new();
        public int CurrentDecorationDropIndex;
    }

    /// <summary>The pending drop, by ids. Older files have handles in their place, which are read but name nothing.</summary>
    public sealed class SavedDrop
    {
        public object decorationAsset = "";
        public Vector3 rectTransPosition;
        public List<object> resourceConfigs = [];
    }
}
