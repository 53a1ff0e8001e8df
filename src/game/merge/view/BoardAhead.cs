namespace Quillanor.Game;

/// <summary>
/// The board's tray, and a picture of each kind of item on the board at the size at which the board shows it, for a
/// screen from which the board opens to hold out of sight just beyond its edge. What lies that near is made ready in
/// the background and kept while that screen is shown, so the board's first opening need not wait for the tray, which
/// at a large window takes longer than a frame, nor make some forty pictures of its items in its first frame.
/// </summary>
public sealed class BoardAhead : Graphic
{
    private readonly List<Sprite> _items = [];
    private RasterMemo _trayMemo;
    private RasterMemo[] _itemMemos = [];

    public required Sprite Tray { get; init; }

    /// <summary>The side of the square in which the board shows an item, before the item's own scale.</summary>
    public required float ItemSize { get; init; }

    /// <summary>Each kind of item, or cover, that the board showed when the screen was last shown.</summary>
    public IReadOnlyList<Sprite> Items => _items;

    protected override void OnEnable()
    {
        _items.Clear();
        HashSet<Sprite> seen = [];
        foreach (var (pos, slot) in ServiceContainer.Require<MergeBoardStateManager>().GetBoard().Enum())
        {
            if (MergeController.GetSprite(pos, slot) is { } sprite && seen.Add(sprite))
                _items.Add(sprite);
        }
        if (_itemMemos.Length < _items.Count)
            Array.Resize(ref _itemMemos, _items.Count);
    }

    protected override void Draw(Painter painter, in Matrix3x2 toScreen, Color color)
    {
        painter.Draw(Tray, Rect.Area, toScreen, color, ref _trayMemo);

        // All in one place at the tray's near end, as the board's items are fitted into their squares.
        var center = new Vector2(Rect.Area.X + ItemSize / 2, Rect.Area.Center.Y);
        for (var i = 0; i < _items.Count; i++)
        {
            var sprite = _items[i];
            var area = sprite is { Stretches: false, Size: var natural }
                ? Platform.Rect.Around(center, natural * Math.Min(ItemSize / natural.X, ItemSize / natural.Y))
                : Platform.Rect.Around(center, new Vector2(ItemSize));
            painter.Draw(sprite, area, toScreen, color, ref _itemMemos[i]);
        }
    }
}
