namespace Quillanor.Game;

/// <summary>What the <see cref="MergeController"/> shows besides the items themselves.</summary>
public sealed class MergeBoardLooks
{
    // Attached to a cell for as long as it is in some state.
    public required Template SelectedFX, CheckmarkIcon, MaxLevelIcon, CollectableVFX, NotOpenedIcon, BubbleIcon;
    public required Template ActiveSpawnerFX, SpawnerGlow, SourceBoosterParticles, BoostedSourceParticles;
    public required Template ShadowLayer, ShadowedVFX;

    /// <summary>Attachments with a label somewhere inside.</summary>
    public required Template StackAmount, SlotTimer;

    /// <summary>An attachment with a label and an <see cref="ImageFillByTime"/>.</summary>
    public required Template SpawnerProducingFX;

    /// <summary>Attachments that show during a drag where the item could go, and where it would.</summary>
    public required Template MergePossible, MergeHover;

    /// <summary>Effects that play once and remove themselves.</summary>
    public required Template SpawnVFX, UnlockVFX, BubblePopVFX, BubblePopPremiumVFX, LevelUpVFX, SplitVFX, BoosterStarVFX;

    /// <summary>Flies from a new bubble to the buttons at the side.</summary>
    public required Sprite FlyingLight;
}
