namespace Quillanor.Framework;

/// <summary>Currency has come into the game or left it.</summary>
public sealed class ResourceEvent : Signal<ResourceEvent.Data>
{
    public enum FlowType
    {
        Undefined,
        Sink,
        Source,
    }

    /// <param name="currency">The currency's name.</param>
    /// <param name="itemType">The type of the <see cref="CurrencyCause"/>.</param>
    /// <param name="itemId">The id of the <see cref="CurrencyCause"/>.</param>
    public sealed record Data(FlowType flowType, string currency, float amount, string itemType, string itemId);
}

/// <summary>Something was bought in the store.</summary>
public sealed class BusinessEvent : Signal<BusinessEvent.Data>
{
    /// <param name="currency">The ISO code of the store's currency.</param>
    /// <param name="amount">The price in hundredths.</param>
    /// <param name="itemType">The product's category.</param>
    /// <param name="itemId">The product's id in the store.</param>
    public sealed record Data(string currency, int amount, string itemType, string itemId, string cartType);
}

/// <summary>The task of this id was completed.</summary>
public sealed class DesignEvent : Signal<string>;

/// <summary>A quest has started or ended.</summary>
public sealed class ProgressionEvent : Signal<(string QuestId, ProgressionStatus Status)>
{
    public void Raise(string questId, ProgressionStatus status) => Raise((questId, status));
}

public enum ProgressionStatus
{
    Start,
    Complete,
    Fail,
}

public enum LevelProgressionStatus
{
    Start,
    Complete,
    Fail,
}
