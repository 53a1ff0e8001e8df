/*
 * Fills the popup that explains one item, using the item's chain and level configuration. Render
 * draws the chain's levels with the item's own one marked, then what this level produces, then
 * what only the next level adds, and last the source the chain comes from. Sections with nothing
 * to show are hidden.
 */
namespace Quillanor.Game;

/// <summary>Explains an item: its place in its chain, what it produces and where it comes from.</summary>
public sealed class ResourceInfoPopup : ItemPopup
{
    public const string Id = "resource_info";

    protected override void Render(UIRoot root, ResourceData item)
    {
        var (chain, level) = (item.resourceConfig, item.GetLevelConfig());
        root.UISetText("resource_description_text", Texts.GetLoca(chain.description));
        root.VisitComponents<UIResourceDataList>(
            "resource_progression_list",
            list => list.SetListData(chain.Levels, level, chain.ResourceId, ignoreDiscoveryState: false));

        var products = level.GetAllProduceItems();
        // The view is sized by count: four products get 160, five get 290 and nine or more 400.
        root.UISetSize("produce_info_scroll_view", y: HeightOfProducts(products.Count));
        ShowSection("produce_info", "produce_resources_list", products);

        // The highest level has no next one to ask for, so it gets an empty list. Except drops
        // what this level already produces.
        var nextProducts = item.level < chain.MaxLevel ? item.GetLevelConfigAddLevel(1).GetAllProduceItems() : [];
        ShowSection("produce_next_level_info", "produce_resources_next_lvl_list", [.. nextProducts.Except(products)]);

        // A chain without a parent source gives null, which hides the section.
        var source = ServiceContainer.Require<ResourceManager>().FindParentSource(chain.ResourceId);
        root.UIShow("parent_resource_info", source != null);
        root.UISetSprite("parent_image", source?.Sprite);

        void ShowSection(string section, string listName, List<ResourceData> items)
        {
            root.UIShow(section, items.Count > 0);
            root.VisitComponents<UIResourceDataList>(listName, list => list.SetListData(items, null, ignoreDiscoveryState: true));
        }
    }

    /// <summary>Room for one, two or three rows of four.</summary>
    private static float HeightOfProducts(int count) => count switch
    {
        >= 9 => 400,
        >= 5 => 290,
        _ => 160,
    };
}
