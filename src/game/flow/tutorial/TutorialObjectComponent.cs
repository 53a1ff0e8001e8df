namespace Quillanor.Game;

/// <summary>Marks something that the tutorial can point at, for as long as it is enabled.</summary>
public sealed class TutorialObjectComponent : Component, IClickHandler
{
    public TutorialObjectIdentifier? tutorialObjectId;

    /// <summary>In the order in which they were enabled.</summary>
    private static List<TutorialObjectComponent> ActiveTutorialObjectComponents => Runtime.Shared<List<TutorialObjectComponent>>();

    public static List<TutorialObjectComponent> GetAllById(TutorialObjectIdentifier? id) =>
        id == null ? [] : ActiveTutorialObjectComponents.FindAll(each => each.tutorialObjectId == id);

    void IClickHandler.OnPointerClick(PointerEvent pointer) => ServiceContainer.Get<AudioManager>()?.PlaySound("click");

    protected override void OnEnable() => ActiveTutorialObjectComponents.Add(this);

    protected override void OnDisable() => ActiveTutorialObjectComponents.Remove(this);
}
