using SkiaSharp;

namespace Quillanor.Platform;

/// <summary>A picture that can be drawn at any size. Sprites never change, so games may share them.</summary>
public abstract class Sprite
{
    // Skia uses the processor's wide registers, which double its speed, only when asked before it first draws.
    static Sprite() => SKGraphics.Init();

    public abstract string Name { get; }

    /// <summary>The size it was drawn for, which gives its proportions.</summary>
    public abstract Vector2 Size { get; }

    /// <summary>The top left corner in the coordinates it was drawn in, which tells where it lies in a larger picture.</summary>
    public virtual Vector2 Origin => Vector2.Zero;

    /// <summary>True for frames and panels, whose corners keep their size while the middle grows.</summary>
    public virtual bool Stretches => false;

    /// <summary>For a panel whose columns are all alike between its two ends, the width of an end at some size.</summary>
    public virtual float EndWidth(Vector2 size) => size.X;

    /// <summary>Fills the rectangle from the canvas's origin to <paramref name="size"/>, with y down.</summary>
    public abstract void Draw(SKCanvas canvas, Vector2 size);

    public override string ToString() => Name;
}

/// <summary>Another sprite cut into nine, so that it makes a frame of any size.</summary>
public sealed class NineSliceSprite(Sprite source, float border) : Sprite
{
    public override string Name => source.Name;
    public override Vector2 Size => source.Size;
    public override bool Stretches => true;

    public override void Draw(SKCanvas canvas, Vector2 size)
    {
        var corner = Vector2.Min(new Vector2(border), size / 2);
        Vector2[] from = [Vector2.Zero, new(border), Size - new Vector2(border), Size];
        Vector2[] to = [Vector2.Zero, corner, size - corner, size];
        for (var slice = 0; slice < 9; slice++)
        {
            var (x, y) = (slice % 3, slice / 3);
            canvas.Save();
            canvas.ClipRect(new SKRect(to[x].X, to[y].Y, to[x + 1].X, to[y + 1].Y));
            canvas.Translate(to[x].X, to[y].Y);
            canvas.Scale(Stretch(x).X, Stretch(y).Y);
            canvas.Translate(-from[x].X, -from[y].Y);
            source.Draw(canvas, Size);
            canvas.Restore();
        }

        Vector2 Stretch(int band) => (to[band + 1] - to[band]) / (from[band + 1] - from[band]);
    }
}
