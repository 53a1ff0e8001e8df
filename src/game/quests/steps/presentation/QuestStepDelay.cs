namespace Quillanor.Game;

/// <summary>A pause, in which walks and camera moves go on.</summary>
[ShortForm(nameof(delay))]
public sealed class QuestStepDelay : QuestStepDefinition
{
    [AtLeast(0)] public float delay;
}

public sealed class QuestStepDelayHandler : QuestStepHandler<QuestStepDelay>
{
    private float timeToWait;

    protected override void OnStart() => timeToWait = GameTime.Now + Definition.delay;

    protected override void OnStep()
    {
        if (timeToWait < GameTime.Now)
            Finish();
    }
}
