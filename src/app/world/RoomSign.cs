namespace Quillanor.App;

/// <summary>
/// The plate of a room's label. It shrinks with the distance like the map, but never grows beyond the size it was laid
/// out in, and it fades while a character nearby has a bubble open, which would cover half of it, and while it lies
/// under the counters.
/// </summary>
internal sealed class RoomSign : Component
{
    private const float FadeSeconds = 0.2f;

    /// <summary>In world units over the ground.</summary>
    private const float BubbleReach = 12;

    private AlphaGroup _group = null!;
    private Canvas _canvas = null!;
    private CharacterManager _characters = null!;

    protected override void OnStart() => (_group, _canvas, _characters) =
        (Owner.Require<AlphaGroup>(), Owner.Parent!.Require<Canvas>(), ServiceContainer.Require<CharacterManager>());

    protected override void OnLateStep()
    {
        var gives = IsNearBubble() || IsUnderCounters();
        _group.Alpha = Maths.Clamp01(_group.Alpha + (gives ? -1 : 1) * GameTime.Delta / FadeSeconds);

        var onScreen = _canvas.Viewer is { Projection: var view } ? view.PixelsPerUnit(view.ToScreen(Owner.Position).Z) : 0;
        Owner.Scaled(1 / (WorldMapLockedComponent.ShownScale * Math.Max(WorldTemplates.PixelsPerUnit, onScreen)));
    }

    /// <summary>The counters and the energy's timer lie over the map, and their words would run into the sign's.</summary>
    private bool IsUnderCounters() => Owner.Rect!.ScreenArea.Max.Y > CurrencyPanelRuntimeSet.Shared.LowestEdge();

    private bool IsNearBubble()
    {
        foreach (var character in _characters.Characters)
        {
            var hasBubble = character.IsAnyTaskBubbleActive() || character.idleBubble is { Owner.Active: true };
            if (hasBubble && Vector2.Distance(character.position.XZ(), Owner.Position.XZ()) < BubbleReach)
                return true;
        }
        return false;
    }
}
