using System.Globalization;

namespace Quillanor.Game;

/// <summary>Lists what a source produces, each item with its chance.</summary>
public sealed class SourceInfoPopup : PopupBehaviour
{
    public const string Id = "source_info";

    private ResourceData _resourceData;

    public override void Init(PopupArgs? args)
    {
        base.Init(args);
        if (args is ResourceInfoPopupArgs item)
            _resourceData = item.resourceData;
    }

    public void Render()
    {
        var root = Owner.Require<UIRoot>();
        var level = _resourceData.GetLevelConfig();
        root.ShowItemHeading(_resourceData);
        root.UIShow("produce_info", level.IsSpawning);

        var products = level.GetAllProduceItems();
        var chances = products.ConvertAll(product => ChanceText(level, product));
        root.VisitComponents<UIResourceDataList>(
            "resource_list", list => list.SetListData(products, chances, null, ignoreDiscoveryState: true));
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (!_resourceData.IsNone)
            Render();
    }

    /// <summary>What only the first taps give has no lasting chance, and says so.</summary>
    private static string ChanceText(ResourceLevel source, ResourceData product)
    {
        var texts = ServiceContainer.Require<LocalizationManager>();
        var numbers = new NumberFormatInfo { NumberDecimalSeparator = texts.GetLoca("decimal_separator") };
        return source.GetAllSpawnResourceChanges().TryGetValue(product.GetLevelConfig(), out var chance)
            ? chance.ToString("0.0", numbers) + "%"
            : texts.GetLoca("source_info_at_first");
    }
}
