using static Quillanor.Game.ResourceState;

namespace Quillanor.Game;

/// <summary>Counts the opened gifts against the discovery goals, and pays each goal once, in their order.</summary>
public sealed class DiscoverySummaryController : Component
{
    public UIResourceDiscoverySummary discoverySummaryView = null!;

    /// <summary>It carries a <see cref="Pulse"/>.</summary>
    public Button rewardButton = null!;

    public Image rewardImage = null!;
    public AnimatedSpriteRuntimeSet spritesToAnimate = AnimatedSpriteRuntimeSet.Shared;

    /// <summary>Where won items fly; without it they are credited unseen.</summary>
    public SceneObject? resourceRewardEndPosition;

    private ResourceManager _resourceManager = null!;
    private int _resourcesTotal;
    private int _resourcesSeen;

    /// <summary>Of the goal that is shown; -1 when all have been collected.</summary>
    private int _currentGoalIndex = -1;

    public bool CanCollectReward => _resourcesSeen >= Goal?.goalAmount;

    private static LocalizationManager Texts => ServiceContainer.Require<LocalizationManager>();
    private UIRoot Root => Owner.Require<UIRoot>();
    private ResourceDiscoveryGoal? Goal => _currentGoalIndex < 0 ? null : _resourceManager.discoveryGoals[_currentGoalIndex];
    private int Target => Goal?.goalAmount ?? _resourcesTotal;

    public void CollectReward()
    {
        if (!CanCollectReward || Goal is not { } goal)
            return;

        if (goal.currencyReward.amount != 0)
            DiscoveryReward.Pay(goal.currencyReward);
        if (goal.resourceReward.amount != 0)
            PayItems(goal.resourceReward);
        _resourceManager.discoveryGoalsCompletionState[_currentGoalIndex] = true;
        UpdateSummary();
    }

    protected override void OnStart()
    {
        _resourceManager = ServiceContainer.Require<ResourceManager>();
        _resourceManager.onDiscoveryStateChanged.Add(this, OnDiscoveryStateChange);
        _resourcesTotal = _resourceManager.resourceConfigs.Sum(chain => chain.MaxLevel);
        OnDiscoveryStateChange();
    }

    private static Sprite? PictureOf(ResourceDiscoveryGoal goal) => goal.resourceReward.amount != 0
        ? goal.resourceReward.Item.Sprite
        : ServiceContainer.Require<CurrencyManager>().FindCurrencyDefinition(goal.currencyReward.currencyId)?.spriteMany;

    private void OnDiscoveryStateChange()
    {
        UpdateSummary();
        ScrollToNextItem();
    }

    private void UpdateSummary()
    {
        _resourcesSeen = _resourceManager.GetResourcesByDiscoveryStates(DiscoveryState.Rewarded).Count;
        FindAndActivateNextGoal();

        // Beyond the first goal the bar runs from the goal before; the counter tells the whole count.
        var start = _currentGoalIndex > 0 ? _resourceManager.discoveryGoals[_currentGoalIndex - 1].goalAmount : 0;
        discoverySummaryView.SetDiscoveryCount(_resourcesSeen - start, Target - start);
        Root.UISetText("discovery_counter", Texts.GetLoca("discovery_counter", _resourcesSeen, Target));
    }

    private void FindAndActivateNextGoal()
    {
        var (goals, collected) = (_resourceManager.discoveryGoals, _resourceManager.discoveryGoalsCompletionState);
        _currentGoalIndex = Enumerable.Range(0, goals.Count)
            .FirstOrDefault(index => goals[index].goalAmount > _resourcesSeen || !collected[index], -1);

        Root.UISetText("reward_text", Texts.GetLoca(Heading));
        Root.UIShow("collect_button", CanCollectReward);
        Root.UIShow("collect_ribbon", CanCollectReward);

        rewardImage.Sprite = Goal is { } goal ? PictureOf(goal) : null;
        rewardButton.Interactable = rewardButton.Owner.Require<Pulse>().Enabled = CanCollectReward;
        // With no prize left there is nothing to show in its place.
        rewardButton.Owner.Active = Goal != null;
    }

    /// <summary>Once every prize is won, the bar and the counter go on towards every level of the book.</summary>
    private string Heading => Goal != null ? (CanCollectReward ? "reward" : "next_reward")
        : _resourcesSeen < _resourcesTotal ? "discovery_all_collected" : "discovery_book_full";

    private void ScrollToNextItem()
    {
        var book = Owner.GetAbove<DiscoveryBookPopup>();
        if (_resourcesSeen == Target)
            book?.ScrollToSummary();
        else
            book?.ScrollToFirstDiscoveredItem();
    }

    private void PayItems(ResourceAmount items)
    {
        _resourceManager.Credit(items);
        if (resourceRewardEndPosition is not { } end)
            return;
        var (from, to) = (rewardButton.Owner.ScreenPoint, end.ScreenPoint);
        spritesToAnimate.Add(from, to, items.Item.Sprite, items.amount, new(120), Vector2.Zero, scale: true, jump: true);
    }
}
