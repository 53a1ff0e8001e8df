/*
 * Listens to slot changes on the merge board and marks the item in a changed slot as discovered,
 * provided the slot is filled and active. A newly made entry brings up a text at the cell and, for
 * an ordinary source, the popup that presents it.
 */
using static Quillanor.Game.ResourceState;

namespace Quillanor.Game;

/// <summary>Enters an item in the discovery book the first time that it lies free on the board.</summary>
public sealed class MergeDiscoveryStateController : Component
{
    public required MergeController mergeController;

    protected override void OnCreate() => mergeController.onSlotChanged.Add(this, OnSlotChanged);

    private void OnSlotChanged(PlacedSlot cell)
    {
        var (pos, slot) = cell;
        if (slot.IsEmpty || slot.CurrentState != MergeSlot.State.Active)
            return;

        var resources = ServiceContainer.Require<ResourceManager>();
        // On false neither the text nor the popup follows, so this result keeps them from
        // repeating with each move of a known item.
        if (!resources.SetResourceDiscoveryState(slot.Config.ResourceId, slot.Level, DiscoveryState.Discovered))
            return;

        mergeController.SpawnDiscoveryText(pos);
        if (slot.IsSpawning && !slot.Config.isSpecialSpawner)
        {
            var source = new NewSourceDiscoveredInfo(slot.Config, slot.Level);
            ServiceContainer.Require<PopupManager>().Show(NewSourceDiscoveredPopUp.Id, source);
        }
    }
}
