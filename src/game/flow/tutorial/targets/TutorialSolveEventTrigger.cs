namespace Quillanor.Game;

/// <summary>Reports one kind of solve event to the tutorial. Templates bind it to the event that stands for it.</summary>
public sealed class TutorialSolveEventTrigger : Component
{
    public TutorialStepDefinition.TutorialSolveEvents solveEvent;

    public void TriggerSolveEvent() => TriggerSolveEvent(item: default);

    public void TriggerSolveEvent(ResourceData item) => TutorialManager.Instance?.TriggerSolveEvent(new(solveEvent, item));
}
