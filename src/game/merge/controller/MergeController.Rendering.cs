/*
 * Draws cells from the model. Render looks up the slot and passes it to ResetUISlot, which strips
 * the cell, sets picture, drag and tutorial target, lets Dress add what the state calls for, and
 * then raises onSlotChanged. Timers and float tweens belong to a single drawing: Strip ends them
 * and Dress starts new ones. A drawing therefore never has to know what the cell showed before.
 */
namespace Quillanor.Game;

// A cell is always drawn whole: stripped, and built up again from the model.
public sealed partial class MergeController
{
    private const float ScaleInBubble = 0.7f;

    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    /// <summary>
    /// The running float of each bubble cell. Strip has to take out and kill the old tween before
    /// Dress stores another, or the old one would go on moving the cell.
    /// </summary>
    private readonly Dictionary<UISlot, Tween> _slotFloatSequence = [];

    /// <summary>What a cell shows: its item, the cover that hides it, or nothing.</summary>
    public static Sprite? GetSprite(Vector2Int slotPos, MergeSlot slot) => slot switch
    {
        { IsEmpty: true } => null,
        { CurrentState: MergeSlot.State.Locked } => BoardState.GetLockedSprite(slotPos),
        _ => slot.Item.Sprite,
    };

    /// <summary>Whether <see cref="ResetUI"/> is drawing every cell.</summary>
    public bool IsDrawingAll { get; private set; }

    /// <summary>Draws every cell. Whoever changes the board behind the controller's back calls this.</summary>
    public void ResetUI()
    {
        IsDrawingAll = true;
        try
        {
            UIBoard.Slots.ForEach(Render);
        }
        finally
        {
            // Lowered even if a drawing throws, so that later single drawings are not taken for a
            // full one. In that case onBoardDrawn is not raised.
            IsDrawingAll = false;
        }
        onBoardDrawn.Raise();
    }

    /// <summary>
    /// The slot passed in should be the one at the cell's own position, because DressFreeItem also
    /// asks the board about that position.
    /// </summary>
    public void ResetUISlot(UISlot uiSlot, MergeSlot slot)
    {
        Strip(uiSlot);
        // Strip has just cleared the cell's effects, so the selected cell gets its marker back
        // with each drawing.
        if (uiSlot == selectedSlot)
            uiSlot.AddSceneObject(Looks.SelectedFX);

        uiSlot.SetImageContent(GetSprite(uiSlot.Pos, slot), slot.CurrentState == MergeSlot.State.Inactive ? Grey : Color.White);
        uiSlot.IsDraggable = !slot.IsEmpty && MergeGame.CanDrag(slot);
        uiSlot.SetTutorialTarget(TutorialTargetOf(slot));
        if (!slot.IsEmpty)
            Dress(uiSlot, slot);
        uiSlot.RefreshDrag();
        // Raised on each drawing, whether or not the slot has changed. A listener that draws the
        // same cell in response would end up here again.
        onSlotChanged.Raise(new PlacedSlot(uiSlot.Pos, slot));
    }

    private static void SetLabel(SceneObject? attachment, string text) => attachment?.GetBelow<TextGraphic>()?.Text = text;

    private void Render(UISlot uiSlot) => ResetUISlot(uiSlot, ModelOf(uiSlot));

    private void Render(Vector2Int pos) => Render(ViewOf(pos));

    private void Strip(UISlot uiSlot)
    {
        uiSlot.RemoveAllKeepTakeAlongSceneObjects();
        // The routine stopped here may be the one that asked for this drawing, which is why both
        // cell timers call Render as their last step.
        StopTimer(uiSlot);
        if (_slotFloatSequence.Remove(uiSlot, out var floating))
            floating.Kill();
        uiSlot.ResetContent();
    }

    private TutorialObjectIdentifier? TutorialTargetOf(MergeSlot slot) => slot.IsEmpty ? null : slot.CurrentState switch
    {
        MergeSlot.State.Active when slot is { OnlyMergeIfNotOpen: true, IsOpened: true } => openChestTutorialObjectIdentifier,
        MergeSlot.State.Active => slot.GetLevelConfig().tutorialObjectId,
        MergeSlot.State.Inactive => slot.GetLevelConfig().tutorialObjectIdShadowed,
        MergeSlot.State.Bubble => bubbleTutorialObjectIdentifier,
        _ => null,
    };

    private void Dress(UISlot uiSlot, MergeSlot slot)
    {
        switch (slot.CurrentState)
        {
            case MergeSlot.State.Active:
                DressFreeItem(uiSlot, slot);
                break;
            case MergeSlot.State.Locked:
                uiSlot.AddSceneObjectFirst(Looks.ShadowLayer);
                break;
            case MergeSlot.State.Inactive:
                uiSlot.AddSceneObject(Looks.ShadowedVFX);
                uiSlot.AddSceneObjectFirst(Looks.ShadowLayer);
                break;
            case MergeSlot.State.Bubble:
                uiSlot.AddSceneObject(Looks.BubbleIcon, important: true);
                // Multiplies instead of setting: twice without a reset in between would give 0.7 ×
                // 0.7 = 0.49. Dress may therefore only follow Strip.
                uiSlot.ContentImage.Owner.LocalScale *= ScaleInBubble;
                _slotFloatSequence[uiSlot] = BubbleFloat.CreateAndGetBubbleSequence(uiSlot);
                break;
        }
    }

    private void DressFreeItem(UISlot uiSlot, MergeSlot slot)
    {
        var chain = slot.Item.resourceConfig;
        if (ServiceContainer.Require<QuestTaskManager>().IsResourceRequiredByTask(slot.Item))
            uiSlot.AddSceneObject(Looks.CheckmarkIcon);

        if (MergeGame.HasCharges(Board, uiSlot.Pos) && slot is { IsSpawning: true, IsOpened: true })
        {
            uiSlot.AddSceneObject(Looks.ActiveSpawnerFX, important: true);
            if (chain.isSpecialSpawner)
                uiSlot.AddSceneObjectFirst(Looks.SpawnerGlow);
        }

        // A running booster shows its countdown in place of the pile's size. A cell has one timer
        // only, so a later StartTimer in the same drawing would replace this one.
        if (slot.GetTimeTillReduceStack() > TimeSpan.Zero)
            StartTimer(uiSlot, UpdateSlotTimer(slot, uiSlot));
        else if (slot.StackAmount > 1)
            SetLabel(uiSlot.AddSceneObject(Looks.StackAmount), $"{slot.StackAmount}");

        // In a chain of 8 levels only level 8 gets the badge. A chain with a single level gets
        // none, as its item would wear it from the start.
        if (slot.Level == chain.MaxLevel && slot.Level != 1)
        {
            if (slot.GetLevelConfig().currencyReward.amount > 0)
                uiSlot.AddSceneObject(Looks.CollectableVFX);
            uiSlot.AddSceneObject(Looks.MaxLevelIcon);
        }

        DressWaiting(uiSlot, slot);
        if (Board.mergeBoardEffects.GetCurrentEffectSourceSpawnLevel() > 0)
            DressBoosted(uiSlot, slot);
    }

    private void DressWaiting(UISlot uiSlot, MergeSlot slot)
    {
        // Opening takes precedence over refilling. A source shows the refill bar only with no
        // charges left, while not used up and with a production cycle to wait for.
        if (slot.IsOpening)
            ShowProgress(uiSlot, "opening", slot.OpenAt, slot.GetLevelConfig().unlockTime);
        else if (slot is { IsSpawning: true, Charges: 0 } && !slot.IsUsedUp() && slot.GetCurrentProduceCycle() is { } cycle)
            ShowProgress(uiSlot, "loading", slot.GetNextProductionTime(), cycle.timeRequiredToProduce);

        if (slot is { IsOpened: false, IsOpening: false })
            uiSlot.AddSceneObject(Looks.NotOpenedIcon, important: true);
    }

    private void ShowProgress(UISlot uiSlot, string textKey, DateTime end, int seconds)
    {
        // Started before the check below, so a cell whose time is already up gets no bar but is
        // still drawn again.
        StartTimer(uiSlot, CoroUpdateSlot(uiSlot, end));
        if (end <= Clock.Now || uiSlot.AddSceneObject(Looks.SpawnerProducingFX) is not { } bar)
            return;

        SetLabel(bar, Texts.GetLoca(textKey));
        var filler = bar.Require<ImageFillByTime>();
        (filler.StartTime, filler.CompleteTime) = (end.AddSeconds(-seconds), end);
    }

    private void DressBoosted(UISlot uiSlot, MergeSlot slot)
    {
        if (slot.Config is SourceBoostResourceConfig)
            uiSlot.AddSceneObject(Looks.SourceBoosterParticles);
        else if (slot is { IsSpawning: true, Config: NormalResourceConfig { isSpecialSpawner: false } })
            uiSlot.AddSceneObjectFirst(Looks.BoostedSourceParticles);
    }
}
