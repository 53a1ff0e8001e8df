using SkiaSharp;

namespace Quillanor.Platform;

/// <summary>A band of colour round a ground shape.</summary>
public sealed record GroundEdge(Color Color, float Width);

/// <summary>Small ovals strewn over a ground shape, about <paramref name="Spacing"/> apart: gravel, paving or ripples.</summary>
public sealed record GroundFlecks(Color Color, float Size, float Spacing);

/// <summary>Paint on the ground, in world (x, z) wherever its object is. Its outlines melt into one shape.</summary>
public sealed class GroundShape : Component
{
    private List<Piece>? _pieces;
    private Paints? _paints;

    public required IReadOnlyList<IReadOnlyList<Vector2>> Outlines { get; init; }
    public required Color Fill { get; init; }
    public GroundEdge? Edge { get; init; }
    public GroundFlecks? Flecks { get; init; }

    /// <summary>Higher ones lie on top; among equals, newer ones.</summary>
    public int Order { get; init; }

    internal void Draw(Painter painter, GroundView view)
    {
        _pieces ??= [.. Outlines.Select(MakePiece)];
        var inSight = view.InSight;
        if (!_pieces.Exists(piece => piece.Bounds.Overlaps(inSight)))
            return;

        // The pieces, their flecks and their colours never change, so the placement decides the pixels.
        if (painter.Freehand(this, view.ToDevice) is not { } canvas)
            return;
        _paints ??= new Paints(this);
        if (Edge != null)
            Paint(canvas, inSight, piece => piece.Edge, _paints.EdgeFill, _paints.EdgeHairline);
        Paint(canvas, inSight, piece => piece.Inside, _paints.Fill, _paints.Hairline);
        canvas.ResetMatrix();

        foreach (var piece in _pieces)
        {
            if (!piece.Bounds.Overlaps(inSight))
                continue;
            foreach (var fleck in piece.Flecks)
            {
                if (!inSight.Overlaps(fleck))
                    continue;
                var center = view.ToDevice.MapPoint(fleck.Center.X, fleck.Center.Y);
                var right = view.ToDevice.MapPoint(fleck.Max.X, fleck.Center.Y);
                var back = view.ToDevice.MapPoint(fleck.Center.X, fleck.Max.Y);
                canvas.DrawOval(center.X, center.Y, Math.Abs(right.X - center.X), Math.Abs(back.Y - center.Y), _paints.Flecks);
            }
        }
    }

    private void Paint(SKCanvas canvas, Rect inSight, Func<Piece, SKPath> pathOf, SKPaint fill, SKPaint hairline)
    {
        foreach (var piece in _pieces!)
        {
            if (!piece.Bounds.Overlaps(inSight))
                continue;
            canvas.DrawPath(pathOf(piece), fill);
            if (!fill.IsAntialias)
                canvas.DrawPath(pathOf(piece), hairline);
        }
    }

    private Piece MakePiece(IReadOnlyList<Vector2> outline)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly([.. outline.Select(point => new SKPoint(point.X, point.Y))], close: true);
        var inside = builder.Detach();
        var width = Edge?.Width ?? 0;
        using var pen = new SKPaint { IsStroke = true, StrokeWidth = 2 * width };
        var bounds = Platform.Outlines.BoundsOf(outline);
        using var band = pen.GetFillPath(inside, resScale: 100);
        var edge = band?.Op(inside, SKPathOp.Union) ?? inside;
        return new Piece(inside, edge, bounds.Grown(width), [.. Strew(outline, bounds)]);
    }

    private IEnumerable<Rect> Strew(IReadOnlyList<Vector2> outline, Rect bounds)
    {
        if (Flecks is not var (_, size, spacing))
            yield break;
        var count = bounds.Width * bounds.Height / (spacing * spacing);
        for (var i = 0; i < count; i++)
        {
            // Steps of irrational length spread points evenly without putting them in rows.
            var spread = new Vector3(0.7548777f, 0.5698403f, 0.618034f) * i;
            spread -= Vector3.Truncate(spread);
            var fleck = Rect.Around(bounds.Min + bounds.Size * spread.XY(), new Vector2(1, 0.6f) * size * (0.5f + spread.Z / 2));
            var room = fleck.Grown(size / 4);
            if (Platform.Outlines.Box(room.Center, room.Size).All(corner => Platform.Outlines.Contains(outline, corner)))
                yield return fleck;
        }
    }

    private sealed record Piece(SKPath Inside, SKPath Edge, Rect Bounds, Rect[] Flecks);

    /// <summary>
    /// A hard fill with a soft hairline round it looks like a soft fill, and takes a fraction of the time. Through a
    /// colour that is not opaque the hairline would show. The paints are made once, as the shapes are.
    /// </summary>
    private sealed class Paints(GroundShape shape)
    {
        public SKPaint EdgeFill { get; } = FillOf(shape.Edge?.Color ?? default);
        public SKPaint EdgeHairline { get; } = HairlineOf(shape.Edge?.Color ?? default);
        public SKPaint Fill { get; } = FillOf(shape.Fill);
        public SKPaint Hairline { get; } = HairlineOf(shape.Fill);
        public SKPaint Flecks { get; } = new() { IsAntialias = true, Color = shape.Flecks?.Color.ToSkia() ?? default };

        private static SKPaint FillOf(Color color) => new() { Color = color.ToSkia(), IsAntialias = color.A < 1 };

        private static SKPaint HairlineOf(Color color) =>
            new() { Color = color.ToSkia(), IsAntialias = true, IsStroke = true };
    }
}
