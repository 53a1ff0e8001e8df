namespace Quillanor.Game;

/// <summary>
/// Joins the board's view to its model and rules: it carries out what the player does, and shows what came of it. The
/// model changes at once and the view follows, so whatever lands draws its cell as the model has it by then.
/// Positions on the screen are screen points.
/// </summary>
public sealed partial class MergeController : Component, IUIBoardListener
{
    public required UIBoard UIBoard;
    public required MergeBoardLooks Looks;

    /// <summary>The parent of the effects that play once.</summary>
    public required SceneObject VFXRoot;

    /// <summary>Where the board's own words float: over the board, but beneath the popups.</summary>
    public required SceneObject TextRoot;

    public required UISlotParticleSpawner particleSpawner;
    public required TextFormattingDefinition errorTextFormatting, lockedTextFormatting, discoveryTextFormatting;
    public required TutorialObjectIdentifier bubbleTutorialObjectIdentifier, openChestTutorialObjectIdentifier;

    /// <summary>A tap has left a source without charges.</summary>
    public required MergeSlotEvent onSpawnerEmptied;

    /// <summary>The last of the three events of a merge.</summary>
    public required ResourceDataEvent onMergeCompleteResourceData;

    public readonly Signal<Vector2Int> onSelectedSlotChanged = new();

    /// <summary>No cell is selected any more.</summary>
    public readonly Signal onResetSelectedSlot = new();

    /// <summary>The player has turned to a cell that gems or a video could help along.</summary>
    public readonly Signal onClickSlotWithPremiumAction = new();

    public readonly Signal<Vector2Int> onMergeComplete = new();
    public readonly Signal<ResourceData> onMergeCompleteResource = new();
    public readonly Signal<ResourceData> onSpawnerSpawnResource = new();
    public readonly Signal<ResourceData> onCollectResource = new();
    public readonly Signal onMoveToInventory = new();
    public readonly Signal onDragStart = new();
    public readonly Signal onDragStop = new();

    /// <summary>A cell has been drawn. <see cref="ResetUI"/> raises it once for every cell, while <see cref="IsDrawingAll"/>.</summary>
    public readonly Signal<PlacedSlot> onSlotChanged = new();

    /// <summary>Every cell has been drawn anew, for whoever follows the board as a whole rather than cell by cell.</summary>
    public readonly Signal onBoardDrawn = new();

    private bool _hasStarted;

    public UISlot? selectedSlot { get; private set; }

    private static MergeBoardStateManager BoardState => ServiceContainer.Require<MergeBoardStateManager>();
    private static MergeBoard Board => BoardState.GetBoard();
    private static CurrencyController Currencies => ServiceContainer.Require<CurrencyController>();
    private static LocalizationManager Texts => ServiceContainer.Require<LocalizationManager>();

    public void SelectSlot(UISlot uiSlot)
    {
        selectedSlot?.RemoveSceneObject(Looks.SelectedFX);
        uiSlot.AddSceneObject(Looks.SelectedFX);
        selectedSlot = uiSlot;

        var slot = ModelOf(uiSlot);
        if (slot.CurrentState == MergeSlot.State.Inactive)
            Say("Locked", uiSlot, lockedTextFormatting);
        onSelectedSlotChanged.Raise(uiSlot.Pos);
        if (slot.IsEmpty)
            return;

        var isExhausted = slot.IsSpawning && !MergeGame.HasCharges(Board, uiSlot.Pos);
        if (isExhausted || slot.IsOpening || slot.CurrentState == MergeSlot.State.Bubble)
            onClickSlotWithPremiumAction.Raise();
        PlaySound("click");
    }

    public void SpawnDiscoveryText(Vector2Int slotPos) => SpawnDiscoveryText(ViewOf(slotPos));

    public void SpawnDiscoveryText(UISlot uiSlot) => Say("new_discovery", uiSlot, discoveryTextFormatting);

    /// <summary>Tells the player at a screen point of the board why something cannot be done.</summary>
    public void Refuse(string textKey, Vector2 position) => Say(textKey, position, errorTextFormatting);

    protected override void OnStart()
    {
        _hasStarted = true;
        UIBoard.SetListener(this);
        ResetUI();
    }

    protected override void OnEnable()
    {
        Deselect();
        if (_hasStarted)
            ResetUI();
        StartRoutine(CheckAndChangeMergeSlotStates());
        StartRoutine(DoTick());
    }

    protected override void OnDisable() => StopRoutines();

    private static MergeSlot ModelOf(UISlot uiSlot) => Board.GetSlot(uiSlot.Pos);

    private static void PlaySound(string id) => ServiceContainer.Get<AudioManager>()?.PlaySound(id);

    private void Say(string textKey, UISlot at, TextFormattingDefinition style) => Say(textKey, at.ScreenPoint, style);

    private void Say(string textKey, Vector2 position, TextFormattingDefinition style) =>
        Scene.Require<FloatingTextSpawner>().Spawn(position, Texts.GetLoca(textKey), style, TextRoot);

    private UISlot ViewOf(Vector2Int pos) => UIBoard.RequireSlot(pos);

    private void Refuse(string textKey, UISlot at) => Refuse(textKey, at.ScreenPoint);

    private void Deselect()
    {
        if (selectedSlot == null)
            return;

        selectedSlot.RemoveSceneObject(Looks.SelectedFX);
        selectedSlot = null;
        onResetSelectedSlot.Raise();
    }
}
