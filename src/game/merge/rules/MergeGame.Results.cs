namespace Quillanor.Game;

public static partial class MergeGame
{
    /// <summary>What dropping one cell on another does.</summary>
    public enum SlotReaction
    {
        Nothing,
        Move,
        Swap,
        Merge,
        Stack,
    }

    /// <summary>What a tap on the selected cell does.</summary>
    public enum SlotInteraction
    {
        Nothing,
        Spawning,
        SpawningCurrency,
        SpawnerEmpty,
        SpawnerClosed,
        SpawnerBoardFull,
        StartSourceBooster,
    }

    public enum ChangeBoardResult
    {
        BoardFull,
        SlotEmpty,
        Success,
    }

    /// <param name="ErrorLocaKey">The text that tells the player why a drop is refused, if there is one.</param>
    public readonly record struct CanMergeResult(bool CanMerge, string? ErrorLocaKey = null);

    /// <inheritdoc cref="CanMergeResult"/>
    public readonly record struct SlotReactionResult(SlotReaction SlotReaction, string? ErrorLocaKey = null);

    public sealed record CanInteractResult(SlotInteraction SlotInteraction)
    {
        /// <summary>The boosts that the tap would start.</summary>
        public IReadOnlyList<MergeBoardEffectSourceSpawnLevel> EffectsSourceSpawnLevel { get; init; } = [];
    }

    public sealed record DoMergeResult
    {
        /// <summary>The items that came into being besides the merged one.</summary>
        public IReadOnlyList<PlacedSlot> SpawnedResources { get; init; } = [];
    }

    public sealed record DoSpawnResult
    {
        public IReadOnlyList<PlacedSlot> SpawnedPositions { get; init; } = [];

        /// <summary>Sources that are used up. They are still on the board, for the caller to clear.</summary>
        public IReadOnlyList<Vector2Int> RemovePositions { get; init; } = [];

        public IReadOnlyList<CurrencyAmount> RemovedCurrencies { get; init; } = [];
        public IReadOnlyList<CurrencyAmount> MissingCurrencies { get; init; } = [];
    }

    /// <param name="SpawnedCurrencies">For the caller to credit.</param>
    public sealed record DoSpawnCurrencyResult(
        IReadOnlyList<CurrencyAmount> SpawnedCurrencies, IReadOnlyList<Vector2Int> RemovedPositions);

    /// <param name="AddedCurrencies">For the caller to credit.</param>
    public sealed record DoSellResult(IReadOnlyList<CurrencyAmount> AddedCurrencies);

    public sealed record DoRemoveResult(IReadOnlyList<Vector2Int> RemovedPositions);

    public sealed record DoUnlockResult(IReadOnlyList<Vector2Int> UnlockedPositions);

    public sealed record DoPopBubbleResult(IReadOnlyList<Vector2Int> ChangedPositions);

    /// <param name="ChangedGlobalEffect">A boost has ended, or the waits have followed a clock that was set back.</param>
    public sealed record DoTickResult(bool ChangedGlobalEffect)
    {
        /// <summary>The cells that lost a booster.</summary>
        public List<Vector2Int> RemovedPositions { get; } = [];
    }
}
