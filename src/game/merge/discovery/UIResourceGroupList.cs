/*
 * Fills a table with one row per chain and hands each row's levels on to a nested list. The popup
 * calls SetListData on each change of category, and the table then asks SetContent to fill the
 * rows.
 */
namespace Quillanor.Game;

/// <summary>A page of the discovery book: a row for each chain, with its name and its levels.</summary>
public sealed class UIResourceGroupList : UITable<UIResourceGroupList.Entry>
{
    public void SetListData(List<ResourceConfigBase> chains) => List.set = chains.ConvertAll(chain => new Entry(chain));

    protected override Promise? SetContent(int idx, Entry entry, SceneObject row, Entry oldEntry)
    {
        var (root, chain) = (row.Require<UIRoot>(), entry.ResourceConfig);
        root.UISetText("resource_name", ServiceContainer.Require<LocalizationManager>().GetLoca(chain.locaName));
        root.VisitComponents<UIResourceDiscoveryStateList>(
            "discovery_resource_list", levels => levels.SetListData([.. chain.Levels], chain.ResourceId));
        return null;
    }

    /// <summary>
    /// Records compare by value, so entries made anew for the same chain still count as equal.
    /// </summary>
    protected override bool IsContentEntryEqual(Entry a, Entry b) => a == b;

    public sealed record Entry(ResourceConfigBase ResourceConfig);
}
