namespace Quillanor.Game;

/// <summary>Travels from one object to another, again and again. With one identifier for both, between its first two.</summary>
[ShortForm(nameof(pointerGO), nameof(startObjectID), nameof(endObjectID))]
public sealed class DragPointer : Pointer
{
    private const float Seconds = 2;

    public required TutorialObjectIdentifier startObjectID;
    public required TutorialObjectIdentifier endObjectID;

    private float? _startedAt;

    /// <summary>The two ends of the way; fewer while one is missing.</summary>
    public List<TutorialObjectComponent> GetRequiredObjects() =>
    [
        .. TutorialObjectComponent.GetAllById(startObjectID).Take(1),
        .. TutorialObjectComponent.GetAllById(endObjectID).Skip(startObjectID == endObjectID ? 1 : 0).Take(1),
    ];

    public override bool IsActive() => GetRequiredObjects().Count == 2;

    public override Rect GetBounds() => TutorialObjectComponent.CombinedArea(GetRequiredObjects());

    public override Vector2 GetPosition()
    {
        _startedAt ??= GameTime.Now;
        var share = (GameTime.Now - _startedAt.Value) / Seconds % 1;
        var ends = GetRequiredObjects();
        return Vector2.Lerp(ends[0].ScreenArea.Center, ends[1].ScreenArea.Center, Ease.OutQuad.At(share));
    }

    public override void Reset() => _startedAt = null;
}
