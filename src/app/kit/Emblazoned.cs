using SkiaSharp;

namespace Quillanor.App;

/// <summary>A panel with a picture in its middle, for places that take a single sprite.</summary>
/// <param name="share">The picture's size, as a share of the panel's shorter side.</param>
public sealed class Emblazoned(Sprite panel, Sprite emblem, float share) : Sprite
{
    public override string Name => $"{panel.Name}+{emblem.Name}";
    public override Vector2 Size => panel.Size;
    public override bool Stretches => true;

    public override void Draw(SKCanvas canvas, Vector2 size)
    {
        var emblemSize = new Vector2(Math.Min(size.X, size.Y) * share);
        var corner = (size - emblemSize) / 2;
        panel.Draw(canvas, size);
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(corner.X, corner.Y);
        emblem.Draw(canvas, emblemSize);
    }
}
