using static Quillanor.Game.ResourceState;

namespace Quillanor.Game;

/// <summary>
/// Shows items as icons, on backgrounds that tell which one is meant and which are still unknown. A row has a
/// <see cref="UIRoot"/>, its background as its own image, and the elements "icon_resource" and "resource_text".
/// </summary>
public sealed class UIResourceDataList : UITable<UIResourceDataList.Entry>
{
    private static readonly Color Faint = Color.White.WithAlpha(0.6f);

    public required Sprite inactiveBG, activeBG, undiscoverdBG;

    /// <summary>Shows the levels of one chain.</summary>
    public void SetListData(
        IEnumerable<ResourceLevel> resourceList, ResourceLevel? activeResource, string resourceId, bool ignoreDiscoveryState) =>
        List.set =
        [
            .. resourceList.Select((level, i) =>
                new Entry(activeResource, level, StateOf(resourceId, i + 1), ignoreDiscoveryState)),
        ];

    public void SetListData(IEnumerable<ResourceData> resourceList, ResourceLevel? activeResource, bool ignoreDiscoveryState) =>
        SetListData(resourceList, resourceTexts: [], activeResource, ignoreDiscoveryState);

    /// <param name="resourceTexts">A caption for each item.</param>
    public void SetListData(
        IEnumerable<ResourceData> resourceList,
        IReadOnlyList<string> resourceTexts,
        ResourceLevel? activeResource,
        bool ignoreDiscoveryState) =>
        List.set =
        [
            .. resourceList.Select((item, i) => new Entry(
                activeResource,
                item.GetLevelConfig(),
                StateOf(item.resourceConfig.ResourceId, item.level),
                ignoreDiscoveryState,
                resourceTexts.ElementAtOrDefault(i))),
        ];

    protected override Promise? SetContent(int idx, Entry entry, SceneObject row, Entry oldEntry)
    {
        var isActive = entry.ActiveLevel == entry.CurrentLevel;
        var state = isActive || entry.ignoreDiscoveryState
            ? DiscoveryState.Discovered
            : entry.resourceData?.discoveryState ?? default;
        var isKnown = state != DiscoveryState.Undiscovered;
        row.Require<Image>().Sprite = isActive ? activeBG : isKnown ? inactiveBG : undiscoverdBG;

        var root = row.Require<UIRoot>();
        root.UISetActive("icon_resource", isKnown);
        root.UISetSprite("icon_resource", entry.CurrentLevel.Sprite, state == DiscoveryState.Seen ? Faint : Color.White);
        root.UISetText("resource_text", entry.resourceText ?? "");
        return null;
    }

    protected override bool IsContentEntryEqual(Entry a, Entry b) => a with { resourceText = b.resourceText } == b;

    private static ResourceState? StateOf(string resourceId, int level) =>
        ServiceContainer.Require<ResourceManager>().FindResourceStateData(resourceId, level);

    /// <param name="ActiveLevel">The level that the list highlights.</param>
    /// <param name="CurrentLevel">The level of this row.</param>
    public sealed record Entry(
        ResourceLevel? ActiveLevel,
        ResourceLevel CurrentLevel,
        ResourceState? resourceData,
        bool ignoreDiscoveryState,
        string? resourceText = null);
}
