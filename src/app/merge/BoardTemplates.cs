using static Quillanor.App.Kit;

namespace Quillanor.App;

/// <summary>The board, what flies over it, and the components that bring it to life.</summary>
internal static class BoardTemplates
{
    public const float CellSize = 136;

    /// <summary>The size of an item's picture before <see cref="UISlot.ItemScale"/>.</summary>
    private const float ItemSize = 155;

    /// <summary>The controller, with a board and a layer of effects that the screen has yet to place.</summary>
    public static MergeController Controller()
    {
        var flights = new UISlotParticleSpawner
        {
            particle = new("flying_item", () => Group("item", Icon(sprite: null, ItemSize))),
            particleZeroAlpha = new("flying_finger", () => Group("finger", Icon(sprite: null, 190).At(-14, 2))),
        };
        Group("flights").With(flights);
        return new MergeController
        {
            UIBoard = Board(),
            Looks = CellTemplates.Looks(),
            VFXRoot = Group("effects"),
            TextRoot = Group("texts").Filling(),
            particleSpawner = flights,
            errorTextFormatting = Content.Get<TextFormattingDefinition>("refusal_text"),
            lockedTextFormatting = Content.Get<TextFormattingDefinition>("notice_text"),
            discoveryTextFormatting = Content.Get<TextFormattingDefinition>("discovery_text"),
            bubbleTutorialObjectIdentifier = Content.Get<TutorialObjectIdentifier>("item_bubble"),
            openChestTutorialObjectIdentifier = Content.Get<TutorialObjectIdentifier>("item_open_chest"),
            onSpawnerEmptied = Content.Get<MergeSlotEvent>("source_emptied"),
            onMergeCompleteResourceData = Content.Get<ResourceDataEvent>("item_merged"),
        };
    }

    /// <summary>Effects, flying items and the item in the player's hand, which lie over all else on the screen.</summary>
    public static SceneObject InTheAir(MergeController controller) =>
        Group("in_the_air", controller.VFXRoot, controller.TextRoot, controller.particleSpawner.Owner, controller.UIBoard.DragImageContainer);

    public static MergeHintController Hints(MergeController controller, SceneObject sellButton) => new()
    {
        mergeController = controller,
        showMagnetismHint = Content.Get<RuntimeCondition>("hint_magnetism"),
        showInventoryHint = Content.Get<RuntimeCondition>("hint_inventory"),
        showSourceHint = Content.Get<RuntimeCondition>("hint_source"),
        FingerPointer = CellTemplates.FingerPointer(),
        FlyingFinger = Pictures.Get("ui/hand"),
        ResourceInfoButtonSmall = sellButton,
    };

    public static MergeBubbleSpawner Bubbles(MergeController controller)
    {
        var bubbles = new MergeBubbleSpawner
        {
            SpawnBubbleResourceOnFreeField = (item, from) => controller.SpawnResourceOnFreeSlot(item, from),
        };
        controller.onMergeComplete.Bind(bubbles.CheckForBubbleSpawn);
        return bubbles;
    }

    /// <summary>
    /// The board's tray, one for the game, so that its pixels can be made before the board first opens, which at a large
    /// window takes longer than a frame.
    /// </summary>
    public static BoardSkin Skin
    {
        get
        {
            var size = Content.Get<MergeConfig>().boardSize;
            var skins = Runtime.Shared<Dictionary<Vector2Int, BoardSkin>>();
            if (!skins.TryGetValue(size, out var skin))
                skins[size] = skin = new BoardSkin(size, CellSize);
            return skin;
        }
    }

    /// <summary>The tray and the items of the board, to be held out of sight beside a screen from which it opens.</summary>
    public static SceneObject Ahead() =>
        Group("board_ahead").With(new BoardAhead { Tray = Skin, ItemSize = ItemSize }).Sized(Skin.Size.X, Skin.Size.Y);

    private static UIBoard Board()
    {
        var (size, skin) = (Content.Get<MergeConfig>().boardSize, Skin);
        var board = new UIBoard
        {
            Slots = [.. from y in Enumerable.Range(0, size.Y) from x in Enumerable.Range(0, size.X) select Cell(new(x, y), skin)],
        };
        Panel(skin, skin.Size.X, skin.Size.Y, board.Slots.Select(cell => cell.Owner)).With(board);
        board.DragImageContainer = Group("in_hand", Icon(sprite: null, ItemSize).Into(out board.DragImage)).Scaled(1.2f).Hidden();
        return board;
    }

    private static UISlot Cell(Vector2Int pos, BoardSkin skin)
    {
        var (cell, center) = (new UISlot { Pos = pos }, skin.CenterOf(pos));
        var content = Group("content", Icon(sprite: null, ItemSize).Called("item").Into(out cell.ContentImage))
            .With(new AlphaGroup()).Into(out cell.ContentGroup);
        Group($"cell_{pos.X}_{pos.Y}", content).Sized(CellSize, CellSize).At(Anchor.TopLeft, center.X, center.Y).With(cell);
        return cell;
    }
}
