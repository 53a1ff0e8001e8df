namespace Quillanor.Game;

/// <summary>The cells of the board and the item under the pointer. It knows nothing of the game but tells its listener.</summary>
public sealed class UIBoard : UIComponent
{
    public required List<UISlot> Slots;

    /// <summary>Follows the pointer during a drag, and is hidden otherwise.</summary>
    public SceneObject DragImageContainer = null!;

    public Image DragImage = null!;

    /// <summary>The copies of the dragged cell's important attachments. They are kept from one drag to the next.</summary>
    public readonly Dictionary<Template, SceneObject> DragImageContainerObjects = [];

    public IUIBoardListener? Listener { get; private set; }

    public bool IsDragging => DragImageContainer.Active;

    /// <summary>The side of a cell in pixels, which is the unit of every hop and nudge on the board.</summary>
    public float CellSize => Slots[0].Rect.Width;

    public void SetListener(IUIBoardListener listener) => Listener = listener;

    public UISlot? GetSlot(Vector2Int pos) => Slots.Find(slot => slot.Pos == pos);

    /// <summary>Like <see cref="GetSlot"/>, for a position that is known to be on the board.</summary>
    public UISlot RequireSlot(Vector2Int pos) => GetSlot(pos) ?? throw new ArgumentOutOfRangeException(nameof(pos));

    public void BeginDrag(UISlot uiSlot, PointerEvent pointer)
    {
        DragImageContainer.Position = pointer.Position.WithZ();
        ShowInDragImage(uiSlot);
        DragImageContainer.Active = true;
        Listener?.UIStartDrag(uiSlot);
    }

    public void Drag(UISlot uiSlot, IDroppable? hovered, PointerEvent pointer)
    {
        DragImageContainer.Position = pointer.Position.WithZ();
        Listener?.UIDrag(uiSlot, hovered);
    }

    public void EndDrag(UISlot uiSlot, IDroppable? target, PointerEvent pointer)
    {
        DragImageContainer.Active = false;
        Listener?.UIFinishDrag(uiSlot, target, pointer.Position);
    }

    public void Click(UISlot uiSlot) => Listener?.UIClick(uiSlot);

    internal void ShowInDragImage(UISlot uiSlot)
    {
        DragImage.Sprite = uiSlot.ContentSprite;
        DragImage.Owner.LocalScale = uiSlot.ContentImage.Owner.LocalScale;
        CreateDragImageObjects(uiSlot);
    }

    private void CreateDragImageObjects(UISlot uiSlot)
    {
        var wanted = uiSlot.ImportantAttachedSceneObjects.ToList();
        foreach (var template in wanted.Where(template => !DragImageContainerObjects.ContainsKey(template)))
            DragImageContainerObjects[template] = template.Create(DragImageContainer);
        foreach (var template in DragImageContainerObjects.Keys.Except(wanted).ToList())
        {
            DragImageContainerObjects[template].Destroy();
            DragImageContainerObjects.Remove(template);
        }
    }
}
