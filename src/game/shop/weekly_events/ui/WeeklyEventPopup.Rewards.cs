/*
 * Turns currency into steps, and a bought end step into its reward. BuyReward debits the cost,
 * raises reachedSteps and hands over an ordinary step's items at once, while the end step's reward
 * waits for CollectEndReward. Both paths change the _data that is shared with WeeklyEventManager,
 * then call UpdateWeeklyEventData so that its listeners redraw. They rely on Show having set _data
 * and _config.
 */
namespace Quillanor.Game;

// Buying the steps, and collecting what the last one has won.
public sealed partial class WeeklyEventPopup
{
    private const float SwarmRadius = 100;
    private const float LongestFlightSeconds = 5;

    public ResourceParticleSystem resourceParticleSystem = null!;

    /// <summary>Where won items fly from.</summary>
    public SceneObject rewardImage = null!;

    public void BuyReward()
    {
        // The event may have ended since the screen was drawn, so this is asked again. Even when
        // nothing is bought, the Render below picks the screen that fits now.
        if (Events.IsEventActive(eventID) && Events.GetCurrentStepFromEvent(eventID) is { } step)
            BuyReward(step);
        RewindAnimations("subScreen_reward");
        RewindAnimations(EndRewardScreen);
        Render();
    }

    public void CollectEndReward()
    {
        Hide();
        GetEndReward();
    }

    private static void PlayRewardQuest(string questId)
    {
        var states = ServiceContainer.Require<QuestStateManager>();
        states.MarkDone(questId, true);
        states.MarkComplete(questId, true);
        ServiceContainer.Require<GameModeManager>().SwitchTo(GameModeIds.Quest, new QuestGameModeArgs(questId));
    }

    private void BuyReward(WeeklyEventStep step)
    {
        var cause = new CurrencyCause("weeklyEvent", "buyReward");
        if (!ServiceContainer.Require<CurrencyController>().DebitAndAnimate(step.costs, cause))
            return;

        _data.reachedSteps++;
        // The count has already gone up. With three steps, buying the third makes it 3 and hands
        // over its items, while buying the end step makes it 4 and leaves the reward to
        // GetEndReward.
        if (!IsEndStepBought && step.reward is ProductRewardResource items)
            HandOver(items.resource, secondsBetweenIcons: 0.02f);
        Events.UpdateWeeklyEventData(_data);
    }

    private void GetEndReward()
    {
        if (!IsEndStepBought || _data.collectedEndReward || Events.GetEndStepFromEvent(eventID)?.reward is not { } reward)
            return;

        // A quest cannot start during another, so its decoration goes on waiting.
        if (reward is ProductRewardDecoObject && WeeklyEventManager.IsStoryPlaying)
            return;

        // Set before the reward goes out, so that a second call stops at the first check. The
        // reward is read earlier because GetEndStepFromEvent chooses by countEventCompleted, which
        // goes up next.
        _data.collectedEndReward = true;
        _data.countEventCompleted++;
        switch (reward)
        {
            case ProductRewardDecoObject decoration:
                PlayRewardQuest(decoration.questId);
                break;
            case ProductRewardResource items:
                HandOver(items.resource, secondsBetweenIcons: 0.05f);
                LetFlightOutlivePopup();
                break;
        }
        Events.UpdateWeeklyEventData(_data);
    }

    private void HandOver(ResourceAmount items, float secondsBetweenIcons)
    {
        // The items are credited before any icon flies, so the swarm is only for show.
        ServiceContainer.Require<ResourceManager>().Credit(items);
        PurchaseFlight.RegisterResourceTargets(resourceParticleSystem);
        resourceParticleSystem.SpawnSwarm(rewardImage.ScreenPoint, SwarmRadius, secondsBetweenIcons, items);
    }

    private void LetFlightOutlivePopup()
    {
        // The popup is already hidden by now, so the particles leave it to finish their flight,
        // and are destroyed after five seconds.
        resourceParticleSystem.Owner.SetParent(null);
        resourceParticleSystem.CallAfter(LongestFlightSeconds, resourceParticleSystem.Owner.Destroy);
    }

    private void RewindAnimations(string element) => _root.VisitComponents<UIRect>(
        element, rect => rect.Owner.GetAllBelow<AnimationStateMachine>().ForEach(animation => animation.Rewind()));
}
