namespace Quillanor.Game;

/// <summary>
/// Marks something that the tutorial can point at, and reports the taps on it. It takes presses and clicks, so it belongs
/// on the very object that handles them, or above it, and never below.
/// </summary>
public sealed class TutorialObjectComponent : Component, IPressHandler, IClickHandler
{
    /// <summary>Its owner may change it at any time.</summary>
    public TutorialObjectIdentifier? tutorialObjectId;

    private TutorialObjectIdentifier? _idWhenPressed;

    /// <summary>Where it is seen, whichever canvas or camera shows it.</summary>
    public Rect ScreenArea => Owner.Rect?.ScreenArea ?? UIUtils.BoundsToScreenRect(UIUtils.GetGOBounds(Owner));

    private static List<TutorialObjectComponent> ActiveTutorialObjectComponents => Runtime.Shared<Registry>().Enabled;

    private bool IsScrolledAway => Owner.GetAbove<Mask>() is { } window && !window.Rect.ScreenArea.Contains(ScreenArea.Center);

    private bool IsInCoveredPopup => Owner.GetAbove<PopupBehaviour>() is { } popup
        && ServiceContainer.Get<PopupManager>()?.popups is [.., var newest] && newest != popup;

    /// <summary>In the order in which they were enabled, without those that a list or a second popup hides.</summary>
    public static List<TutorialObjectComponent> GetAllById(TutorialObjectIdentifier? id) => id == null
        ? []
        : ActiveTutorialObjectComponents.FindAll(each =>
            each.tutorialObjectId == id && !each.IsScrolledAway && !each.IsInCoveredPopup);

    public static int CountActive(TutorialObjectIdentifier? id) => GetAllById(id).Count;

    public static void Visit(Action<TutorialObjectComponent> action) => ActiveTutorialObjectComponents.ForEach(action);

    /// <summary>The rectangle around some targets; the empty one for none.</summary>
    public static Rect CombinedArea(IEnumerable<TutorialObjectComponent> targets) => targets
        .Select(target => target.ScreenArea)
        .DefaultIfEmpty()
        .Aggregate((a, b) => Rect.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));

    /// <summary>Reports the identifier that was pressed: a button may have another by the time of the click.</summary>
    public void TriggerTutorialEvent()
    {
        TutorialManager.Instance?.TriggerTutorialObject(_idWhenPressed ?? tutorialObjectId);
        _idWhenPressed = null;
    }

    public void OnPointerDown(PointerEvent pointer) => _idWhenPressed = tutorialObjectId;

    public void OnPointerClick(PointerEvent pointer)
    {
        // A button makes its own sound.
        if (Owner.Get<Button>() == null)
            ServiceContainer.Get<AudioManager>()?.PlaySound("click");
        TriggerTutorialEvent();
    }

    protected override void OnEnable() => ActiveTutorialObjectComponents.Add(this);

    protected override void OnDisable() => ActiveTutorialObjectComponents.Remove(this);

    private sealed class Registry
    {
        public List<TutorialObjectComponent> Enabled { get; } = [];
    }
}
