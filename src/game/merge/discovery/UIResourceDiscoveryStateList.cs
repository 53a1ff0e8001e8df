using static Quillanor.Game.ResourceState;

namespace Quillanor.Game;

/// <summary>The levels of one chain in the discovery book, each as a question mark, a gift or its picture.</summary>
public sealed class UIResourceDiscoveryStateList : UITable<UIResourceDiscoveryStateList.Entry>
{
    private const float AlphaWhenSeen = 0.6f;

    public void SetListData(List<ResourceLevel> levels, string resourceId)
    {
        var resources = ServiceContainer.Require<ResourceManager>();
        List.set = [.. levels.Select((level, i) => new Entry(level, resources.FindResourceStateData(resourceId, i + 1)!))];
    }

    protected override Promise? SetContent(int idx, Entry entry, SceneObject row, Entry oldEntry)
    {
        var gift = row.Require<UIResourceDiscoveryStateListEntry>();
        (gift.resourceId, gift.resourceLevel) = (entry.resourceData.resourceId, entry.resourceData.level);

        var (root, state) = (row.Require<UIRoot>(), entry.State);
        var tint = Color.White.WithAlpha(state == DiscoveryState.Seen ? AlphaWhenSeen : 1);
        root.UISetSprite("icon_resource", entry.resourceConfig.Sprite, tint);
        root.UIShow("icon_resource", state is DiscoveryState.Seen or DiscoveryState.Rewarded);
        root.UIShow("icon_questionmark", state == DiscoveryState.Undiscovered);
        root.UIShow("button_reward", state == DiscoveryState.Discovered);
        return null;
    }

    protected override bool IsContentEntryEqual(Entry a, Entry b) => a == b;

    public sealed record Entry(ResourceLevel resourceConfig, ResourceState resourceData)
    {
        /// <summary>The state when the entry was made, so that a list from the pool notices when it has risen.</summary>
        public DiscoveryState State { get; } = resourceData.discoveryState;
    }
}
