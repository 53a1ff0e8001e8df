namespace Quillanor.Game;

/// <summary>The objects that stay bright while the tutorial darkens the screen.</summary>
public sealed class Outgray
{
    private Dictionary<TutorialObjectIdentifier, int> requiredObjectIdentifiersMap = [];

    /// <summary>An identifier that is listed twice stands for its first two objects.</summary>
    public void Init(IEnumerable<TutorialObjectIdentifier> objectIdentifiers) =>
        requiredObjectIdentifiersMap = objectIdentifiers.CountBy(id => id).ToDictionary();

    public bool IsActive() =>
        requiredObjectIdentifiersMap.All(each => TutorialObjectComponent.CountActive(each.Key) >= each.Value);

    public Rect GetBounds() => TutorialObjectComponent.CombinedArea(
        requiredObjectIdentifiersMap.SelectMany(each => TutorialObjectComponent.GetAllById(each.Key).Take(each.Value)));
}
