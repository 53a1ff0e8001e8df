/*
 * An update event fades out the present dialog and starts a routine that, after a delay, builds
 * the next from the step's template. Until the next event, OnLateStep shows, hides and places that
 * dialog by its pointer. A hide event ends both the wait and the dialog.
 */
namespace Quillanor.Game;

/// <summary>Shows a step's dialog while its pointer has something to point at; without a pointer, all the time.</summary>
public sealed class TutorialDialogContainer : Component
{
    private const float ShortestDelay = 0.1f;

    public required GameEventTutorialSubSetDefinition EventTutorialDialogUpdate;
    public required EventAsset EventTutorialDialogHide;

    private TutorialDialog? _activeDialog;
    private TutorialSubStepDefinition? _activeStepDefinition;

    public void TutorialUpdateDialogCommandHandler(TutorialSubStepDefinition step)
    {
        ResetDialogs();
        StartRoutine(ShowTutorialDialogBox(step));
    }

    public void TutorialHideDialogCommandHandler() => ResetDialogs();

    public void ResetDialogs()
    {
        // Ends a pending wait too, or a replaced step's dialog would still appear.
        StopRoutines();
        if (_activeDialog is { } dialog)
            dialog.Hide().WhenResolved(dialog.Owner.Destroy);
        // Cleared while the old dialog still fades, so that OnLateStep cannot show it again.
        _activeDialog = null;
    }

    protected override void OnCreate()
    {
        EventTutorialDialogUpdate.Raised.Add(this, TutorialUpdateDialogCommandHandler);
        EventTutorialDialogHide.Raised.Add(this, TutorialHideDialogCommandHandler);
    }

    protected override void OnLateStep()
    {
        if (_activeDialog == null)
            return;
        // Without a pointer this compares null with false, which fails, so the dialog stays shown.
        if (_activeStepDefinition?.pointer?.IsActive() == false)
        {
            _activeDialog.Hide();
            return;
        }
        _activeDialog.Show();
        _activeDialog.UpdatePosition();
    }

    private IEnumerable<Wait> ShowTutorialDialogBox(TutorialSubStepDefinition step)
    {
        yield return Wait.Seconds(ShortestDelay + step.stepDelayInSeconds);
        (_activeStepDefinition, _activeDialog) = (step, step.dialogTemplate?.Template.Create(Owner).Require<TutorialDialog>());
        _activeDialog?.InitAndShow(step);
    }
}
