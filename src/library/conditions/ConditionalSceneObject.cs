namespace Yorl;

/// <summary>Switches another object on while a condition is met, and off while it is not.</summary>
public sealed class ConditionalSceneObject : Component
{
    public SceneObject target = null!;
    public required RuntimeCondition condition;

    /// <summary>The seconds between two checks.</summary>
    public float refreshInterval = 1;

    protected override void OnEnable()
    {
        StopRoutines();
        StartRoutine(Watch());
    }

    private IEnumerable<Wait> Watch()
    {
        while (target.IsAlive())
        {
            target.Active = condition.IsConditionMet();
            yield return Wait.Seconds(refreshInterval);
        }
    }
}
