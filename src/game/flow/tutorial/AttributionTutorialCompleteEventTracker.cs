namespace Quillanor.Game;

/// <summary>Reports the end of the listed lessons, and of no others.</summary>
public sealed class AttributionTutorialCompleteEventTracker : AttributionTracker
{
    public List<TutorialStepDefinition> trackableSteps = [];

    public void Track(string sequenceId)
    {
        if (trackableSteps.Exists(step => step.StepId == sequenceId))
            Send("af_tutorial_completion", new() { ["af_tutorial_id"] = sequenceId });
    }
}
