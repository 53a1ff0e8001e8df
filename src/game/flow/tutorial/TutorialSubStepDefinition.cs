namespace Quillanor.Game;

/// <summary>One step of a sequence: what it points at and says, and the one thing that it waits for.</summary>
public sealed class TutorialSubStepDefinition
{
    /// <summary>How long the views wait before they show the step.</summary>
    [AtLeast(0)] public float stepDelayInSeconds;

    public TutorialProgressEvent solveEvent;
    public TutorialProgressEvent cancelEvent = TutorialProgressEvent.None;
    public bool tabToContinue;

    /// <summary>How long after the step's activation a tap begins to count.</summary>
    [AtLeast(0)] public float tabToContinueDelayInSeconds;

    public bool activeWithOpenPopup = true;
    public Pointer? pointer;
    public TutorialObjectIdentifier? tutorialTargetId;
    public TutorialObjectIdentifier? tutorialTargetId2;
    public TutorialArrowStyle arrowStyle;

    /// <summary>Builds a <see cref="TutorialDialog"/>.</summary>
    public TemplateAsset? dialogTemplate;

    [TextKey] public string dialogText = "";
    public bool withOutgray;

    /// <summary>The bright area closes in on the targets from beyond the screen.</summary>
    public bool playOutgrayAnimation;

    /// <summary>Losing the targets cancels the step.</summary>
    public bool arrowTutorialObjectsCanCancel;

    public string requiresGameModeId = "";

    public enum TutorialProgressEvent
    {
        ClickOnActiveTutorialObject,
        MergeItemDragStart,
        MergeItemDragStop,
        None,
    }

    public enum TutorialArrowStyle
    {
        Finger,
        ArrowBottom,
        ArrowTop,
        ArrowLeft,
        ArrowRight,
        None,
    }

    public bool CanFinishByItself => tabToContinue || solveEvent switch
    {
        TutorialProgressEvent.ClickOnActiveTutorialObject => tutorialTargetId != null,
        var other => other != TutorialProgressEvent.None,
    };

    /// <summary>Of two different targets only the second is asked for: the first may be in the player's hand.</summary>
    public bool AreTargetsShown() => (tutorialTargetId2 ?? tutorialTargetId) is not { } target
        || TutorialObjectComponent.CountActive(target) >= (tutorialTargetId == tutorialTargetId2 ? 2 : 1);
}

/// <summary>Tells a view which step to show.</summary>
public sealed class GameEventTutorialSubSetDefinition : EventAsset<TutorialSubStepDefinition>;
