using System.Globalization;

namespace Quillanor.Game;

/// <summary>Lists what a source produces, each item with its chance.</summary>
public sealed class SourceInfoPopup : ItemPopup
{
    public const string Id = "source_info";

    protected override void Render(UIRoot root, ResourceData item)
    {
        var level = item.GetLevelConfig();
        var products = level.GetAllProduceItems();
        var chances = products.ConvertAll(product => ChanceText(level, product));
        root.UIShow("produce_info", level.IsSpawning);
        root.VisitComponents<UIResourceDataList>(
            "resource_list", list => list.SetListData(products, chances, null, ignoreDiscoveryState: true));
    }

    /// <summary>What only the first taps give has no lasting chance, and says so.</summary>
    private static string ChanceText(ResourceLevel source, ResourceData product)
    {
        var numbers = new NumberFormatInfo { NumberDecimalSeparator = Texts.GetLoca("decimal_separator") };
        return source.GetAllSpawnResourceChanges().TryGetValue(product.GetLevelConfig(), out var chance)
            ? chance.ToString("0.0", numbers) + "%"
            : Texts.GetLoca("source_info_at_first");
    }
}
