namespace Quillanor.App;

/// <summary>
/// Fades its <see cref="AlphaGroup"/> out while a big task bubble is open. A bubble is part of the map, so whatever
/// stands at the sides of the screen would cover it and take the taps on its close button.
/// </summary>
internal sealed class MakeWayForTaskBubble : Component
{
    private const float FadeSeconds = 0.2f;

    private AlphaGroup _group = null!;
    private CharacterManager _characters = null!;

    protected override void OnStart() =>
        (_group, _characters) = (Owner.Require<AlphaGroup>(), ServiceContainer.Require<CharacterManager>());

    protected override void OnStep()
    {
        var isInTheWay = _characters.Characters.Exists(static character => character.taskBubble is { IsActive: true });
        _group.TakesPointer = !isInTheWay;
        _group.Alpha = Maths.Clamp01(_group.Alpha + (isInTheWay ? -1 : 1) * GameTime.Delta / FadeSeconds);
    }
}
