namespace Quillanor.Game;

// Items on their way to a cell or away from it, and the effects that greet them.
public sealed partial class MergeController
{
    private const float FlightSeconds = 0.3f;
    private const float PopSeconds = 0.5f;
    private const float PopOvershoot = 2.2f;
    private const float ShrinkSeconds = 0.8f;
    private const float LightSeconds = 1.2f;

    /// <summary>Puts an item on a random free cell, if there is one, and shows it coming from another cell.</summary>
    public void SpawnResourceOnFreeSlot(ResourceData resourceData, Vector2Int startSlotPos, Template? spawnVFX = null)
    {
        var placed = MergeGame.SpawnResourceOnEmptySlot(Board, resourceData).SpawnedPositions;
        AnimateSpawnedFromPosition(placed, startSlotPos, spawnVFX);
        CheckActionsAfterSpawn(placed);
    }

    /// <summary>Shows an item that the caller has just placed flying to its cell from a screen point.</summary>
    public void AnimateMoveResourceToSlot(Vector2 startPosition, PlacedSlot? placed, Template? spawnVFX = null)
    {
        if (placed == null)
            return;

        var cell = ViewOf(placed.Pos);
        particleSpawner.SpawnParticle(GetSprite(placed.Pos, placed.Slot), startPosition, cell.ScreenPoint, Land, FlightSeconds);

        void Land()
        {
            Render(cell);
            PlayEffect(spawnVFX, cell);
        }
    }

    /// <summary>Shows an item that the caller has just removed flying from its cell to a screen point.</summary>
    public void AnimateMoveResourceFromBoard(Sprite sprite, Vector2 endPosition, Vector2Int slotIndex, Action? actionFinish)
    {
        if (UIBoard.GetSlot(slotIndex) is not { } cell)
            return;

        if (cell == selectedSlot)
            Deselect();
        Render(cell);
        particleSpawner.SpawnParticle(sprite, cell.ScreenPoint, endPosition, actionFinish, FlightSeconds);
    }

    private void AnimateSpawnedFromPosition(IEnumerable<PlacedSlot> spawnedPositions, Vector2Int startSlotPos, Template? spawnVFX)
    {
        foreach (var placed in spawnedPositions)
            AnimateMoveResourceToSlot(ViewOf(startSlotPos).ScreenPoint, placed, spawnVFX);
    }

    /// <summary>Flies what one cell shows to another, which is blank until it lands.</summary>
    private void Fly(UISlot shown, Vector2 startPosition, UISlot to)
    {
        Launch(shown, startPosition, to);
        AwaitLanding(to);
    }

    private void FlyBack(UISlot uiSlot, Vector2 dragEndPosition) => Fly(uiSlot, dragEndPosition, uiSlot);

    /// <summary>Both items fly from what their cells show before either cell is drawn anew.</summary>
    private void Swap(UISlot from, Vector2 dragEndPosition, UISlot to)
    {
        Launch(from, dragEndPosition, to);
        Launch(to, to.ScreenPoint, from);
        AwaitLanding(to);
        AwaitLanding(from);
    }

    private void Launch(UISlot shown, Vector2 startPosition, UISlot to) =>
        particleSpawner.SpawnParticle(shown, startPosition, to.ScreenPoint, () => Render(to), FlightSeconds);

    /// <summary>
    /// Draws a cell as the board has it, unseen until its item lands, so that a quick hand can already pick the item up.
    /// Only for items that were on the board before, since a drawing may announce a discovery.
    /// </summary>
    private void AwaitLanding(UISlot cell)
    {
        Render(cell);
        cell.SetContentAlpha(0);
    }

    private void AnimateMergeItems(UISlot from, UISlot to, Vector2 dragEndPosition, Template? spawnEffect)
    {
        // Only one booster of a pile is used, and the others go home.
        if (ModelOf(from).IsEmpty)
            Render(from);
        else
            FlyBack(from, dragEndPosition);

        Render(to);
        to.ContentImage.Owner.TweenScale(0, PopSeconds).FromThere().Eased(Ease.OutBack, PopOvershoot);
        PlayEffect(spawnEffect, to);
    }

    private void CheckActionsAfterSpawn(IEnumerable<PlacedSlot> placed)
    {
        if (placed.FirstOrDefault(cell => cell.Slot.CurrentState == MergeSlot.State.Bubble) is not var (pos, _))
            return;

        var bubble = ViewOf(pos);
        SelectSlot(bubble);
        Say("found_bubble", bubble, discoveryTextFormatting);
        if (Scene.FindObject("RightButtons") is { } buttons)
            StartRoutine(AnimateFlyingLight(bubble, buttons.ScreenPoint));
    }

    private IEnumerable<Wait> AnimateFlyingLight(UISlot from, Vector2 endPosition)
    {
        yield return Wait.Seconds(FlightSeconds);
        particleSpawner.SpawnParticle(Looks.FlyingLight, from.ScreenPoint, endPosition, callback: null, LightSeconds);
    }

    private void PlayEffect(Template? effect, UISlot at) => effect?.Create(VFXRoot).Position = at.Owner.Position;
}
