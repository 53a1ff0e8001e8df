/*
 * Reacts to a merge slot being emptied: when its chain has a package and has not had one before,
 * that package becomes the current one, its timer starts and its popup opens. The current product
 * is kept as an id and looked up in the definitions on demand. The end time, that id and the
 * chains already served are saved together.
 */
namespace Quillanor.Game;

/// <summary>Offers a better source to a player who keeps emptying one: once for each chain, and one chain at a time.</summary>
[SerializableObject("sourcePackage")]
public sealed class SourcePackageManager : TimedPackageManager, IPersisted
{
    public int amountEmptiedNeeded = 10;
    public required MergeSlotEvent onSpawnerEmptied;

    /// <summary>A chain's package is the first of these that holds one of its items.</summary>
    public List<ProductDefinition> sourcePackageDefinitions = [];

    private List<ResourceConfigBase> resourceConfigsHadPackage = [];
    private string? currentSourcePackageProductId;

    public override ProductDefinition? Product => GetCurrentSourcePackageDefinition();

    private static Json Form(SavedRecord? reading = null) =>
        ResourceConfigJsonConverter.FormFor(ServiceContainer.Require<ResourceManager>().resourceConfigs, reading);

    public ProductDefinition? GetCurrentSourcePackageDefinition() =>
        sourcePackageDefinitions.Find(product => product.productId == currentSourcePackageProductId);

    /// <summary>The package's first reward; the empty amount unless that is an item.</summary>
    public ResourceAmount GetCurrentSourcePackageReward() =>
        Product?.productRewards.FirstOrDefault() is ProductRewardResource reward ? reward.resource : default;

    /// <param name="mergeSlot">A source that has just been emptied.</param>
    public void UpdatePackageStatus(MergeSlot mergeSlot)
    {
        // HasStarted is needed because the zero date counts as not over, which would block the
        // very first package. A running package holds back the others even after it has been
        // bought.
        if (HasStarted && !IsPackageOver())
            return;
        if (mergeSlot.Config is not { } chain || resourceConfigsHadPackage.Contains(chain))
            return;
        // With 10 needed, a count of 9 returns and 10 goes on. A chain without a package is not
        // recorded, so it is looked up again next time.
        if (mergeSlot.CountEmptied < amountEmptiedNeeded || FindPackageOf(chain) is not { } product)
            return;

        // Set before the popup opens, since Product, and with it the purchase check, resolves
        // through this id.
        currentSourcePackageProductId = product.productId;
        resourceConfigsHadPackage.Add(chain);
        StartTimer();
        Popups.Show(popupId);
    }

    public string Serialize() => Form().Write(new Data
    {
        endTimePackage = endTimePackage,
        resourceConfigsHadPackage = [.. resourceConfigsHadPackage],
        currentSourcePackageProductId = currentSourcePackageProductId,
    });

    public void Deserialize(SavedRecord record)
    {
        if (record.Read<Data>(Form(record), quietly: true) is not { } data)
            return;
        (endTimePackage, currentSourcePackageProductId) = (data.endTimePackage, data.currentSourcePackageProductId);
        // Entries read as null are dropped, and a record without the list gives an empty one.
        resourceConfigsHadPackage = [.. data.resourceConfigsHadPackage?.OfType<ResourceConfigBase>() ?? []];
    }

    protected override void OnEnable() => onSpawnerEmptied.OnEventRaised.Add(UpdatePackageStatus);

    protected override void OnDisable() => onSpawnerEmptied.OnEventRaised.Remove(UpdatePackageStatus);

    private ProductDefinition? FindPackageOf(ResourceConfigBase chain) => sourcePackageDefinitions.Find(product =>
        product.RewardsOfKind<ProductRewardResource>().Any(reward => reward.resource.resourceConfig == chain));

    private sealed class Data
    {
        public DateTime endTimePackage;
        public List<ResourceConfigBase?>? resourceConfigsHadPackage;
        public string? currentSourcePackageProductId;
    }
}
