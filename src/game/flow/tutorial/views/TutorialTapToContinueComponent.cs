namespace Quillanor.Game;

/// <summary>Shows the line that asks for a tap, once the step's targets are there to be looked at.</summary>
public sealed class TutorialTapToContinueComponent : Component
{
    private const float CheckInterval = 0.2f;

    public required GameEventTutorialSubSetDefinition EventTutorialBottomTextUpdate;
    public required EventAsset EventTutorialBottomTextHide;
    public SceneObject textContainer = null!;

    public void TutorialShowBottomTextCommandHandler(TutorialSubStepDefinition step)
    {
        TutorialHideBottomTextCommandHandler();
        StartRoutine(ShowBottomText(step));
    }

    public void TutorialHideBottomTextCommandHandler()
    {
        StopRoutines();
        HideBottomText();
    }

    public void HideBottomText() => textContainer.Active = false;

    protected override void OnCreate()
    {
        EventTutorialBottomTextUpdate.Raised.Add(this, TutorialShowBottomTextCommandHandler);
        EventTutorialBottomTextHide.Raised.Add(this, TutorialHideBottomTextCommandHandler);
    }

    private IEnumerable<Wait> ShowBottomText(TutorialSubStepDefinition step)
    {
        // Not before a tap would count, or the line would ask for one in vain.
        yield return Wait.Seconds(Math.Max(step.stepDelayInSeconds, step.tabToContinueDelayInSeconds));
        while (!step.AreTargetsShown())
            yield return Wait.Seconds(CheckInterval);
        textContainer.Active = true;
    }
}
