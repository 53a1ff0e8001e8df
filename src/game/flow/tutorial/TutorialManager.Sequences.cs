/*
 * Wraps each tutorial definition in small condition and step objects, which OnStart hands to the
 * runtime. The conditions look at game mode, finished sequences and reported solve events. A Step
 * decides when its sub-step may show, tells the views what to draw, and reads the frame's reports
 * to see whether it is canceled or finished.
 */
using static Quillanor.Game.TutorialSubStepDefinition;

namespace Quillanor.Game;

// The definitions, in the form in which the scheduler asks about them.
public sealed partial class TutorialManager
{
    private static string? CurrentMode => ServiceContainer.Get<GameModeManager>()?.CurrentGameModeId;

    /// <summary>
    /// An empty id fits every mode. Without a game mode manager the current mode is null, so a
    /// named mode never fits.
    /// </summary>
    private static bool IsInMode(string modeOrEmpty) => modeOrEmpty.Length == 0 || modeOrEmpty == CurrentMode;

    private bool MayRun(TutorialStepDefinition step) =>
        (step.requiredStep == null || IsStepDefinitionFinished(step.requiredStep))
        && (step.disabledGameModes.Count == 0 || !step.disabledGameModes.Contains(CurrentMode ?? ""))
        && step.RunConditions.TrueForAll(static condition => condition.IsConditionMet());

    /// <summary>
    /// Only the start asks for gameModeId. RunCondition leaves it out, so leaving that mode does
    /// not in itself make the run condition fail.
    /// </summary>
    private sealed class StartCondition(TutorialStepDefinition step, TutorialManager manager) : ITutorialCondition
    {
        public bool IsConditionMet() => IsInMode(step.gameModeId) && manager.MayRun(step);
    }

    private sealed class RunCondition(TutorialStepDefinition step, TutorialManager manager) : ITutorialCondition
    {
        public bool IsConditionMet() => manager.MayRun(step);
    }

    private sealed class SolveCondition(TutorialStepDefinition step, TutorialManager manager) : ITutorialCondition
    {
        public bool IsConditionMet() => manager.solveEvents.Exists(Solves);

        /// <summary>
        /// A definition without a resource accepts the event with any resource; otherwise both must
        /// match.
        /// </summary>
        private bool Solves(TutorialSolveEvent reported) => reported.solveEvent == step.solveEvent
            && (step.solveConditionResource.IsNone || reported.solveResourceData == step.solveConditionResource);
    }

    private sealed class Step(TutorialStepDefinition step, TutorialSubStepDefinition subStep, TutorialManager manager)
        : ITutorialStep
    {
        private float _tapsCountFrom;

        /// <summary>
        /// A missing popup manager counts as no popup being open.
        /// </summary>
        private bool IsInItsPlace => IsInMode(subStep.requiresGameModeId)
            && (subStep.activeWithOpenPopup || ServiceContainer.Get<PopupManager>()?.IsAnyPopupVisible != true);

        public bool IsConditionMet() => IsInItsPlace && subStep.AreTargetsShown();

        public void Activate()
        {
            // Presses before this moment are ignored: activated at 10 s with a delay of 1.5 s, a
            // press counts from 11.5 s on.
            _tapsCountFrom = GameTime.Now + subStep.tabToContinueDelayInSeconds;
            // Each view is told either to update or to hide, so nothing of an earlier step
            // lingers.
            Tell(subStep.pointer != null, manager.EventTutorialArrowUpdate, manager.EventTutorialArrowHide);
            Tell(subStep.withOutgray, manager.EventTutorialOutgrayUpdate, manager.EventTutorialOutgrayHide);
            if (step.hideCharacterBubblesOnStart)
                ServiceContainer.Require<CharacterManager>().HideAllCharacterBubbles();
            var speaks = subStep is { dialogTemplate: not null, dialogText.Length: > 0 };
            Tell(speaks, manager.EventTutorialDialogUpdate, manager.EventTutorialDialogHide);
            Tell(subStep.tabToContinue, manager.EventTutorialBottomTextUpdate, manager.EventTutorialBottomTextHide);
        }

        /// <summary>
        /// Opening a popup cancels the step unless activeWithOpenPopup is set. Vanished targets
        /// cancel it only where the definition allows that.
        /// </summary>
        public bool IsCanceled() => !IsInItsPlace
            || manager.IsTriggered(subStep.cancelEvent)
            || (subStep.arrowTutorialObjectsCanCancel && !subStep.AreTargetsShown());

        /// <summary>
        /// Any one of three ways is enough. A click on a tutorial object counts only if it is this
        /// sub-step's own target.
        /// </summary>
        public bool IsFinished() => manager.IsTriggered(subStep.solveEvent)
            || (subStep.tabToContinue && Input.AnythingPressed && GameTime.Now >= _tapsCountFrom)
            || (subStep.solveEvent == TutorialProgressEvent.ClickOnActiveTutorialObject
                && manager.IsTutorialObjectTriggered(subStep.tutorialTargetId));

        public void Deactivate() => manager.DeactivateStep();

        private void Tell(bool isNeeded, GameEventTutorialSubSetDefinition update, EventAsset hide)
        {
            if (isNeeded)
                update.Raise(subStep);
            else
                hide.Raise();
        }
    }
}
