namespace Quillanor.Game;

/// <summary>An event about a cell, for listeners that live on while the merge screen does not exist.</summary>
public sealed class MergeSlotEvent : EventAsset<MergeSlot>;

/// <summary>An event about an item, for listeners that have no way to the merge controller.</summary>
public sealed class ResourceDataEvent : EventAsset<ResourceData>;
