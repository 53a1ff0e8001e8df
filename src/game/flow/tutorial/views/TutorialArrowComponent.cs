using static Quillanor.Game.TutorialSubStepDefinition;

namespace Quillanor.Game;

/// <summary>Shows a step's arrow wherever its pointer is, for as long as the pointer's targets are there.</summary>
public sealed class TutorialArrowComponent : Component
{
    public required GameEventTutorialSubSetDefinition EventTutorialArrowUpdate;
    public required EventAsset EventTutorialArrowHide;

    private Pointer? _pointer;
    private SceneObject? _arrow;

    /// <summary>The pointer whose arrow the player sees now.</summary>
    public Pointer? ShownPointer => _arrow is { Active: true } && _pointer?.IsActive() == true ? _pointer : null;

    public void TutorialPositionArrowCommandHandler(TutorialSubStepDefinition step)
    {
        TutorialHideArrowCommandHandler();
        if (step is { pointer: { } pointer, arrowStyle: not TutorialArrowStyle.None })
            StartRoutine(PointArrowToTutorialObject(pointer, step.stepDelayInSeconds));
    }

    public void TutorialHideArrowCommandHandler()
    {
        StopRoutines();
        HideTutorialArrows();
    }

    public void HideTutorialArrows()
    {
        _arrow?.DestroyNow();
        _arrow = null;
    }

    /// <summary>Takes the present arrow away, and finds one of a style that the view's template has brought along.</summary>
    public TutorialArrowStyleComponent? GetActiveTutorialArrow(TutorialArrowStyle arrowStyle)
    {
        HideTutorialArrows();
        return Owner.GetAllBelow<TutorialArrowStyleComponent>(includeInactive: true)
            .Find(arrow => arrow.arrowStyle == arrowStyle);
    }

    protected override void OnCreate()
    {
        EventTutorialArrowUpdate.Raised.Add(this, TutorialPositionArrowCommandHandler);
        EventTutorialArrowHide.Raised.Add(this, TutorialHideArrowCommandHandler);
    }

    // Late, so that the arrow does not trail behind a target that a tween is moving.
    protected override void OnLateStep()
    {
        if (_arrow == null || _pointer == null)
            return;
        if (!_arrow.Active)
            _pointer.Reset();
        _arrow.Active = _pointer.IsActive();
        if (_arrow.Active)
            _arrow.Position = _pointer.GetPosition().WithZ();
    }

    private IEnumerable<Wait> PointArrowToTutorialObject(Pointer pointer, float delay)
    {
        yield return Wait.Frame;
        yield return Wait.Seconds(delay);
        (_pointer, _arrow) = (pointer, pointer.GetPointerObject().Create(Owner));
        _arrow.Active = false;
    }
}

/// <summary>Tells which style an arrow is drawn in.</summary>
public sealed class TutorialArrowStyleComponent : Component
{
    public TutorialArrowStyle arrowStyle;
}
