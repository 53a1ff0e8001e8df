/*
 * Compares two levels of one resource chain in a timed popup. The base class's OnStart passes the
 * package's product to Render, which fills both sides through Describe, and then starts the
 * countdown that calls UpdateTimer. High and Low are worked out anew on each read, so the info
 * popups show the reward as it stands when they are opened.
 */
namespace Quillanor.Game;

/// <summary>Sets the source on offer ("high") beside the simplest one of its chain ("low").</summary>
public sealed class PopupSourcePackage : PopupTimedPackage<SourcePackageManager>
{
    private static ResourceManager Resources => ServiceContainer.Require<ResourceManager>();
    private static LocalizationManager Texts => ServiceContainer.Require<LocalizationManager>();

    private static ResourceData High => Package.GetCurrentSourcePackageReward().Item;

    /// <summary>
    /// Keeps the chain of High and swaps only the level. The check comes first because an empty
    /// High has no chain to look up.
    /// </summary>
    private static ResourceData Low =>
        High.IsNone ? default : new(High.resourceConfig, Resources.GetLowestSourceLevel(High.resourceConfig.ResourceId));

    public static void ShowLowItemInfo() => ShowInfo(Low);

    public static void ShowHighItemInfo() => ShowInfo(High);

    protected override void Render(ProductDefinition product)
    {
        Root.RegisterAllChildrenManually();
        Root.UISetText("bonus", Texts.GetLoca(product.specialText));
        if (High.IsNone)
            return;
        Describe(Low, picture: "thumbnail0", loads: "loadsLow", level: "levelTextLow", products: "lowItemProduct");
        Describe(High, picture: "thumbnail1", loads: "loadsHigh", level: "levelTextHigh", products: "highItemProduct");
    }

    protected override void UpdateTimer(int seconds) => Root.UISetText("sourcePackageTimer", PackageClock.ToTheSecond(seconds));

    private static void ShowInfo(ResourceData source)
    {
        if (!source.IsNone)
            ServiceContainer.Require<PopupManager>().Show("source_info", new ResourceInfoPopupArgs(source));
    }

    private static string LevelText(int level) => $"{Texts.GetLoca("level_short")} {level}";

    private void Describe(ResourceData source, string picture, string loads, string level, string products)
    {
        var config = source.GetLevelConfig();
        Root.UISetSprite(picture, source.Sprite);
        // Only the first cycle counts, and a level without cycles shows 0.
        Root.UISetText(loads, Texts.GetLoca("loads", config.cyclesList.FirstOrDefault()?.amountProducedPerInterval ?? 0));
        Root.UISetText(level, LevelText(source.level));

        // Gives each chain one place, at the best level found in it. The first chain on the low
        // side fills "lowItemProduct1" and "lowItemProductText1".
        foreach (var (index, (chainId, best)) in Resources.GetResourcesHighestLevelMapByList(config.GetAllProduceItems()).Index())
        {
            Root.UISetActive($"{products}{index + 1}", true);
            Root.UISetSprite($"{products}{index + 1}", Resources.FindResourceConfig(chainId)?.GetLevel(best).Sprite);
            Root.UISetText($"{products}Text{index + 1}", LevelText(best));
        }
    }
}
