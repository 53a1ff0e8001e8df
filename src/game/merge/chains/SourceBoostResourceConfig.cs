namespace Quillanor.Game;

/// <summary>A booster that, when tapped, raises the level of all that the board's sources produce for a while.</summary>
public sealed class SourceBoostResourceConfig : BoosterResourceConfig
{
    [AtLeast(1)] public int boostDurationInSeconds = 60;
    [AtLeast(1)] public int boostAdditionalLevel = 1;

    public override MergeGame.CanInteractResult CanInteract(MergeBoard board, Vector2Int pos)
    {
        var isBoosted = board.mergeBoardEffects.GetCurrentEffectSourceSpawnLevel() > 0;
        if (isBoosted || board.GetSlot(pos).CurrentState != MergeSlot.State.Active)
            return base.CanInteract(board, pos);

        return new MergeGame.CanInteractResult(MergeGame.SlotInteraction.StartSourceBooster)
        {
            EffectsSourceSpawnLevel = [new(Clock.Now.AddSeconds(boostDurationInSeconds), boostAdditionalLevel)],
        };
    }
}
