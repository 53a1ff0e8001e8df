namespace Quillanor.Game;

/// <summary>Fires a trigger again and again, a random number of whole seconds apart.</summary>
public sealed class RandomAnimationTriggerComponent : BaseAnimationComponent
{
    public string triggerId = "";
    public int triggerSecondsMin;

    /// <summary>The wait is always shorter than this.</summary>
    public int triggerSecondsMax;

    /// <summary>While it is not met, the trigger is skipped.</summary>
    public RuntimeCondition? runtimeCondition;

    public void SetupRandomIdleAnimationTrigger() => StartRoutine(TriggerLoop());

    protected override void OnEnable() => SetupRandomIdleAnimationTrigger();

    protected override void OnDisable() => StopRoutines();

    private IEnumerable<Wait> TriggerLoop()
    {
        while (true)
        {
            yield return Wait.Seconds(Chance.Range(triggerSecondsMin, triggerSecondsMax));
            if (runtimeCondition?.IsConditionMet() != false)
                SetAnimationTrigger(triggerId);
        }
    }
}
