namespace Quillanor.Game;

/// <summary>Hears what the player does on a <see cref="UIBoard"/>.</summary>
public interface IUIBoardListener
{
    void UIStartDrag(UISlot uiSlot);

    void UIDrag(UISlot uiSlot, IDroppable? hovered);

    /// <param name="dragEndPosition">The screen point at which the item was let go.</param>
    void UIFinishDrag(UISlot from, IDroppable? to, Vector2 dragEndPosition);

    void UIClick(UISlot uiSlot);
}

/// <summary>Something that an item can be dropped on. Its element must stop the pointer.</summary>
public interface IDroppable;
