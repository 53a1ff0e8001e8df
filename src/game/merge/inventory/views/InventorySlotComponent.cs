namespace Quillanor.Game;

/// <summary>One cell of the inventory popup. A tap puts its item back on the board.</summary>
public sealed class InventorySlotComponent : Component
{
    public Vector2Int slotPos;
    public Image thumbnailImage = null!;

    /// <summary>The padlock of a locked cell.</summary>
    public Image forgeGroundImage0 = null!;

    /// <summary>The cover under the padlock.</summary>
    public Image forgeGroundImage1 = null!;

    public SceneObject buySlotButton = null!;
    public TextGraphic costs = null!;

    public void ShowThumbnail(Sprite sprite) => (thumbnailImage.Sprite, thumbnailImage.Owner.Active) = (sprite, true);

    public void HideThumbnail() => thumbnailImage.Owner.Active = false;

    public void ShowForeground(Sprite sprite)
    {
        forgeGroundImage0.Owner.Active = forgeGroundImage1.Owner.Active = true;
        forgeGroundImage1.Sprite = sprite;
    }

    public void HideForeground() => forgeGroundImage0.Owner.Active = forgeGroundImage1.Owner.Active = false;

    /// <summary>Gives the buy button its price and its one action, however often the cell is refilled.</summary>
    public void Offer(int price, Action purchase)
    {
        costs.Text = $"{price}";
        var clicked = buySlotButton.Require<Button>().Clicked;
        clicked.Clear();
        clicked.Add(purchase);
    }

    public void OnClickSlot()
    {
        if (Scene.Find<MergeController>() is not { } controller)
            return;

        var inventory = ServiceContainer.Require<InventoryStateManager>().GetInventory();
        switch (MergeGame.MoveToOtherBoard(slotPos, inventory, ServiceContainer.Require<MergeBoardStateManager>().GetBoard()))
        {
            case MergeGame.ChangeBoardResult.BoardFull:
                // Said over the satchel's popup, which would hide the board's own words.
                Scene.Require<FloatingTextSpawner>().Spawn(
                    Owner.ScreenPoint, ServiceContainer.Require<LocalizationManager>().GetLoca("board_full"), controller.errorTextFormatting);
                break;
            case MergeGame.ChangeBoardResult.Success:
                controller.ResetUI();
                HideThumbnail();
                break;
        }
    }
}
