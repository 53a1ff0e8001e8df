/*
 * Paints rounded panels onto a Skia canvas and keeps a shared set of them for templates to pick
 * from. An instance holds only colours, a radius and a few thicknesses, which Draw turns into
 * layers from back to front: shadow, lip, lit face, gleam and outline, leaving out those whose
 * thickness is zero. Drawing starts at the canvas's own origin, so a caller that wants the panel
 * elsewhere moves the canvas first, as BoardSkin does.
 */
using SkiaSharp;

namespace Quillanor.App;

/// <summary>A rounded panel of any size in the game's style: ink outline, lit from above, and optionally raised.</summary>
public sealed class Skin(string name, Color top, Color bottom, float radius) : Sprite
{
    /// <summary>
    /// Draw cuts a radius down to half the shorter side, so a value this large gives fully round
    /// ends: a Track 60 high gets a corner of 30.
    /// </summary>
    private const float Pill = 999;

    public static readonly Skin Frame = new("frame", Palette.Wood, Color.FromRgb(0xB06A30), 56) { Shadow = 10 };
    public static readonly Skin Sheet = new("sheet", Palette.Cream, Palette.Parchment, 36) { Outline = 0 };
    public static readonly Skin Card = new("card", Color.White, Palette.Cream, 32) { Shadow = 6 };
    public static readonly Skin Counter = new("counter", Palette.Cream, Palette.Parchment, Pill) { Shadow = 6 };
    public static readonly Skin Well = Flat("well", Color.FromRgb(0xE8D2A2), 24);
    public static readonly Skin Highlight = new("highlight", Palette.Sunlight, Palette.Gold, 24) { Outline = 0 };
    public static readonly Skin Halo = Flat("halo", Color.FromRgb(0xFCEBB0), Pill);
    public static readonly Skin Shade = Flat("shade", Palette.Ink.WithAlpha(0.75f), Pill);

    /// <summary>White, to be tinted.</summary>
    public static readonly Skin Plain = Flat("plain", Color.White, 20);

    public static readonly Skin Track = new("track", Color.FromRgb(0x7A5640), Color.FromRgb(0x9A7254), Pill) { Outline = 5 };
    public static readonly Skin TrackFill = new("track_fill", Color.FromRgb(0xA5E063), Palette.Leaf, Pill) { Outline = 0 };
    public static readonly Skin GoldFill = new("gold_fill", Palette.Sunlight, Palette.Gold, Pill) { Outline = 0 };

    public static readonly Skin Green = Raised("green", 0x9BDB5E, Palette.Leaf);
    public static readonly Skin Gold = Raised("gold", 0xFFE27A, Palette.Gold);
    public static readonly Skin Teal = Raised("teal", 0x6FD9CE, Palette.Teal);
    public static readonly Skin Sky = Raised("sky", 0x9ADCFA, Palette.Sky);
    public static readonly Skin Dusk = Raised("dusk", 0xAE95F0, Palette.Dusk);
    public static readonly Skin Rose = Raised("rose", 0xFF9BB6, Palette.Rose);
    public static readonly Skin Grey = Raised("grey", 0xD9D2C6, Color.FromRgb(0xA79E92));
    public static readonly Skin RoseDisc = new("rose_disc", Color.FromRgb(0xFF9BB6), Palette.Rose, Pill) { Shadow = 5 };
    public static readonly Skin GreenDisc = new("green_disc", Color.FromRgb(0x9BDB5E), Palette.Leaf, Pill);

    public override string Name => name;
    public override Vector2 Size => new(128);
    public override bool Stretches => true;

    public float Outline { get; init; } = 6;
    public Color OutlineColor { get; init; } = Palette.Ink;

    /// <summary>The height of the darker edge under the face of a button.</summary>
    public float Lip { get; init; }

    /// <summary>How much of the height goes to the shadow below.</summary>
    public float Shadow { get; init; }

    public static Skin Flat(string name, Color color, float radius) => new(name, color, color, radius) { Outline = 0 };

    /// <summary>
    /// Covers the rounded corner, the outline and 4 more: Card at a height of 128 gives 32 + 6 + 4
    /// = 42, and Track at 60 gives 30 + 5 + 4 = 39.
    /// </summary>
    public override float EndWidth(Vector2 size) => Math.Min(radius, size.Y / 2) + Outline + 4;

    public override void Draw(SKCanvas canvas, Vector2 size)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // The shadow's share comes off the height first, so that the shadow, moved down by the
        // same amount, ends exactly at size.Y.
        var body = SKRect.Create(size.X, size.Y - Shadow);
        var corner = Math.Min(radius, Math.Min(body.Width, body.Height) / 2);
        if (Shadow > 0)
            Fill(SKRect.Create(0, Shadow, body.Width, body.Height), corner, Palette.Ink.WithAlpha(0.25f));

        // A stroke lies half on each side of its path. The path therefore moves in by half the
        // outline, and the corner shrinks with it, which keeps the ink within the body: an outline
        // of 6 turns a corner of 32 into 29.
        var face = SKRect.Inflate(body, -Outline / 2, -Outline / 2);
        // A copy, since SKRect is a struct: the outline must still go round the lip after the face
        // is shortened.
        var edge = face;
        corner -= Outline / 2;
        if (Lip > 0)
        {
            // Fills the full height in a darker tone; the face then covers all but the lowest
            // strip, 13 high on a raised button.
            Fill(face, corner, Color.Lerp(bottom, Palette.Ink, 0.3f));
            face.Bottom -= Lip;
        }
        SKColor[] shades = [top.ToSkia(), bottom.ToSkia()];
        using (var light = SKShader.CreateLinearGradient(default, new SKPoint(0, face.Bottom), shades, default))
        {
            paint.Shader = light;
            Fill(face, corner, Color.White);
            // The gleam and the outline need plain colours, and this shader is disposed at the end
            // of the block.
            paint.Shader = null;
        }
        if (Lip > 0)
        {
            var gleam = new SKRect(face.Left + corner * 0.8f, face.Top + 10, face.Right - corner * 0.8f, face.Top + 16);
            Fill(gleam, 3, Color.White.WithAlpha(0.55f));
        }
        // Comes last because Fill uses the one shared paint, which from here on strokes instead of
        // filling.
        if (Outline > 0)
        {
            (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, Outline);
            Fill(edge, corner, OutlineColor);
        }

        void Fill(SKRect area, float rounding, Color color)
        {
            paint.Color = color.ToSkia();
            canvas.DrawRoundRect(area, rounding, rounding, paint);
        }
    }

    private static Skin Raised(string name, uint light, Color color) =>
        new(name, Color.FromRgb(light), color, 38) { Lip = 13, Shadow = 6 };
}
