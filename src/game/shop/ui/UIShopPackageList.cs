/*
 * Builds a table of shop tiles: on start the products of one category become entries, and
 * SetContent hands each row's tile its product.
 */
namespace Quillanor.Game;

/// <summary>A tile for each product of a category. Its rows carry a <see cref="ShopItem"/>.</summary>
public sealed class UIShopPackageList : UITable<UIShopPackageList.Entry>
{
    public ProductCategory? productCategory;

    protected override void OnStart() => List.set = ServiceContainer.Require<ShopManager>().productDefinitions
        .FindAllByCategory(productCategory)
        .ConvertAll(product => new Entry(product));

    protected override Promise? SetContent(int idx, Entry entry, SceneObject row, Entry oldEntry)
    {
        // Assigning the field draws nothing by itself; the tile reads it when its own OnStart
        // calls UpdateAll.
        row.Require<ShopItem>().productDefinition = entry.productDefinition;
        return null;
    }

    /// <summary>
    /// Entry is a record, so two entries made for the same product count as equal.
    /// </summary>
    protected override bool IsContentEntryEqual(Entry a, Entry b) => a == b;

    public sealed record Entry(ProductDefinition productDefinition);
}
