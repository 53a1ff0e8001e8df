using SkiaSharp;
using Topten.RichTextKit;

namespace Quillanor.Platform;

/// <summary>Everything that decides how a text looks.</summary>
internal readonly record struct TextLook(
    string Text, float FontSize, bool IsBold, bool IsRich, Color Color, Color OutlineColor, float OutlineWidth,
    TextAlign Align, float? WrapWidth);

/// <summary>A text that has been shaped and broken into lines.</summary>
internal sealed class TextSprite : Sprite
{
    /// <summary>The shaper keeps one font object per typeface for the whole process.</summary>
    private static readonly Lock Shaper = new();

    private readonly TextLook _look;
    private readonly List<Run> _runs = [];
    private readonly float _left;

    private TextSprite(TextLook look)
    {
        _look = look;

        // A block comes with large buffers, so one serves for all texts. The runs copy what they need of it.
        var block = Runtime.Shared<TextBlock>();
        block.Clear();
        (block.FontMapper, block.MaxWidth) = (Typefaces.Shipped, look.WrapWidth);
        block.Alignment = look.Align switch
        {
            TextAlign.Left => TextAlignment.Left,
            TextAlign.Right => TextAlignment.Right,
            _ => TextAlignment.Center,
        };
        List<(int End, TextSpan Span)> spans = [];
        foreach (var span in look.IsRich ? RichText.Parse(look.Text) : [new TextSpan(look.Text)])
        {
            var weight = look.IsBold || span.IsBold ? Typefaces.Bold : Typefaces.Regular;
            block.AddText(span.Text, new Style { FontSize = look.FontSize, FontWeight = weight, LineHeight = 0.92f });
            spans.Add((block.Length, span));
        }

        foreach (var run in block.FontRuns.Where(run => run.RunKind == FontRunKind.Normal && run.Glyphs.Length > 0))
            _runs.Add(new Run(run, spans.First(each => run.Start < each.End).Span));
        _left = _runs.Count == 0 ? 0 : _runs.Min(run => run.Bounds.Left);
        TextSize = new Vector2(block.MeasuredWidth, block.MeasuredHeight);
        BreaksWord = block.Lines.Skip(1).Any(line => IsLetterAt(line.Start - 1) && IsLetterAt(line.Start));

        bool IsLetterAt(int index) => index >= 0 && index < block.Length && char.IsLetterOrDigit((char)block.CodePoints[index]);
    }

    public override string Name => _look.Text;
    public override Vector2 Size => TextSize + new Vector2(2 * Margin);

    /// <summary>The room that the lines take.</summary>
    public Vector2 TextSize { get; }

    /// <summary>Room around the lines for the outline and for letters that overhang.</summary>
    public float Margin => _look.OutlineWidth + _look.FontSize * 0.12f;

    /// <summary>A word was too long for a line and had to be cut in two.</summary>
    public bool BreaksWord { get; }

    public static TextSprite Of(TextLook look)
    {
        var known = Runtime.Shared<Dictionary<TextLook, TextSprite>>();
        if (known.TryGetValue(look, out var sprite))
            return sprite;
        if (known.Count >= 512)
            known.Clear();

        // Layout measures a text without a width before it wraps it in one, which mostly leaves it as it was.
        if (look.WrapWidth is { } width && known.TryGetValue(look with { WrapWidth = null }, out var unwrapped)
            && unwrapped.TextSize.X <= width)
            return known[look] = unwrapped;
        lock (Shaper)
            return known[look] = new TextSprite(look);
    }

    /// <summary>Each link and where it lies, counted from the top left of the lines with y down.</summary>
    public IEnumerable<(string Address, Rect Area)> Links => _runs
        .Where(run => run.Span.Link != null)
        .Select(run => (run.Span.Link!, new Rect(run.Bounds.Left - _left, run.Bounds.Top, run.Bounds.Width, run.Bounds.Height)));

    public override void Draw(SKCanvas canvas, Vector2 size)
    {
        canvas.Translate(Margin - _left, Margin);
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        paint.StrokeWidth = 2 * _look.OutlineWidth;
        if (_look.OutlineWidth > 0)
        {
            (paint.Style, paint.Color) = (SKPaintStyle.Stroke, _look.OutlineColor.ToSkia());
            _runs.ForEach(run => run.Draw(canvas, paint, _look.FontSize));
        }
        paint.Style = SKPaintStyle.Fill;
        foreach (var run in _runs)
        {
            paint.Color = (run.Span.Color ?? _look.Color).ToSkia();
            run.Draw(canvas, paint, _look.FontSize);
        }
    }

    private sealed class Run(FontRun shaped, TextSpan span)
    {
        private readonly SKTypeface _typeface = shaped.Typeface;
        private readonly ushort[] _glyphs = shaped.Glyphs.ToArray();
        private readonly SKPoint[] _positions = shaped.GlyphPositions.ToArray();

        public TextSpan Span => span;
        public SKRect Bounds { get; } = SKRect.Create(shaped.XCoord, shaped.Line.YCoord, shaped.Width, shaped.Line.Height);

        public void Draw(SKCanvas canvas, SKPaint paint, float fontSize)
        {
            using var font = new SKFont(_typeface, fontSize) { Subpixel = true, Hinting = SKFontHinting.None };
            using var builder = new SKTextBlobBuilder();
            builder.AddPositionedRun(_glyphs, font, _positions);
            using var blob = builder.Build();
            canvas.DrawText(blob, 0, 0, paint);
            if (span.Link != null)
                canvas.DrawRect(Bounds.Left, _positions[0].Y + fontSize * 0.12f, Bounds.Width, fontSize * 0.07f, paint);
        }
    }
}
