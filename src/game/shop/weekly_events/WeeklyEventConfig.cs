namespace Quillanor.Game;

/// <summary>A side goal that comes round again: a window of time, and a ladder of steps to buy in it.</summary>
public sealed class WeeklyEventConfig : Asset, IContentRules
{
    /// <summary>See <see cref="WeeklyEventManager.IdOf"/>.</summary>
    [DefaultsToName] public string eventId = "";

    public required string popupId;

    /// <summary>Counted from the beginning of a cycle, like <see cref="endTime"/>.</summary>
    public required TimeConfig startTime;

    public required TimeConfig endTime;

    /// <summary>The event exists for the player while any of these is met.</summary>
    public List<RuntimeCondition> runtimeConditions = [];

    public List<WeeklyEventStep> steps = [];

    /// <summary>Without it each end step is won once, and after the last the event does not return.</summary>
    public bool useAlwaysSameEndStep;

    public required List<WeeklyEventStep> endSteps;

    /// <summary>What each item that is delivered to a task yields.</summary>
    public required ResourceAmount GetResourceForTasks;

    public List<WeeklyEventEndLocaKey> EndLocaKeyList = [];

    /// <summary>The host.</summary>
    public QuestCharacterDefinition? QuestCharacterDefinition;

    /// <summary>The currency that a new cycle takes away.</summary>
    public int CurrencyId => endSteps[0].costs.currencyId;

    public bool IsConditionMet() => runtimeConditions.Exists(condition => condition.IsConditionMet());

    /// <summary>The key of the parting words for a player who came this far; empty when there are none.</summary>
    public string FindEndLocaKey(int reachedSteps) =>
        EndLocaKeyList.Where(text => text.tillLevel >= reachedSteps).MinBy(text => text.tillLevel)?.locaKey ?? "";

    public IEnumerable<string> FindProblems()
    {
        if (endSteps.Count == 0)
            yield return "a weekly event needs an end step";
        if (steps.Exists(step => step.reward is not ProductRewardResource))
            yield return "a regular step can only pay items";
        if (endSteps.Exists(step => step.reward is not (ProductRewardResource or ProductRewardDecoObject)))
            yield return "an end step can only pay items or a decoration";
    }
}

/// <summary>One rung of an event's ladder.</summary>
public sealed class WeeklyEventStep : Asset
{
    public required ProductReward reward;
    public required CurrencyAmount costs;

    /// <summary>What the host says about it.</summary>
    [TextKey] public string locaKey = "";

    public Sprite? RewardImage => reward switch
    {
        ProductRewardDecoObject decoration => decoration.rewardSprite,
        ProductRewardResource items => items.resource.Item.Sprite,
        _ => null,
    };

    /// <summary>How much of the cost a balance covers, from 0 to 1.</summary>
    public float ShareCoveredBy(int balance) => balance >= costs.amount ? 1 : Maths.Clamp01((float)balance / costs.amount);
}

/// <summary>The parting words for those who have bought up to so many steps.</summary>
[ShortForm(nameof(tillLevel), nameof(locaKey))]
public sealed class WeeklyEventEndLocaKey : Asset
{
    public int tillLevel;
    [TextKey] public string locaKey = "";
}
