/*
 * Fits the tiled frame to a text: the text is measured on the live label, the tiles are laid out
 * row by row, and the bounds they cover become the size of the wrapper and of the bubble's own
 * rect.
 */
namespace Quillanor.Game;

public sealed partial class CharacterBubbleScalableComponent
{
    /// <summary>Holds the nine images of a tiled frame, in rows from the top left.</summary>
    public UIRect wrapper = null!;

    public float tileScale = 0.01f;

    /// <summary>Lays the tiles of the frame out around a text, and gives the bubble their size.</summary>
    public void UpdateBubbleSize(string text)
    {
        var room = Measure(text);
        Log.Info($"size: {room}");

        var tiles = wrapper.Owner.Children;
        var point = Vector2.Zero;
        foreach (var (index, tile) in tiles.Index())
        {
            // Three tiles make a row, so index 5 is row 1, column 2.
            var (row, column) = Math.DivRem(index, 3);
            var own = (tile.Require<Image>().Sprite?.Size ?? Vector2.Zero) * tileScale;
            // Corners keep their sprite's scaled size; the middle column takes the text's width
            // and the middle row its height.
            var size = new Vector2(column == 1 ? room.X : own.X, row == 1 ? room.Y : own.Y);
            (tile.Rect!.Size, tile.Rect.AnchoredPosition) = (size, point);
            Log.Warning($"Pos: {column} {tile.Name} {point}");
            point = column < 2 ? point with { X = point.X + size.X } : new Vector2(0, point.Y - size.Y);
        }

        var (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        foreach (var tile in tiles)
        {
            var (low, high) = (tile.LocalPosition.XY() + tile.Rect!.Area.Min, tile.LocalPosition.XY() + tile.Rect.Area.Max);
            Log.Info($"{tile.Name} {low} {high}");
            (min, max) = (Vector2.Min(min, low), Vector2.Max(max, high));
        }
        Log.Info($"{min} {max}");
        wrapper.Size = max - min;
        Owner.Rect?.Size = max - min;
    }

    private Vector2 Measure(string candidate)
    {
        // Wrapping depends on the label's own width, so the label does the measuring and then gets
        // its shown text back.
        var shown = text;
        SetText(candidate);
        var size = new Vector2(textBubble.Rect.Width, textBubble.PreferredLength(Axis.Vertical));
        SetText(shown);
        return size;
    }
}
