namespace Quillanor.Game;

/// <summary>The view of one cell: the picture of its item, whatever is attached to it, and the pointer on it.</summary>
public sealed partial class UISlot : UIComponent, IDroppable, IDragHandler, IClickHandler
{
    /// <summary>The scale at which an item's picture rests, on a cell and in flight.</summary>
    public const float ItemScale = 0.8f;

    public required Vector2Int Pos;
    public bool IsDraggable;

    /// <summary>How much of the item stays behind while it is dragged.</summary>
    public float DragAlpha = 0.25f;

    public Image ContentImage = null!;

    /// <summary>Holds the picture and the attachments.</summary>
    public AlphaGroup ContentGroup = null!;

    private PointerEvent? _drag;
    private TutorialObjectComponent? _tutorialTag;

    public UIBoard Board => field ??= Owner.GetAbove<UIBoard>() ?? throw new InvalidOperationException($"{this} is on no board.");

    public Sprite? ContentSprite => ContentImage.Sprite;

    public Vector2 ScreenPoint => Owner.ScreenPoint;

    public void SetContentAlpha(float alpha) => ContentGroup.Alpha = alpha;

    /// <summary>Without a sprite the picture is hidden.</summary>
    public void SetImageContent(Sprite? sprite, Color color)
    {
        ContentImage.Owner.Active = sprite != null;
        if (sprite != null)
            (ContentImage.Sprite, ContentImage.Color) = (sprite, color);
    }

    /// <summary>Stops whatever moves the picture, and shows it in the middle of the cell at its usual size.</summary>
    public void ResetContent()
    {
        var picture = ContentImage.Owner;
        picture.KillTweens();
        (picture.LocalPosition, picture.LocalScale) = (Vector3.Zero, new Vector3(ItemScale));
        ContentGroup.Owner.LocalPosition = Vector3.Zero;
        SetContentAlpha(1);
    }

    /// <summary>Gives the cell the name by which the tutorial finds it, or none.</summary>
    public void SetTutorialTarget(TutorialObjectIdentifier? id)
    {
        if (_tutorialTag?.tutorialObjectId == id)
            return;

        // A new tag rather than a new name on the old one: the tap that changed the cell has yet to reach the old one.
        _tutorialTag?.Enabled = false;
        _tutorialTag?.Remove();
        _tutorialTag = id == null ? null : Owner.Add(new TutorialObjectComponent { tutorialObjectId = id });
    }

    /// <summary>Lets a drag that is under way follow a change of the cell: a bubble may burst in the player's hand.</summary>
    public void RefreshDrag()
    {
        if (_drag == null)
            return;
        if (!IsDraggable)
        {
            EndDrag(target: null);
            return;
        }

        Board.ShowInDragImage(this);
        SetContentAlpha(DragAlpha);
    }

    bool IDragHandler.WantsDrag(PointerEvent pointer) => IsDraggable && !Board.IsDragging;

    void IDragHandler.OnBeginDrag(PointerEvent pointer)
    {
        // A quick hand picks an item up while it is still popping, and must not get it at half its size.
        ContentImage.Owner.KillTweens(complete: true);
        _drag = pointer;
        Board.BeginDrag(this, pointer);
        SetContentAlpha(DragAlpha);
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (pointer == _drag)
            Board.Drag(this, DropTargetUnder(pointer), pointer);
    }

    void IDragHandler.OnEndDrag(PointerEvent pointer) => EndDrag(DropTargetUnder(pointer));

    void IClickHandler.OnPointerClick(PointerEvent pointer) => Board.Click(this);

    protected override void OnDisable() => EndDrag(target: null);

    private static IDroppable? DropTargetUnder(PointerEvent pointer) =>
        pointer.Hovered.Select(element => element.Get<IDroppable>()).FirstOrDefault(target => target != null);

    private void EndDrag(IDroppable? target)
    {
        if (_drag is not { } pointer)
            return;

        _drag = null;
        SetContentAlpha(1);
        Board.EndDrag(this, target, pointer);
    }
}
