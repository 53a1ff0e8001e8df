using SkiaSharp;

namespace Quillanor.App;

/// <summary>The wooden tray with its chequered tiles. It is one picture, so that a frame copies it in one go.</summary>
public sealed class BoardSkin(Vector2Int cells, float cellSize) : Sprite
{
    /// <summary>The gap between a tile and the edge of its cell.</summary>
    public const float Joint = 2;

    public const float TileRadius = 16;

    private const float Rim = 24;
    private const float Shadow = 10;

    private static readonly Skin Tray = new("tray", Color.FromRgb(0xE3A666), Color.FromRgb(0xB06A30), 42) { Shadow = Shadow };
    private static readonly Skin Bed = Skin.Flat("bed", Color.FromRgb(0xC9A56E), TileRadius + 6);
    private static readonly Skin Groove = Skin.Flat("groove", Color.FromRgb(0x8A5228), TileRadius + 9);
    private static readonly Skin LightTile = Tile(Palette.Cream, Color.FromRgb(0xFDF3D8));
    private static readonly Skin DarkTile = Tile(Color.FromRgb(0xF7E7C2), Palette.Parchment);

    public override string Name => "board";

    public override Vector2 Size => Field + new Vector2(2 * Rim, 2 * Rim + Shadow);

    private Vector2 Field => new Vector2(cells.X, cells.Y) * cellSize;

    /// <summary>The middle of a cell, measured from the top left corner of the picture with y up.</summary>
    public Vector2 CenterOf(Vector2Int pos) => new(Rim + (pos.X + 0.5f) * cellSize, -Rim - (pos.Y + 0.5f) * cellSize);

    public override void Draw(SKCanvas canvas, Vector2 size)
    {
        var field = new Rect(new Vector2(Rim), Field);
        Tray.Draw(canvas, Size);
        Lay(Groove, field.Grown(6));
        Lay(Bed, field.Grown(2));
        for (var y = 0; y < cells.Y; y++)
        {
            for (var x = 0; x < cells.X; x++)
            {
                var cell = new Rect(field.Min + new Vector2(x, y) * cellSize, new Vector2(cellSize));
                Lay((x + y) % 2 == 0 ? LightTile : DarkTile, cell.Grown(-Joint));
            }
        }

        void Lay(Skin skin, Rect area)
        {
            canvas.Save();
            canvas.Translate(area.X, area.Y);
            skin.Draw(canvas, area.Size);
            canvas.Restore();
        }
    }

    private static Skin Tile(Color top, Color bottom) => new("tile", top, bottom, TileRadius) { Outline = 0 };
}
