/*
 * Tutorial events drive a bright hole that follows a step's targets. An update drops the previous
 * step and starts a routine, which waits out the step's delay and then fills the target list.
 * OnLateStep reads that list and shows, fades and sizes the hole while it has entries; hiding
 * empties it.
 */
namespace Quillanor.Game;

/// <summary>Darkens the screen around a step's targets.</summary>
public sealed class TutorialOutgrayComponent : Component
{
    private const float FadeSeconds = 0.5f;
    private const float ClosingInSeconds = 0.7f;
    private const float HoleScale = 1.5f;

    /// <summary>
    /// On a 1920 by 1080 screen this is 3840 each way, so a hole centred anywhere on screen still
    /// reaches past every edge.
    /// </summary>
    private static readonly Vector2 WideOpen = new(2 * Math.Max(Screen.Width, Screen.Height));

    public required GameEventTutorialSubSetDefinition EventTutorialOutgrayUpdate;
    public required EventAsset EventTutorialOutgrayHide;

    /// <summary>Its rectangle is the bright area. Its <see cref="AlphaGroup"/> holds what stops the pointer.</summary>
    public SceneObject outgrayHole = null!;

    private readonly Outgray _outgray = new();
    private readonly List<TutorialObjectIdentifier> objectIdentifierts = [];
    private bool _closesIn;
    private float _shownAt;

    private AlphaGroup Veil => outgrayHole.Require<AlphaGroup>();

    public void TutorialUpdateOutgrayCommandHandler(TutorialSubStepDefinition step)
    {
        TutorialHideOutgrayCommandHandler();

        // A tap that only means "go on" must not also press what lies under it.
        (Veil.TakesPointer, _closesIn) = (step.tabToContinue, step.playOutgrayAnimation);
        StartRoutine(PointHoleToTutorialObject(step));
    }

    public void TutorialHideOutgrayCommandHandler()
    {
        objectIdentifierts.Clear();
        // Cancels a delay still running, or the old step would add its targets later.
        StopRoutines();
        outgrayHole.Active = false;
    }

    protected override void OnCreate()
    {
        EventTutorialOutgrayUpdate.Raised.Add(this, TutorialUpdateOutgrayCommandHandler);
        EventTutorialOutgrayHide.Raised.Add(this, TutorialHideOutgrayCommandHandler);
    }

    protected override void OnLateStep()
    {
        var wasShown = outgrayHole.Active;
        outgrayHole.Active = objectIdentifierts.Count > 0 && _outgray.IsActive();
        if (!outgrayHole.Active)
            return;
        // The fade and the closing in restart whenever the hole reappears, not only on a new step.
        if (!wasShown)
            _shownAt = GameTime.Now;

        var bounds = _outgray.GetBounds();
        Veil.Alpha = Ease.OutSine.At(ShareOf(FadeSeconds));
        outgrayHole.Position = bounds.Center.WithZ();
        // Without closing in, the share is 1 at once, so the hole starts at 1.5 times the targets'
        // bounds.
        outgrayHole.Rect!.Size =
            Vector2.Lerp(WideOpen, bounds.Size * HoleScale, _closesIn ? Ease.OutQuad.At(ShareOf(ClosingInSeconds)) : 1);
    }

    private float ShareOf(float seconds) => Maths.Clamp01((GameTime.Now - _shownAt) / seconds);

    private IEnumerable<Wait> PointHoleToTutorialObject(TutorialSubStepDefinition step)
    {
        yield return Wait.Seconds(step.stepDelayInSeconds);
        // OfType drops a missing target; with neither set the list stays empty and the hole
        // hidden.
        objectIdentifierts.AddRange(new[] { step.tutorialTargetId, step.tutorialTargetId2 }.OfType<TutorialObjectIdentifier>());
        _outgray.Init(objectIdentifierts);
    }
}
