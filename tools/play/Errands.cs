using Quillanor.App;

namespace Quillanor.Tools;

/// <summary>What is worth fetching from the books, the shop, the events and the satchel.</summary>
internal sealed class Errands(TestGame game)
{
    public const string DailyGift = "daily_gift";

    public int Energy => Wallet.GetAmount(CurrencyIds.Energy);

    public bool HasFreeRefill => Wallet.GetFreeRechargesLeft(CurrencyIds.Energy) > 0;

    public bool CanBuyQuest => QuestOnOffer is { } quest && Wallet.HasAmount(quest.costs);

    public bool LacksCoins => QuestOnOffer is { } quest && !Wallet.HasAmount(quest.costs);

    public int GiftsInBook => Resources.GetResourcesByDiscoveryStates(ResourceState.DiscoveryState.Discovered).Count;

    public bool IsBookGoalReached
    {
        get
        {
            var opened = Resources.GetResourcesByDiscoveryStates(ResourceState.DiscoveryState.Rewarded).Count;
            return Resources.discoveryGoals.Zip(Resources.discoveryGoalsCompletionState)
                .Any(goal => !goal.Second && goal.First.goalAmount <= opened);
        }
    }

    public bool IsDailyGiftWaiting =>
        Content.Get<RuntimeCondition>("shop_available").IsConditionMet() && !game.Shop.HasReachedPurchaseLimit(DailyGift);

    /// <summary>The id of a weekly event whose next prize can be had.</summary>
    public string? EventWithPrize => game.Events.EventIds.FirstOrDefault(id => game.Events.IsEventRunning(id)
        && (game.Events.GetCurrentStepFromEvent(id) is not { } step || Wallet.HasAmount(step.costs)));

    public int RewardsWaiting => Resources.GetAvailableResources().Count;

    public MergeBoard Satchel => game.Service<InventoryStateManager>().GetInventory();

    private QuestDefinition? QuestOnOffer => game.Quests.FindNextQuests(1, includeHidden: false).FirstOrDefault();

    private CurrencyManager Wallet => game.Service<CurrencyManager>();

    private ResourceManager Resources => game.Service<ResourceManager>();

    /// <summary>Something that was put away and is of use now, provided that the board has room for it.</summary>
    public PlacedSlot? FindUsefulInSatchel(BoardPlan plan) =>
        plan.Room == 0 ? null : Satchel.Enum().FirstOrDefault(cell => !cell.Slot.IsEmpty && plan.Misses(cell.Slot));
}
